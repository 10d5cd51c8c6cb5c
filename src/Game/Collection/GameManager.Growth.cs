namespace Tormhaven.Game;

// The relic, skin and inventory screens answer their openers.
public sealed partial class GameManager
{
    public RelicListUI? relicListUI;
    public RelicUnlockUI? relicUnlockUI;

    partial void ShowRelicListUI() => relicListUI?.Show();
}
