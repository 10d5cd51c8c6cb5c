using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>Swallows every pointer and wheel event on the whole screen while active, wherever its rectangle is; draws its colour (clear by default).</summary>
public sealed class Blocker : Graphic
{
    public Blocker() => Color = Color.Clear;

    public override bool Raycast(Vector2 point) => RaycastTarget;

    public override void Draw(IRenderer renderer)
    {
        var color = DrawColor;
        if (color.A > 0 && Node.GetComponent<RectTransform>() is { } rt) renderer.FillRect(rt.Rect, color);
    }
}
