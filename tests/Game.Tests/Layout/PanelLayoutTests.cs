/*
 * Checks over the built scene that a screen's buttonOk lies within a node named "Window" below
 * that screen. Faulty buttons are gathered first, so one failure lists them together.
 */
using Tormhaven.Game.Tests.MainUI;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Layout;

[Collection("Scene")]
public class PanelLayoutTests
{
    static void Walk(Node node, List<Node> windows)
    {
        if (node.Name == "Window") windows.Add(node);
        foreach (var child in node.Children) Walk(child, windows);
    }

    /// <summary>
    /// Allows half a unit on each side against rounding: with an outer X of 100, an inner X of 99.5
    /// passes and 99.4 fails.
    /// </summary>
    static bool Inside(RectF outer, RectF inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    // A close button belongs to the panel it closes: it lies within one of its screen's windows.
    [Fact]
    public void EveryCloseButtonLiesInsideAWindowOfItsScreen()
    {
        using var main = new MainHost();
        var screens = new List<UIScreen>();
        // Screens still closed at the start count too, hence includeInactive.
        main.Host.Scene.Root.GetComponentsInChildren(screens, includeInactive: true);
        var outside = new List<string>();
        foreach (var screen in screens)
        {
            if (screen.buttonOk is not { } ok) continue;
            var windows = new List<Node>();
            Walk(screen.Node, windows);
            // A screen without a window has nothing to measure against and is skipped.
            if (windows.Count == 0) continue;
            var rect = UIGeometry.ScreenRect(ok.Node);
            if (!windows.Exists(w => Inside(UIGeometry.ScreenRect(w), rect))) outside.Add(ok.Node.Path + " " + rect);
        }
        Assert.True(outside.Count == 0, "outside their windows:\n" + string.Join("\n", outside));
    }
}
