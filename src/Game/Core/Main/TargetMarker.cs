using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The ring under the enemy the party aims at, in world units around the node's position; it pulses while shown.</summary>
public sealed class TargetMarker : Drawable
{
    public float fRadius = 0.7f;

    public override void Draw(IRenderer renderer)
    {
        renderer.PushTransform(Node.WorldMatrix);
        float pulse = 1f + MathF.Sin(Clock.UnscaledTime * 6f) * 0.08f;
        renderer.StrokeCircle(Vector2.Zero, fRadius * pulse, 0.08f, Palette.HpEnemy);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            renderer.DrawLine(dir * fRadius * 0.75f * pulse, dir * fRadius * 1.25f * pulse, 0.1f, Palette.Gold);
        }
        renderer.PopTransform();
    }
}
