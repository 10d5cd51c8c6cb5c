using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The marks of the ally and crafting screens: the empty frame, the arrows, and the tab of every rating; they read without a caption.</summary>
public static class AllyMarks
{
    /// <summary>An empty frame: the inset with a faint plus where a card or piece can go.</summary>
    public static readonly Painter EmptyFrame = (g, r, t) =>
    {
        PanelArt.Inset(g, r, t);
        var c = Shapes.At(r, 0.5f, 0.5f);
        float arm = Shapes.Min(r) * 0.16f, w = Shapes.Min(r) * 0.05f;
        var color = Palette.PanelBorder.MultiplyAlpha(t.Alpha);
        g.DrawLine(c - new Vector2(arm, 0f), c + new Vector2(arm, 0f), w, color);
        g.DrawLine(c - new Vector2(0f, arm), c + new Vector2(0f, arm), w, color);
    };

    public static readonly Painter ArrowLeft = Arrow(-1f, 0f);
    public static readonly Painter ArrowRight = Arrow(1f, 0f);
    public static readonly Painter ArrowUp = Arrow(0f, -1f);

    /// <summary>The tab of every rating: one small gem per rating.</summary>
    public static readonly Painter AllRatings = (g, r, t) =>
    {
        float side = MathF.Min(r.Width / 5.6f, r.Height * 0.5f);
        float x = r.X + (r.Width - 5f * side) / 2f, y = r.Y + (r.Height - side) / 2f;
        for (int i = 0; i < 5; i++)
        {
            var color = Palette.Rating(4 - i).MultiplyAlpha(t.Alpha);
            Shapes.Gem(g, new RectF(x + i * side, y, side * 0.9f, side), color, Palette.Lighter(color, 0.45f));
        }
    };

    static Painter Arrow(float dx, float dy) => (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.6f);
        var c = Shapes.At(s, 0.5f, 0.5f);
        float h = s.Width / 2f;
        var tip = c + new Vector2(dx, dy) * h;
        var side = new Vector2(-dy, dx) * h;
        var back = c - new Vector2(dx, dy) * h * 0.2f;
        g.FillTriangle(tip, back + side, back - side, Palette.Text.MultiplyAlpha(t.Alpha));
        if (dy != 0f) g.DrawLine(back, c - new Vector2(dx, dy) * h, h * 0.5f, Palette.Text.MultiplyAlpha(t.Alpha));
    };
}
