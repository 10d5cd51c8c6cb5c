using Tormhaven.Game.Art;
using Tormhaven.Platform.Animation;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>Paints a battle figure standing on the node's origin, posed by its animator state; the tint carries hit flashes.</summary>
public sealed class FigurePainter : ISpritePainter
{
    // A hero is this many world units tall.
    const float fHeight = 1.6f;

    public FigureLook look = FigureLook.Neutral;
    public Color tint = Color.White;

    public void Paint(IRenderer renderer, string state, float phase)
    {
        var rect = new RectF(-fHeight * 0.5f, -fHeight, fHeight, fHeight);
        FigureArt.Paint(renderer, rect, look, PoseOf(state), phase, facingLeft: false, tint);
    }

    public static Pose PoseOf(string state) => state switch
    {
        AnimationController.strWalk => Pose.Walk,
        AnimationController.strAttack => Pose.Attack,
        AnimationController.strDead => Pose.Dead,
        _ => Pose.Idle,
    };
}
