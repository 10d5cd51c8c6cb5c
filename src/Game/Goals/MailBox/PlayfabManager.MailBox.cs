namespace Tormhaven.Game;

// The mail refresh switches the mail box's new-mail dot.
public sealed partial class PlayfabManager
{
    partial void SetMailBoxNotice(bool bIsShow) => GameManager.instance?.mailBoxUI?.SetNotice(bIsShow);
}
