/*
 * Each painter derives its shapes from the rectangle and tint it is handed and keeps no state
 * between calls.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The guide's face in the dialog, the mark of a finished sentence and the frame around a highlighted target.</summary>
public static class TutorialArt
{
    public static readonly Painter Guide = (g, r, t) =>
    {
        var c = r.Center;
        float s = Shapes.Min(r);
        g.FillCircle(c, s * 0.5f, Shapes.Tint(Palette.PanelLight, t));
        g.FillCircle(c + new Vector2(0f, -s * 0.1f), s * 0.22f, Shapes.Tint(Palette.Text, t));
        // Rounding keeps the body on the disc: square lower corners would lie about 0.52 s from
        // the centre, past the 0.5 s radius.
        g.FillRoundedRect(new RectF(c.X - s * 0.3f, c.Y + s * 0.16f, s * 0.6f, s * 0.26f), s * 0.12f, Shapes.Tint(Palette.Gold, t));
    };

    public static readonly Painter FinishMark = (g, r, t) =>
        g.FillTriangle(new Vector2(r.X, r.Y), new Vector2(r.Right, r.Y), new Vector2(r.Center.X, r.Bottom), Shapes.Tint(Palette.Gold, t));

    public static readonly Painter Frame = (g, r, t) =>
    {
        // The radius grows with the inflation so both outlines' corners stay concentric; drawn
        // first, the faint wide stroke lies under the solid one.
        g.StrokeRoundedRect(r.Inflate(4f), PanelArt.Radius(r) + 4f, 12f, Shapes.Tint(Palette.Gold, t).MultiplyAlpha(0.45f));
        g.StrokeRoundedRect(r, PanelArt.Radius(r), 6f, Shapes.Tint(Palette.Gold, t));
    };
}
