using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>A node whose children live in coordinates of their own: the canvas (layout units) or a world camera (world units).</summary>
public interface IUISpace
{
    /// <summary>The rectangle the children are laid out in, in the children's coordinates.</summary>
    RectF LocalRect { get; }

    /// <summary>Maps the children's coordinates to those of this node's parent (only scale and translation).</summary>
    Matrix3x2 ToParent { get; }
}
