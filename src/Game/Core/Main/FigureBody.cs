/*
 * Draws a figure in the look last given to SetLibrary, choosing its pose on each draw from the
 * name of the animator's current state.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform.Animation;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The swappable look of an idle figure: drawn standing in its rectangle, posed by the animator beside it.</summary>
public sealed class FigureBody : Graphic
{
    public string Key { get; private set; } = "";
    public FigureLook Look { get; private set; } = FigureLook.Neutral;

    Animator? animator;

    public FigureBody() => RaycastTarget = false;

    public void SetLibrary(string strKey, in FigureLook look)
    {
        Key = strKey;
        Look = look;
    }

    public override void Draw(IRenderer renderer)
    {
        // Looked for on this node first, then on its parent, and kept once found. While there is
        // none, the search repeats on each draw and the pose falls to Idle.
        animator ??= Node.GetComponent<Animator>() ?? Node.Parent?.GetComponent<Animator>();
        var pose = animator?.CurrentStateName switch
        {
            "Walk" => Pose.Walk,
            "Attack" => Pose.Attack,
            "Dead" => Pose.Dead,
            _ => Pose.Idle,
        };
        FigureArt.Paint(renderer, RectTransform.Rect, Look, pose, Clock.Time, facingLeft: false, DrawColor);
    }
}
