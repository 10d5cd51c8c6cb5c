using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Places the relic, skin and inventory screens in their layers and hands them to the game manager.</summary>
public static class GrowthScreens
{
    public static void Build(Canvas canvas, GameManager gm)
    {
        var screens = UILayers.Find(canvas, UILayer.Screens);
        gm.relicListUI = RelicListUI.Build(screens);
        gm.playerSkinUI = PlayerSkinUI.Build(screens);
        gm.skinInfoUI = SkinInfoUI.Build(screens);
        gm.inventoryUI = InventoryUI.Build(screens);
        gm.itemSelectCountUI = ItemSelectCountUI.Build(screens);
        // Over the battle display and any open screen.
        var relicUnlock = gm.relicUnlockUI = RelicUnlockUI.Build(UILayers.Find(canvas, UILayer.SharedPanels));
        // A stage clear that opens a relic shows it here and waits for it before the result.
        gm.showRelicUnlock = (strIconPath, strName) => relicUnlock.Show(GameSprites.Load(relicUnlock.Scene, strIconPath), strName);
        gm.relicUnlockFinished = () => relicUnlock.bIsFinished;
    }
}
