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

    partial void ShowPlayerSkinUI() => playerSkinUI?.Show();

    partial void ShowRelicListUI() => relicListUI?.Show();

    partial void ShowInventoryUI() => inventoryUI?.Show();

    /// <summary>Opens the ally equipment picker in its dismantle mode.</summary>
    public void ShowAllyEquipDismantle() => ShowAllyEquipSelectDismantleMode();

    // Filled by the ally equipment picker's screen when it joins.
    partial void ShowAllyEquipSelectDismantleMode();
}
