using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Gallery;

/// <summary>The developer gallery: pages that show the engine's pieces and the game's art, one at a time.</summary>
public static class GalleryScene
{
    /// <summary>Builds the gallery opened at <paramref name="page"/> (1-based, clamped).</summary>
    public static GalleryPager Build(Scene scene, ITextMeasure text, int page = 1)
    {
        _ = new UISystem(scene, text);
        var canvas = UILayers.CreateCanvas(scene.Root);
        GalleryPager pager = null!;
        scene.Build(root =>
        {
            var gallery = root.AddChild("Gallery");
            pager = gallery.AddComponent<GalleryPager>();
            pager.Add(WidgetSheet.Create(UILayers.Find(canvas, UILayer.Screens)).Node);
            pager.Add(gallery.AddChild("Page_Art").AddComponent<ArtSheet>().Node);
            pager.Add(gallery.AddChild("Page_Motion").AddComponent<MotionSheet>().Node);
        });
        pager.Show(page - 1);
        return pager;
    }
}
