using System.Globalization;
using System.Text;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Testing;

/// <summary>A readable listing of the active tree (names, rectangles on screen, texts) for failed waits and taps.</summary>
public static class TreeDump
{
    public static string Visible(Node root)
    {
        var sb = new StringBuilder();
        Write(root, 0, sb);
        return sb.ToString();
    }

    /// <summary>The text a node shows: its own label or field, else the first one below it.</summary>
    public static string? TextOf(Node node)
    {
        if (node.GetComponent<Text>() is { } t) return t.Value;
        if (node.GetComponent<InputField>() is { } f) return f.Text;
        return node.GetComponentInChildren<Text>(includeInactive: false)?.Value;
    }

    static void Write(Node node, int depth, StringBuilder sb)
    {
        if (!node.ActiveInHierarchy) return;
        sb.Append(' ', depth * 2).Append(node.Name);
        if (node.GetComponent<RectTransform>() != null)
        {
            var r = UIGeometry.ScreenRect(node);
            sb.Append(CultureInfo.InvariantCulture, $" [{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}]");
        }
        if (node.GetComponent<Text>() is { } t) sb.Append(" \"").Append(t.Value).Append('"');
        if (node.GetComponent<InputField>() is { } f) sb.Append(" field \"").Append(f.DisplayText).Append('"');
        if (node.GetComponent<Selectable>() is { Interactable: false }) sb.Append(" (locked)");
        sb.Append('\n');
        for (int i = 0; i < node.ChildCount; i++) Write(node.GetChild(i), depth + 1, sb);
    }
}
