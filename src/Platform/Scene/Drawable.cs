using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform;

/// <summary>A component that paints itself. The scene draws active drawables depth first in child order, so later siblings draw on top.</summary>
public abstract class Drawable : Component
{
    public abstract void Draw(IRenderer renderer);

    /// <summary>Called after the node's children have drawn (closing a clip, say).</summary>
    public virtual void DrawAfterChildren(IRenderer renderer) { }
}
