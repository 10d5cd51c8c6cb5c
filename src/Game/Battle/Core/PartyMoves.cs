using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;

namespace Tormhaven.Game;

/// <summary>The moves the hero and the allies make alike between waves: walking on to the right, and back to their place.</summary>
public static class PartyMoves
{
    public static void PushRight(Node unit, AnimationController anim)
    {
        unit.DoMove(unit.Position + new Vector2(5f, 0f), 1.5f);
        anim.PlayWalk();
    }

    public static void ResetPosition(Node unit, AnimationController anim, Node transformStartPosition)
    {
        unit.KillTweens();
        anim.PlayIdle();
        unit.Position = transformStartPosition.Position;
    }
}
