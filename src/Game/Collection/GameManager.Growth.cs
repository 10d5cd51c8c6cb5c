namespace Tormhaven.Game;

// The relic, skin and inventory screens answer their openers, and reach what other screens own.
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

    /// <summary>Opens the ally equipment picker in its dismantle mode.</summary>
    public void ShowAllyEquipDismantle() => ShowAllyEquipSelectDismantleMode();

    // Filled by the ally equipment picker's screen when it joins.
}
