namespace Tormhaven.Game;

// The shell's own screens answer the openers and the settings' requests directly; the events stay for the parts of
// the game (save queue, quest panel, session) that join later.
public sealed partial class GameManager
{
    partial void CheckTouchDebounce(float fCoolDown, ref bool bIsCanTouch) => bIsCanTouch = CheckCanTouch(fCoolDown);

    partial void ShowSettingUI() => settingUI?.Show();

    partial void ShowGamePause() => gamePause?.Show();
}
