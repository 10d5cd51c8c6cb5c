/*
 * Draws the forge glow by hand from one number, the animator's phase t, with no state of its own.
 * Sizes are fractions of half the shorter side, so the picture scales with its box, and the
 * colours pass through the graphic's own tint.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform.Animation;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The drawn upgrading clip: rings close in on a forge glow while sparks turn, brightest at the end of the play.</summary>
public sealed class UpgradeGlow : Graphic
{
    const int nSparks = 6;

    public Animator anim = null!;

    public UpgradeGlow() => RaycastTarget = false;

    public override void Draw(IRenderer renderer)
    {
        var r = RectTransform.Rect;
        float t = anim.Phase;
        var c = r.Center;
        float radius = MathF.Min(r.Width, r.Height) / 2f;
        var tint = DrawColor;
        renderer.FillCircle(c, radius * (0.35f + 0.25f * t), Shapes.Tint(Palette.Gold.MultiplyAlpha(0.25f + 0.5f * t), tint));
        for (int k = 0; k < 3; k++)
        {
            // The rings run a third of a cycle apart: at t = 0.5 they stand at 0.5, 0.83 and 0.17.
            // A ring wraps from the centre to the rim at f = 0, where its alpha is 0, so the jump
            // is not seen.
            float f = (t + k / 3f) % 1f;
            renderer.StrokeCircle(c, radius * (1f - 0.7f * f), 10f * (1f - f) + 2f, Shapes.Tint(Palette.Lighter(Palette.Gold, 0.4f).MultiplyAlpha(f), tint));
        }
        for (int i = 0; i < nSparks; i++)
        {
            // Sparks sit 60 degrees apart and make three quarters of a turn as t goes from 0 to 1,
            // while their orbit shrinks from 0.85 to 0.4 of the radius.
            float a = MathF.Tau * (i / (float)nSparks + t * 0.75f);
            var at = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * (0.85f - 0.45f * t);
            Shapes.Star(renderer, at, radius * 0.09f, 4, 0.35f, a, Shapes.Tint(Color.White.MultiplyAlpha(0.5f + 0.5f * t), tint));
        }
        Shapes.Star(renderer, c, radius * (0.2f + 0.3f * t * t), 4, 0.3f, t * 1.5f, Shapes.Tint(Color.White.MultiplyAlpha(0.4f + 0.6f * t), tint));
    }
}
