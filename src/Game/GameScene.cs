using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Builds the game's scene the way the editor laid it out: the UI system and the layered canvas, then the managers,
/// catalogues and screens, all created in one build so every creation step runs before any start step.
/// </summary>
public static class GameScene
{
    public static GameManager Build(Scene scene, ITextMeasure text)
    {
        _ = new UISystem(scene, text);
        var canvas = UILayers.CreateCanvas(scene.Root);
        GameManager gm = null!;
        scene.Build(root =>
        {
            var managers = root.AddChild("Managers");
            gm = CoreManagers.Build(managers);
            managers.AddChild("AudioManager").AddComponent<AudioManager>();
            // Shell screens and panels join here, each under its layer of the canvas.
        });
        return gm;
    }
}
