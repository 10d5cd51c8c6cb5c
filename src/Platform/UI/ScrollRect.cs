using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>
/// Moves its content inside a viewport by drag and wheel, with inertia, stopping at the ends. While not
/// <see cref="IsScrollable"/> it ignores both and lets go of the pointer at once, so nothing else drags from it.
/// Runs on unscaled time, so lists scroll while the game is paused.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    bool scrollable = true;
    bool dragging;
    Vector2 pointerStart, contentStart, previous;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the node's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>The share of velocity left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    public Vector2 Velocity { get; set; }
    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    public bool IsScrollable
    {
        get => scrollable;
        set
        {
            scrollable = value;
            if (value) return;
            dragging = false;
            Velocity = Vector2.Zero;
        }
    }

    public bool IsDragging => dragging;

    RectTransform View => Viewport ?? Node.GetRequired<RectTransform>();

    /// <summary>0 left to 1 right, and 1 top to 0 bottom; 1 when the content fits.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null) return Vector2.One;
            RectF view = View.Rect, content = Content.Rect;
            float ex = content.Width - view.Width, ey = content.Height - view.Height;
            return new(ex > 0f ? (view.X - content.X) / ex : 0f, ey > 0f ? 1f - (view.Y - content.Y) / ey : 1f);
        }
        set
        {
            if (Content == null) return;
            RectF view = View.Rect, content = Content.Rect;
            float ex = MathF.Max(0f, content.Width - view.Width), ey = MathF.Max(0f, content.Height - view.Height);
            var target = new Vector2(view.X - value.X * ex, view.Y - (1f - value.Y) * ey);
            Move(target - content.Min);
        }
    }

    public float VerticalNormalizedPosition { get => NormalizedPosition.Y; set => NormalizedPosition = NormalizedPosition with { Y = value }; }

    /// <summary>Back to the top-left, standing still.</summary>
    public void ResetPosition()
    {
        Velocity = Vector2.Zero;
        dragging = false;
        NormalizedPosition = new Vector2(0f, 1f);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!scrollable || Content == null)
        {
            eventData.PointerDrag = null;
            return;
        }
        dragging = true;
        Velocity = Vector2.Zero;
        pointerStart = UIGeometry.ScreenToSpace(View.Node, eventData.PressPosition);
        contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !scrollable || Content == null) return;
        var delta = UIGeometry.ScreenToSpace(View.Node, eventData.Position) - pointerStart;
        var target = contentStart + Axes(delta);
        Move(target - Content.AnchoredPosition);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!scrollable || Content == null) return;
        float amount = eventData.ScrollDelta * ScrollSensitivity;
        Velocity = Vector2.Zero;
        Move(Vertical ? new Vector2(0f, amount) : new Vector2(amount, 0f));
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Clock.UnscaledDeltaTime;
        if (dt <= 0f) return;
        var position = Content.AnchoredPosition;
        if (dragging)
            Velocity = Vector2.Lerp(Velocity, (position - previous) / dt, MathF.Min(1f, dt * 10f));
        else if (Inertia && Velocity != Vector2.Zero)
            Coast(dt);
        else
            Move(Vector2.Zero);
        previous = Content.AnchoredPosition;
    }

    void Coast(float dt)
    {
        var before = Content!.AnchoredPosition;
        var wanted = Velocity * dt;
        Move(wanted);
        var moved = Content.AnchoredPosition - before;
        // Stopping at an end kills the motion along that axis.
        var v = Velocity * MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(moved.X - wanted.X) > 0.01f || MathF.Abs(v.X) < 1f) v.X = 0f;
        if (MathF.Abs(moved.Y - wanted.Y) > 0.01f || MathF.Abs(v.Y) < 1f) v.Y = 0f;
        Velocity = v;
    }

    Vector2 Axes(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    // Moves the content by delta on the enabled axes, then clamps it inside the viewport.
    void Move(Vector2 delta)
    {
        var content = Content!;
        var before = content.AnchoredPosition;
        content.AnchoredPosition = before + Axes(delta);
        RectF view = View.Rect, rect = content.Rect;
        var fix = new Vector2(Clamp(rect.X, rect.Width, view.X, view.Width), Clamp(rect.Y, rect.Height, view.Y, view.Height));
        content.AnchoredPosition += Axes(fix);
        if (content.AnchoredPosition != before) OnValueChanged.Invoke(NormalizedPosition);
    }

    // How far the content's edge must move so that it covers the view, or sits at its start when smaller.
    static float Clamp(float start, float length, float viewStart, float viewLength)
    {
        if (length <= viewLength) return viewStart - start;
        float min = viewStart + viewLength - length;
        return Math.Clamp(start, min, viewStart) - start;
    }

    protected internal override void OnCloned(Component source) => OnValueChanged = new();
}
