namespace Tormhaven.Game;

// The mail refresh switches the mail box's new-mail dot.
public sealed partial class PlayfabManager
{
    /// <summary>Shows or hides the mail box's new-mail dot.</summary>
    void SetMailBoxNotice(bool bIsShow) => GameManager.instance?.mailBoxUI?.SetNotice(bIsShow);
}
