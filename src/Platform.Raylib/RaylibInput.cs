/*
 * Polls raylib once a frame and queues what it finds on the scene's InputQueue: pointer, wheel,
 * typed text, then keys. Printable characters travel through PollText, while PollKeys handles only
 * editing keys, Control commands and Escape. Between polls the object remembers just the last
 * pointer position, so that a resting mouse queues no moves.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tormhaven.Platform.Raylib;

/// <summary>Turns the window's mouse and keyboard into the scene's input, in canvas units.</summary>
internal sealed class RaylibInput
{
    static readonly (KeyboardKey From, InputKey To)[] EditingKeys =
    [
        (KeyboardKey.Enter, InputKey.Enter),
        (KeyboardKey.KpEnter, InputKey.Enter),
        (KeyboardKey.Backspace, InputKey.Backspace),
        (KeyboardKey.Delete, InputKey.Delete),
        (KeyboardKey.Left, InputKey.Left),
        (KeyboardKey.Right, InputKey.Right),
        (KeyboardKey.Home, InputKey.Home),
        (KeyboardKey.End, InputKey.End),
        (KeyboardKey.Tab, InputKey.Tab),
    ];

    static readonly (KeyboardKey From, InputKey To)[] ControlKeys =
    [
        (KeyboardKey.A, InputKey.SelectAll),
        (KeyboardKey.C, InputKey.Copy),
        (KeyboardKey.X, InputKey.Cut),
    ];

    readonly StringBuilder typed = new();
    /// <summary>
    /// NaN equals nothing, not even itself, so the first Poll is sure to report a move.
    /// </summary>
    Vector2 lastPointer = new(float.NaN);

    public void Poll(InputQueue input, Letterbox letterbox)
    {
        var p = letterbox.WindowToCanvas(GetMousePosition());
        if (p != lastPointer)
        {
            input.PointerMove(p);
            lastPointer = p;
        }
        // The left button is the finger.
        if (IsMouseButtonPressed(MouseButton.Left)) input.PointerDown(p);
        if (IsMouseButtonReleased(MouseButton.Left)) input.PointerUp(p);
        float wheel = GetMouseWheelMove();
        if (wheel != 0f) input.Scroll(p, wheel);
        PollText(input);
        PollKeys(input);
    }

    void PollText(InputQueue input)
    {
        // Two chars hold any rune: one beyond U+FFFF, such as U+1F600, needs a surrogate pair.
        Span<char> utf16 = stackalloc char[2];
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            // Values that are not Unicode scalars, such as lone surrogates, are dropped before
            // they can reach the text.
            if (!Rune.TryCreate(c, out var rune)) continue;
            typed.Append(utf16[..rune.EncodeToUtf16(utf16)]);
        }
        if (typed.Length == 0) return;
        input.Type(typed.ToString());
        typed.Clear();
    }

    // Presses come from raylib's queue, so a key pressed and released within one frame still counts once.
    static void PollKeys(InputQueue input)
    {
        // Held modifiers are the starting point; the loop adds those found in the queue, so
        // Control and C both tapped and released before this poll still copy.
        bool shift = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);
        bool control = IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl);
        for (var key = (KeyboardKey)GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)GetKeyPressed())
        {
            shift |= key is KeyboardKey.LeftShift or KeyboardKey.RightShift;
            control |= key is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            Press(input, key, shift, control);
        }
        // Only editing keys repeat while held. The repeat check does not report the initial press,
        // so this pass does not count it twice.
        foreach (var (from, to) in EditingKeys)
            if (IsKeyPressedRepeat(from)) input.Key(to, shift);
    }

    static void Press(InputQueue input, KeyboardKey key, bool shift, bool control)
    {
        // Escape is the phone's back key: once per press, never repeated.
        if (key == KeyboardKey.Escape)
        {
            input.Back();
            return;
        }
        // Editing keys win whether or not Control is down. A letter without Control falls through
        // here, since PollText delivers it. V is missing from ControlKeys because a paste must
        // carry the clipboard's text.
        var editing = Find(EditingKeys, key);
        if (editing != InputKey.None) input.Key(editing, shift);
        else if (control && key == KeyboardKey.V) Paste(input);
        else if (control && Find(ControlKeys, key) is var command && command != InputKey.None) input.Key(command, shift);
    }

    static void Paste(InputQueue input)
    {
        // A null or empty clipboard queues nothing.
        if (GetClipboardText_() is { Length: > 0 } clip) input.Paste(clip);
    }

    /// <summary>
    /// None doubles as "not found", so no table entry may map to it.
    /// </summary>
    static InputKey Find((KeyboardKey From, InputKey To)[] table, KeyboardKey key)
    {
        foreach (var (from, to) in table)
            if (from == key) return to;
        return InputKey.None;
    }
}
