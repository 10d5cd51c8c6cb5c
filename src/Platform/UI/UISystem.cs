using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>
/// Delivers the frame's input to the widgets before Update: hit-testing topmost first, press, click, hover,
/// drag with pointer capture, wheel, keys to the focused field, and the back key; lays the UI out before input and drawing.
/// </summary>
public sealed class UISystem : ISceneSystem
{
    readonly Scene scene;
    readonly List<Node> hits = [];
    readonly List<Node> hoverChain = [];
    readonly List<Node> nextHoverChain = [];
    readonly PointerEventData eventData = new();
    Node? pressNode, clickNode, dragNode;
    bool pressed;
    Vector2 lastPosition;

    public UISystem(Scene scene, ITextMeasure? textMeasure = null)
    {
        this.scene = scene;
        if (textMeasure != null && scene.Services.Find<ITextMeasure>() == null) scene.Services.Set(textMeasure);
        scene.Services.Set(this);
        scene.AddSystem(this);
    }

    /// <summary>How far a held pointer moves, in screen units, before it drags instead of tapping.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>True in the frame the back key was pressed.</summary>
    public bool BackPressedThisFrame { get; private set; }

    public InputField? Focused { get; private set; }

    public bool IsDragging => eventData.Dragging && dragNode != null;

    public void EarlyUpdate()
    {
        BackPressedThisFrame = false;
        var events = scene.Input.Events;
        if (events.Count == 0) return;
        LayoutRebuilder.Rebuild(scene.Root);
        for (int i = 0; i < events.Count; i++) Handle(events[i]);
    }

    public void PreRender()
    {
        // a fresh start each frame, so a change that slipped past the stamps lasts a frame at most
        TransformStamp.Bump();
        LayoutRebuilder.Rebuild(scene.Root);
    }

    /// <summary>Every raycast target under a screen point, topmost first. The list is reused by the next call.</summary>
    public IReadOnlyList<Node> RaycastAll(Vector2 screen)
    {
        LayoutRebuilder.Rebuild(scene.Root);
        Raycast(screen);
        return hits;
    }

    public void Focus(InputField? field)
    {
        if (Focused == field) return;
        var old = Focused;
        Focused = field;
        old?.OnFocusChanged(false);
        field?.OnFocusChanged(true);
    }

    void Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.PointerMove: Move(e.Position); break;
            case InputKind.PointerDown: Down(e.Position); break;
            case InputKind.PointerUp: Up(e.Position); break;
            case InputKind.Scroll: Wheel(e.Position, e.Amount); break;
            case InputKind.Back:
                BackPressedThisFrame = true;
                break;
            case InputKind.Text: Focused?.InsertText(e.Text ?? ""); break;
            case InputKind.Paste: Focused?.Paste(e.Text ?? ""); break;
            case InputKind.Key: Focused?.HandleKey(e.Key, e.Shift); break;
        }
    }

    void Raycast(Vector2 screen)
    {
        hits.Clear();
        UIRaycaster.Collect(scene.Root, screen, hits);
        eventData.Hits = hits;
    }

    void Move(Vector2 p)
    {
        Raycast(p);
        // Enter and exit handlers read where the pointer is now, not where it came from.
        eventData.Delta = p - lastPosition;
        eventData.Position = lastPosition = p;
        UpdateHover();
        if (pressed) Drag(p);
    }

    void Down(Vector2 p)
    {
        Raycast(p);
        eventData.Position = eventData.PressPosition = lastPosition = p;
        eventData.Delta = Vector2.Zero;
        UpdateHover();
        eventData.Dragging = false;
        eventData.EligibleForClick = true;
        pressed = true;
        var first = eventData.FirstHit;
        Focus(Find<InputField>(first));
        clickNode = FindNode<IPointerClickHandler>(first);
        pressNode = Send<IPointerDownHandler>(first, static (h, d) => h.OnPointerDown(d)) ?? clickNode;
        dragNode = FindDragTarget(first);
        eventData.PointerPress = pressNode;
        eventData.PointerDrag = dragNode;
    }

    void Up(Vector2 p)
    {
        if (!pressed) return;
        Raycast(p);
        eventData.Delta = p - lastPosition;
        eventData.Position = lastPosition = p;
        pressed = false;
        if (pressNode != null) Deliver<IPointerUpHandler>(pressNode, static (h, d) => h.OnPointerUp(d));
        if (eventData.EligibleForClick && clickNode != null && FindNode<IPointerClickHandler>(eventData.FirstHit) == clickNode)
            Deliver<IPointerClickHandler>(clickNode, static (h, d) => h.OnPointerClick(d));
        if (eventData.Dragging && dragNode != null) Deliver<IEndDragHandler>(dragNode, static (h, d) => h.OnEndDrag(d));
        pressNode = clickNode = dragNode = null;
        eventData.Dragging = false;
        eventData.PointerPress = eventData.PointerDrag = null;
    }

    void Drag(Vector2 p)
    {
        if (!eventData.Dragging)
        {
            if (dragNode == null || Vector2.Distance(p, eventData.PressPosition) < DragThreshold) return;
            eventData.Dragging = true;
            Deliver<IBeginDragHandler>(dragNode, static (h, d) => h.OnBeginDrag(d));
            dragNode = eventData.PointerDrag;
            if (pressNode != dragNode) CancelPress();
        }
        if (dragNode != null) Deliver<IDragHandler>(dragNode, static (h, d) => h.OnDrag(d));
    }

    // A drag that belongs to someone else (a scroll view under a button) takes the tap away from the pressed widget.
    void CancelPress()
    {
        if (pressNode != null) Deliver<IPointerUpHandler>(pressNode, static (h, d) => h.OnPointerUp(d));
        eventData.EligibleForClick = false;
        pressNode = null;
        eventData.PointerPress = null;
    }

    void Wheel(Vector2 p, float amount)
    {
        Raycast(p);
        eventData.Position = p;
        eventData.ScrollDelta = amount;
        Send<IScrollHandler>(eventData.FirstHit, static (h, d) => h.OnScroll(d));
        eventData.ScrollDelta = 0f;
    }

    void UpdateHover()
    {
        nextHoverChain.Clear();
        for (var n = eventData.FirstHit; n != null; n = n.Parent) nextHoverChain.Add(n);
        for (int i = 0; i < hoverChain.Count; i++)
            if (!nextHoverChain.Contains(hoverChain[i])) Deliver<IPointerExitHandler>(hoverChain[i], static (h, d) => h.OnPointerExit(d));
        for (int i = nextHoverChain.Count - 1; i >= 0; i--)
            if (!hoverChain.Contains(nextHoverChain[i])) Deliver<IPointerEnterHandler>(nextHoverChain[i], static (h, d) => h.OnPointerEnter(d));
        hoverChain.Clear();
        hoverChain.AddRange(nextHoverChain);
    }

    static Node? FindDragTarget(Node? from)
    {
        for (var n = from; n != null; n = n.Parent)
            if (Live<IDragHandler>(n) != null || Live<IBeginDragHandler>(n) != null) return n;
        return null;
    }

    /// <summary>The nearest live handler of type T on the node or above it.</summary>
    public static T? Find<T>(Node? from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
            if (Live<T>(n) is { } h) return h;
        return null;
    }

    /// <summary>The nearest node on or above <paramref name="from"/> with a live handler of type T.</summary>
    public static Node? FindNode<T>(Node? from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
            if (Live<T>(n) != null) return n;
        return null;
    }

    Node? Send<T>(Node? from, Action<T, PointerEventData> call) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
        {
            if (Live<T>(n) is not { } h) continue;
            call(h, eventData);
            return n;
        }
        return null;
    }

    void Deliver<T>(Node node, Action<T, PointerEventData> call) where T : class
    {
        if (Live<T>(node) is { } h) call(h, eventData);
    }

    static T? Live<T>(Node node) where T : class
    {
        if (!node.ActiveInHierarchy) return null;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T t && comps[i].IsActiveAndEnabled) return t;
        return null;
    }
}
