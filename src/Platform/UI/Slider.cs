using System.Numerics;

namespace Tormhaven.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill growing left to right and a handle.
/// Interactive sliders follow the pointer from the press on; display-only ones (not interactable) only show.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    float min, max = 1f, value;

    /// <summary>Anchored from the left up to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public UIEvent<float> OnValueChanged { get; private set; } = new();

    public float MinValue { get => min; set { min = value; Set(this.value, true); } }
    public float MaxValue { get => max; set { max = value; Set(this.value, true); } }

    public float Value { get => value; set => Set(value, true); }

    public float NormalizedValue
    {
        get => max > min ? (value - min) / (max - min) : 0f;
        set => Value = min + (max - min) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public void OnPointerDown(PointerEventData eventData) => Follow(eventData);

    public void OnBeginDrag(PointerEventData eventData) => Follow(eventData);

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    void Follow(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        var area = (FillRect?.Node.Parent ?? Node).GetRequired<RectTransform>();
        var rect = area.Rect;
        var p = UIGeometry.ScreenToSpace(area.Node, eventData.Position);
        NormalizedValue = rect.Width > 0f ? Math.Clamp((p.X - rect.X) / rect.Width, 0f, 1f) : 0f;
    }

    void Set(float v, bool notify)
    {
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(t, 1f);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(t, 0f);
            HandleRect.AnchorMax = new Vector2(t, 1f);
        }
    }

    protected internal override void OnCloned(Component source) => OnValueChanged = new();
}
