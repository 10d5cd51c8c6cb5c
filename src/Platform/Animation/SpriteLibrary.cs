using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.Animation;

/// <summary>
/// The swappable look of a figure: its painter draws the state and phase of the node's animator.
/// Swapping the library (a skin, another body) changes the look without touching the animation.
/// </summary>
public sealed class SpriteLibrary : Drawable
{
    public string Key { get; private set; } = "";
    public ISpritePainter? Painter { get; private set; }

    /// <summary>Mirrors the look left to right, for figures that face the other way.</summary>
    public bool FlipX { get; set; }

    public void SetLibrary(string key, ISpritePainter painter)
    {
        Key = key;
        Painter = painter;
    }

    public override void Draw(IRenderer renderer)
    {
        if (Painter == null) return;
        var animator = Node.GetComponent<Animator>();
        var matrix = Node.WorldMatrix;
        if (FlipX) matrix = Matrix3x2.CreateScale(-1f, 1f) * matrix;
        renderer.PushTransform(matrix);
        Painter.Paint(renderer, animator?.CurrentStateName ?? "", animator?.Phase ?? 0f);
        renderer.PopTransform();
    }
}
