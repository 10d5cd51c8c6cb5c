using System.Numerics;

namespace Tormhaven.Platform.UI;

/// <summary>The pointer as a handler sees it. One instance is reused for every event; copy what must outlive the call.</summary>
public sealed class PointerEventData
{
    static readonly List<Node> none = [];

    /// <summary>Where the pointer is, in screen units.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches, positive away from the player.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Every raycast target under the pointer, topmost first.</summary>
    public IReadOnlyList<Node> Hits { get; internal set; } = none;

    public Node? FirstHit => Hits.Count > 0 ? Hits[0] : null;

    /// <summary>The node that took the press (its down or click handler).</summary>
    public Node? PointerPress { get; internal set; }

    /// <summary>The node that captured the pointer for dragging; a begin-drag handler sets it to null to release the pointer.</summary>
    public Node? PointerDrag { get; set; }

    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
}
