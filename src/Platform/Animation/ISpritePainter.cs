using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.Animation;

/// <summary>Draws one look of a figure around its origin, in the node's own units, for an animator state and its phase (0 to 1).</summary>
public interface ISpritePainter
{
    void Paint(IRenderer renderer, string state, float phase);
}
