namespace Tormhaven.Platform.UI;

/// <summary>
/// Builds the canvas with its layers as ordered full-screen children. Within a layer, later siblings draw on top:
/// a message box shown last calls SetAsLastSibling to come above the other open ones.
/// </summary>
public static class UILayers
{
    static readonly string[] names = ["World", "Views", "Screens", "SharedPanels", "ServerWait", "Curtains", "MessageBoxes", "Tutorial", "Tooltips"];

    public static string NameOf(UILayer layer) => names[(int)layer];

    /// <summary>A node "Canvas" under <paramref name="parent"/> with a <see cref="Canvas"/> and every layer; the world layer carries the world camera.</summary>
    public static Canvas CreateCanvas(Node parent)
    {
        var node = parent.AddChild("Canvas");
        node.AddComponent<RectTransform>();
        var canvas = node.AddComponent<Canvas>();
        foreach (var name in names)
        {
            var layer = node.AddChild(name);
            layer.AddComponent<RectTransform>().Stretch();
        }
        Find(canvas, UILayer.World).AddComponent<WorldCamera>();
        return canvas;
    }

    public static Node Find(Canvas canvas, UILayer layer) =>
        canvas.Node.Find(NameOf(layer)) ?? throw new InvalidOperationException($"The canvas has no layer '{NameOf(layer)}'.");
}
