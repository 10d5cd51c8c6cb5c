using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Marks drawn over widgets: the check and cross of the message box buttons (they read in every language without a caption) and the selection border.</summary>
public static class ShellMarks
{
    public static readonly Painter Check = (g, r, t) =>
    {
        var s = Square(r);
        float w = s.Width * 0.14f;
        var c = Palette.Text.MultiplyAlpha(t.Alpha);
        var a = new Vector2(s.X + s.Width * 0.18f, s.Y + s.Height * 0.52f);
        var b = new Vector2(s.X + s.Width * 0.42f, s.Y + s.Height * 0.76f);
        g.DrawLine(a, b, w, c);
        g.DrawLine(b, new Vector2(s.X + s.Width * 0.84f, s.Y + s.Height * 0.26f), w, c);
    };

    public static readonly Painter Cross = (g, r, t) =>
    {
        var s = Square(r).Inflate(-Square(r).Width * 0.2f);
        float w = s.Width * 0.2f;
        var c = Palette.Text.MultiplyAlpha(t.Alpha);
        g.DrawLine(new Vector2(s.X, s.Y), new Vector2(s.Right, s.Bottom), w, c);
        g.DrawLine(new Vector2(s.Right, s.Y), new Vector2(s.X, s.Bottom), w, c);
    };

    /// <summary>The bright border over a chosen slot.</summary>
    public static readonly Painter Selection = (g, r, t) =>
        g.StrokeRoundedRect(r.Inflate(-3f), MathF.Min(r.Width, r.Height) * 0.16f, 8f, Palette.Gold.MultiplyAlpha(t.Alpha));

    /// <summary>A mark centred on a button made by <see cref="UiKit.Button"/>.</summary>
    public static Image Add(Button button, Painter mark)
    {
        var size = button.Node.GetRequired<RectTransform>().SizeDelta;
        float side = MathF.Min(size.X, size.Y) * 0.6f;
        var image = UiKit.Picture(button.Node, "Mark", (size.X - side) / 2f, (size.Y - side) / 2f - 4f, side, side, mark);
        return image;
    }

    static RectF Square(RectF r)
    {
        float side = MathF.Min(r.Width, r.Height);
        return new RectF(r.Center.X - side / 2f, r.Center.Y - side / 2f, side, side);
    }
}
