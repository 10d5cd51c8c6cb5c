using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The ring under the enemy the party aims at, in world units around the node's position; its bounce is the node's scale.</summary>
public sealed class TargetMarker : Drawable
{
    public float fRadius = 0.7f;

    public override void Draw(IRenderer renderer)
    {
        renderer.PushTransform(Node.WorldMatrix);
        renderer.StrokeCircle(Vector2.Zero, fRadius, 0.08f, Palette.HpEnemy);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            renderer.DrawLine(dir * fRadius * 0.75f, dir * fRadius * 1.25f, 0.1f, Palette.Gold);
        }
        renderer.PopTransform();
    }
}
