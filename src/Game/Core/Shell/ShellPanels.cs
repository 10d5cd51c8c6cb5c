using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Places the shell's managers and shared panels in the scene and hands them to the game manager.</summary>
public static class ShellPanels
{
    public static void Build(Node managers, Canvas canvas, GameManager gm)
    {
        BackButtonManager.Build(managers);
        var shared = UILayers.Find(canvas, UILayer.SharedPanels);
        gm.itemResultUI = ItemResultPanel.Build(shared, "ItemResultUI");
        gm.itemRewardInfoUI = ItemResultPanel.BuildPreview(shared, "ItemRewardInfoUI");
        gm.helpUI = HelpUI.Build(shared);
        TooltipManager.Build(UILayers.Find(canvas, UILayer.Tooltips));
        gm.popupPoolManager = PopupPoolManager.Build(UILayers.Find(canvas, UILayer.MessageBoxes));
        gm.MessageShown += gm.ShowNotice;
    }
}
