using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>
/// The root of a screen-space UI: lays its children out at the reference resolution and scales them to the screen
/// by blending the width and height ratios in log space (match 0 follows the width, 1 the height).
/// </summary>
public sealed class Canvas : Drawable, IUISpace
{
    public static readonly Vector2 DefaultReference = new(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);

    float match = 0.5f;
    Vector2 reference = DefaultReference, screenSize = DefaultReference;

    public Vector2 ReferenceResolution { get => reference; set { reference = value; TransformStamp.Bump(); } }

    /// <summary>The screen in renderer units; the desktop host letterboxes to the reference, other sizes come from tests and devices.</summary>
    public Vector2 ScreenSize { get => screenSize; set { screenSize = value; TransformStamp.Bump(); } }

    public float MatchWidthOrHeight { get => match; set { match = Math.Clamp(value, 0f, 1f); TransformStamp.Bump(); } }

    public float ScaleFactor
    {
        get
        {
            float logW = MathF.Log2(ScreenSize.X / ReferenceResolution.X);
            float logH = MathF.Log2(ScreenSize.Y / ReferenceResolution.Y);
            return MathF.Pow(2f, (1f - match) * logW + match * logH);
        }
    }

    public RectF ScreenRect => new(0f, 0f, ScreenSize.X, ScreenSize.Y);

    public RectF LocalRect
    {
        get
        {
            float s = ScaleFactor;
            return new(0f, 0f, ScreenSize.X / s, ScreenSize.Y / s);
        }
    }

    public Matrix3x2 ToParent => Matrix3x2.CreateScale(ScaleFactor);

    public override void Draw(IRenderer renderer) => renderer.PushTransform(ToParent);

    public override void DrawAfterChildren(IRenderer renderer) => renderer.PopTransform();
}
