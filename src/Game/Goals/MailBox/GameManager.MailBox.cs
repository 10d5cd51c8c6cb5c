namespace Tormhaven.Game;

// The mail box behind the main screen's mail button.
public sealed partial class GameManager
{
    public MailBoxUI? mailBoxUI;

    void ShowMailBoxUI() => mailBoxUI?.Show();
}
