namespace Tormhaven.Game;

// The settings and pause screens, opened from the main screen and the battle display.
public sealed partial class GameManager
{
    public SettingUI settingUI = null!;
    public GamePause gamePause = null!;
}
