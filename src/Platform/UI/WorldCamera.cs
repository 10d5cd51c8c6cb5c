using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>
/// An orthographic view of the world drawn inside its node's rectangle: the children of the node are in world
/// units (y down, like the canvas), <see cref="Position"/> is the world point at the viewport's centre and
/// <see cref="OrthographicSize"/> half the height of the view in world units.
/// </summary>
public sealed class WorldCamera : Drawable, IUISpace
{
    Vector2 position;
    float orthographicSize = 9.6f;
    RectF viewport = new(0f, 0f, 1f, 1f);

    public Vector2 Position { get => position; set { position = value; TransformStamp.Bump(); } }
    public float OrthographicSize { get => orthographicSize; set { orthographicSize = value; TransformStamp.Bump(); } }

    /// <summary>The part of the node's rectangle the camera draws into, in 0..1 of it (y down).</summary>
    public RectF Viewport { get => viewport; set { viewport = value; TransformStamp.Bump(); } }

    /// <summary>The viewport in the coordinates of the node's parent.</summary>
    public RectF ViewportRect
    {
        get
        {
            var area = Node.GetComponent<RectTransform>()?.Rect ?? new RectF(0f, 0f, Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);
            return new(area.X + area.Width * Viewport.X, area.Y + area.Height * Viewport.Y, area.Width * Viewport.Width, area.Height * Viewport.Height);
        }
    }

    /// <summary>Parent units per world unit.</summary>
    public float PixelsPerUnit => OrthographicSize > 0f ? ViewportRect.Height / (2f * OrthographicSize) : 1f;

    public Matrix3x2 ToParent =>
        Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(ViewportRect.Center);

    public RectF LocalRect
    {
        get
        {
            var view = ViewportRect;
            float ppu = PixelsPerUnit;
            return RectF.FromCenter(Position, view.Size / ppu);
        }
    }

    /// <summary>A renderer (screen) point to the world, through every space above the camera.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => UIGeometry.ScreenToChildSpace(Node, screen);

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, UIGeometry.ChildSpaceToScreen(Node));

    public override void Draw(IRenderer renderer)
    {
        renderer.PushClip(ViewportRect);
        renderer.PushTransform(ToParent);
    }

    public override void DrawAfterChildren(IRenderer renderer)
    {
        renderer.PopTransform();
        renderer.PopClip();
    }
}
