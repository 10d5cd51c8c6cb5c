/*
 * Draws one of several burst shapes around its node, taking every size and fade from the phase of
 * the animator beside it. Draw works out a fading glow and a paler core once, pushes the node's
 * world matrix, passes both colours to the method for the chosen kind and pops the matrix again.
 * BattlePresentation.Effect sets the kind, colour and size on the templates that the pools copy.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Animation;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>Paints a hit effect or skill object in world units around its node, following its animator's one play from 0 to 1.</summary>
public sealed class EffectBurst : Drawable
{
    public EffectKind eKind;
    public Color color = Color.White;
    public float fSize = 1f;
    Animator anim = null!;

    /// <summary>
    /// The animator has to be on the node before this wakes, which is why BattlePresentation.Effect
    /// adds it first.
    /// </summary>
    protected override void Awake() => anim = Node.GetRequired<Animator>();

    public override void Draw(IRenderer renderer)
    {
        float t = anim.Phase;
        // The glow fades with the square of the phase and so outlasts the core: at t = 0.5 it
        // keeps 0.75 of its alpha, the core only 0.5.
        var glow = color.MultiplyAlpha(1f - t * t);
        var core = Palette.Lighter(color, 0.6f).MultiplyAlpha(1f - t);
        renderer.PushTransform(Node.WorldMatrix);
        switch (eKind)
        {
            case EffectKind.Spark: Spark(renderer, t, glow, core); break;
            case EffectKind.Slash: Slash(renderer, t, glow, core); break;
            case EffectKind.Burst: Burst(renderer, t, glow, core); break;
            case EffectKind.Bolt: Bolt(renderer, t, glow, core); break;
            case EffectKind.Aura: Aura(renderer, t, glow, core); break;
            // Pillar has no case of its own, so a kind added to the enum without a case here is
            // drawn as a pillar.
            default: Pillar(renderer, t, glow, core); break;
        }
        renderer.PopTransform();
    }

    void Spark(IRenderer g, float t, Color glow, Color core)
    {
        float r = fSize * (0.25f + 0.35f * t);
        Shapes.Star(g, Vector2.Zero, r, 4, 0.3f, t * 0.8f, glow);
        g.FillCircle(Vector2.Zero, r * 0.3f, core);
    }

    void Slash(IRenderer g, float t, Color glow, Color core)
    {
        // The cut reaches full length a third of the way through; after that the glow line only
        // thins, down to nothing at t = 1.
        float reach = fSize * 0.6f * MathF.Min(1f, t * 3f);
        var a = new Vector2(-reach, -reach * 0.8f);
        var b = new Vector2(reach, reach * 0.8f);
        g.DrawLine(a, b, fSize * 0.14f * (1f - t), glow);
        g.DrawLine(a * 0.8f, b * 0.8f, fSize * 0.05f, core);
    }

    void Burst(IRenderer g, float t, Color glow, Color core)
    {
        float r = fSize * (0.2f + 0.6f * t);
        g.FillCircle(Vector2.Zero, r * 0.7f, glow.MultiplyAlpha(0.5f));
        g.StrokeCircle(Vector2.Zero, r, fSize * 0.08f, glow);
        Shapes.Star(g, Vector2.Zero, r * 0.6f, 6, 0.45f, t, core);
    }

    void Bolt(IRenderer g, float t, Color glow, Color core)
    {
        // Full length comes at t = 0.4, which is 2.88 units for a size of 1.2. The bolt runs along
        // local x, so the node's matrix decides where it points.
        float length = fSize * 2.4f * MathF.Min(1f, t * 2.5f);
        g.DrawLine(Vector2.Zero, new Vector2(length, 0f), fSize * 0.16f, glow);
        g.DrawLine(Vector2.Zero, new Vector2(length, 0f), fSize * 0.06f, core);
        g.FillTriangle(new Vector2(length + fSize * 0.25f, 0f), new Vector2(length, -fSize * 0.14f), new Vector2(length, fSize * 0.14f), core);
    }

    void Aura(IRenderer g, float t, Color glow, Color core)
    {
        float r = fSize * 0.7f;
        // The world's y grows downward, so the negative offsets make the rings and dots rise.
        g.StrokeCircle(new Vector2(0f, -r * t), r * (1f - 0.3f * t), fSize * 0.07f, glow);
        g.StrokeCircle(new Vector2(0f, -r * 0.5f * t), r * 0.8f, fSize * 0.04f, core);
        for (int i = 0; i < 3; i++)
        {
            // The dots stand at -0.6r, 0 and 0.6r; the fixed 0.1 step per dot staggers their
            // heights and does not scale with fSize.
            float x = (i - 1) * r * 0.6f;
            g.FillCircle(new Vector2(x, -r * (0.3f + t * 1.2f) - i * 0.1f), fSize * 0.07f, core);
        }
    }

    void Pillar(IRenderer g, float t, Color glow, Color core)
    {
        // The column narrows to half its width while keeping its height, with its foot at the
        // node's origin.
        float w = fSize * 0.5f * (1f - 0.5f * t);
        float h = fSize * 2.5f;
        g.FillRect(new RectF(-w / 2f, -h, w, h), glow.MultiplyAlpha(0.7f));
        g.FillRect(new RectF(-w / 6f, -h, w / 3f, h), core);
        g.StrokeCircle(Vector2.Zero, fSize * (0.3f + 0.5f * t), fSize * 0.06f, glow);
    }
}
