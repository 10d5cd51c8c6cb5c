using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>Draws a picture into a rectangle with a tint; what assets return for a sprite path.</summary>
public delegate void Painter(IRenderer renderer, RectF rect, Color tint);
