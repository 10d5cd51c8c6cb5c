namespace Tormhaven.Game;

// The relic, skin and inventory screens as their openers reach them.
public sealed partial class GameManager
{
    public RelicListUI? relicListUI;
    public RelicUnlockUI? relicUnlockUI;
    public InventoryUI? inventoryUI;
    public ItemSelectCountUI? itemSelectCountUI;
    public PlayerSkinUI? playerSkinUI;
    public SkinInfoUI? skinInfoUI;

    /// <summary>Shows the skin list as the collection.</summary>
    void ShowPlayerSkinUI() => playerSkinUI?.Show();

    void ShowRelicListUI() => relicListUI?.Show();

    void ShowInventoryUI() => inventoryUI?.Show();
}
