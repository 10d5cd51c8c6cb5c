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
            gm = BuildInto(root, canvas);
            root.AddChild("MainEntry").AddComponent<MainEntry>();
        });
        return gm;
    }

    /// <summary>The managers and screens on a canvas that already exists, for a build already under way.</summary>
    public static GameManager BuildInto(Node root, Canvas canvas)
    {
        var managers = root.AddChild("Managers");
        var gm = CoreManagers.Build(managers);
        // Shell screens and panels join here, each under its layer of the canvas.
        ShellPanels.Build(managers, canvas, gm);
        MainUIController.Build(canvas, gm);
        return gm;
    }
}
