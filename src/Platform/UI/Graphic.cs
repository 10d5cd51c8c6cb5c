using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>A drawn widget with a colour, and whether it catches the pointer.</summary>
public abstract class Graphic : Drawable
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied over <see cref="Color"/>; buttons set it for their pressed and locked looks.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.Alpha;
        set => Color = Color.WithAlpha(value);
    }

    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => Node.GetRequired<RectTransform>();

    public Color DrawColor => Color * Tint;

    /// <summary>Whether this graphic catches a pointer at <paramref name="point"/> (in the rectangle's space).</summary>
    public virtual bool Raycast(System.Numerics.Vector2 point) => RaycastTarget && RectTransform.Rect.Contains(point);
}
