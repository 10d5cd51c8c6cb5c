using System.Numerics;

namespace Tormhaven.Platform;

public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Scroll,
    Back,
    Text,
    Paste,
    Key,
}

/// <summary>Keys besides text that fields and screens react to.</summary>
public enum InputKey
{
    None,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
    SelectAll,
    Copy,
    Cut,
}

/// <summary>One input event. Positions are in canvas units (the 1080 x 1920 reference canvas, y down).</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position, float Amount = 0f, string? Text = null, InputKey Key = InputKey.None, bool Shift = false);

/// <summary>The input of the current frame, filled by the host before the frame and read by the UI system.</summary>
public sealed class InputQueue
{
    readonly List<InputEvent> events = [];

    public IReadOnlyList<InputEvent> Events => events;
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }

    /// <summary>The host's clipboard, for copy in text fields.</summary>
    public Action<string>? SetClipboard { get; set; }

    public void Push(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.PointerMove: PointerPosition = e.Position; break;
            case InputKind.PointerDown: PointerPosition = e.Position; PointerHeld = true; break;
            case InputKind.PointerUp: PointerPosition = e.Position; PointerHeld = false; break;
        }
        events.Add(e);
    }

    public void PointerMove(Vector2 p) => Push(new(InputKind.PointerMove, p));
    public void PointerDown(Vector2 p) => Push(new(InputKind.PointerDown, p));
    public void PointerUp(Vector2 p) => Push(new(InputKind.PointerUp, p));
    public void Scroll(Vector2 p, float amount) => Push(new(InputKind.Scroll, p, amount));
    public void Back() => Push(new(InputKind.Back, PointerPosition));
    public void Type(string text) => Push(new(InputKind.Text, PointerPosition, Text: text));
    public void Paste(string text) => Push(new(InputKind.Paste, PointerPosition, Text: text));
    public void Key(InputKey key, bool shift = false) => Push(new(InputKind.Key, PointerPosition, Key: key, Shift: shift));

    internal void EndFrame() => events.Clear();
}
