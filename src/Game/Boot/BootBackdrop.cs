/*
 * Paints the boot scene's background in reference coordinates. Draw works from back to front: the
 * gradient over the full area, the panel's fill and border, then the rule with its end dots and
 * centre diamond. Panel, RuleCentre and RuleHalfLength are set from outside and read on each draw.
 */
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Boot;

/// <summary>The night-sky gradient, a gold rule under the title, and the rounded panel the greetings sit on.</summary>
public sealed class BootBackdrop : Drawable
{
    static readonly Color Gold = Color.Hex("#c9a45c");

    /// <summary>
    /// One buffer is refilled on each draw, which saves allocating an array every time.
    /// </summary>
    readonly Vector2[] diamond = new Vector2[4];

    public RectF Panel { get; set; }

    /// <summary>Where the rule under the title runs, centre and half length.</summary>
    public Vector2 RuleCentre { get; set; }
    public float RuleHalfLength { get; set; }

    public override void Draw(IRenderer renderer)
    {
        renderer.FillGradient(new(0, 0, Letterbox.ReferenceWidth, Letterbox.ReferenceHeight), Color.Hex("#1b2340"), Color.Hex("#4a2c5e"));
        renderer.FillRoundedRect(Panel, 36f, Color.Hex("#0d1226").WithAlpha(0.72f));
        renderer.StrokeRoundedRect(Panel, 36f, 4f, Gold);
        DrawRule(renderer);
    }

    void DrawRule(IRenderer renderer)
    {
        var left = RuleCentre - new Vector2(RuleHalfLength, 0f);
        var right = RuleCentre + new Vector2(RuleHalfLength, 0f);
        renderer.DrawLine(left, right, 4f, Gold);
        renderer.FillCircle(left, 8f, Gold);
        renderer.FillCircle(right, 8f, Gold);
        // Corners lie 18 from the centre and go round in order; swapping two neighbours would make
        // the outline cross itself.
        diamond[0] = RuleCentre + new Vector2(0f, -18f);
        diamond[1] = RuleCentre + new Vector2(18f, 0f);
        diamond[2] = RuleCentre + new Vector2(0f, 18f);
        diamond[3] = RuleCentre + new Vector2(-18f, 0f);
        renderer.FillPolygon(diamond, Gold);
    }
}
