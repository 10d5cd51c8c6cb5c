namespace Tormhaven.Game;

// The openers of the shell's own screens.
public sealed partial class GameManager
{
    void ShowSettingUI() => settingUI?.Show();

    void ShowGamePause() => gamePause?.Show();
}
