using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>Clips the drawing and the hits of everything below the node to its rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : Drawable
{
    public override void Draw(IRenderer renderer) => renderer.PushClip(Node.GetRequired<RectTransform>().Rect);

    public override void DrawAfterChildren(IRenderer renderer) => renderer.PopClip();
}
