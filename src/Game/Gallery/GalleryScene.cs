using Tormhaven.Platform;

namespace Tormhaven.Game.Gallery;

/// <summary>The developer gallery: pages that show the engine's pieces and the game's art, one at a time.</summary>
public static class GalleryScene
{
    /// <summary>Builds the gallery opened at <paramref name="page"/> (1-based, clamped).</summary>
    public static GalleryPager Build(Scene scene, int page = 1)
    {
        GalleryPager pager = null!;
        scene.Build(root =>
        {
            var gallery = root.AddChild("Gallery");
            gallery.AddChild("Page_Art").AddComponent<ArtSheet>();
            gallery.AddChild("Page_Motion").AddComponent<MotionSheet>();
            pager = gallery.AddComponent<GalleryPager>();
        });
        pager.Show(page - 1);
        return pager;
    }
}
