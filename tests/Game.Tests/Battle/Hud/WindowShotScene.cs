using Tormhaven.Platform;
using Tormhaven.Platform.Drawing.Fonts;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Battle.Hud;

/// <summary>
/// The game's scene for a picture in a real window, on a fresh data folder, in a device language (a locale code, or
/// the machine's when null), without the sign-in: a driver of the test enters the town itself.
/// </summary>
internal static class WindowShotScene
{
    public static (Scene Scene, GameManager Gm, FontChain Fonts) Build(string? language)
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "tormhaven-shot-" + Guid.NewGuid().ToString("N")));
        var scene = new Scene();
        scene.Services.Set(folder);
        scene.Services.Set(new Preferences(folder.File("prefs.json")));
        scene.Services.Set<IDevice>(new Platform.Device(folder, language));
        scene.Services.Set(LocaleService.LoadDefault());
        var fonts = BundledFonts.Load();
        _ = new UISystem(scene, fonts);
        var canvas = UILayers.CreateCanvas(scene.Root);
        canvas.Node.AddComponent<CanvasMatchAdjuster>();
        UILayers.Find(canvas, UILayer.World).AddComponent<FixedAspectRatio>();
        GameManager gm = null!;
        scene.Build(root => gm = GameScene.BuildInto(root, canvas));
        return (scene, gm, fonts);
    }
}
