/*
 * Edits one line of text held in a TextEditBuffer, which owns the caret and selection. Typed,
 * pasted and deleted text goes through Edit, which raises OnValueChanged only when the text
 * differs afterwards; caret moves go straight to the buffer. Buffer indices count UTF-16 units of
 * the real text, while drawing and hit tests work on DisplayText, so ToDisplay and ToText convert
 * between the two for passwords. Draw also updates scrollX to keep the caret in view, and a press
 * uses the scroll left by the last Draw. Focus is requested from the scene's UISystem and recorded
 * in OnFocusChanged.
 */
using System.Numerics;
using System.Text;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>
/// A one-line text field: takes focus on a press, places the caret at the glyph under the pointer, takes typed
/// and pasted Unicode text up to its limit, masks passwords, submits on Enter. Draws its text, placeholder,
/// selection and caret clipped to its rectangle; put an Image before it on the node for a background.
/// </summary>
public sealed class InputField : Graphic, IPointerDownHandler
{
    TextEditBuffer buffer = new();
    StringBuilder maskBuilder = new();
    string display = "";
    /// <summary>
    /// The exact string instance that display was masked from; DisplayText compares references, so
    /// the mask is rebuilt only when the buffer hands out another instance.
    /// </summary>
    string displayFor = "";
    float scrollX;
    ITextMeasure? measure;

    public InputField() => Color = Color.Black;

    public string Text
    {
        get => buffer.Text;
        set
        {
            var before = buffer.Text;
            buffer.SetText(value);
            // Comparing with the buffer's result, not with value, keeps the event silent when the
            // stored text ends up the same.
            if (before != buffer.Text) OnValueChanged.Invoke(buffer.Text);
        }
    }

    public int CharacterLimit { get => buffer.CharacterLimit; set => buffer.CharacterLimit = value; }
    public InputContentType ContentType { get; set; }
    public string Placeholder { get; set; } = "";
    public float FontSize { get; set; } = 40f;
    public float PaddingX { get; set; } = 16f;
    public Color PlaceholderColor { get; set; } = new(128, 128, 128);
    public Color SelectionColor { get; set; } = new(120, 170, 255, 128);
    public bool Interactable { get; set; } = true;

    public int CaretPosition => buffer.Caret;
    public string SelectedText => buffer.SelectedText;
    public bool IsFocused { get; private set; }

    public UIEvent<string> OnValueChanged { get; private set; } = new();
    public UIEvent<string> OnSubmit { get; private set; } = new();
    public UIEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>What the field shows: the text, or one '*' per character for a password.</summary>
    public string DisplayText
    {
        get
        {
            if (ContentType == InputContentType.Standard) return buffer.Text;
            if (!ReferenceEquals(displayFor, buffer.Text)) Mask();
            return display;
        }
    }

    /// <summary>The caret's x from the start of the text (before scrolling), in the field's units.</summary>
    public float CaretX => Measure.MeasureWidth(DisplayText.AsSpan(0, ToDisplay(buffer.Caret)), FontSize);

    public void Focus() => Scene.GetSystem<UISystem>()?.Focus(this);

    public void Unfocus()
    {
        // Focus(null) is not tied to this field, so without the check an unfocused field could
        // clear the focus of another.
        if (IsFocused) Scene.GetSystem<UISystem>()?.Focus(null);
    }

    public void SelectAll() => buffer.SelectAll();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Interactable) return;
        var p = UIGeometry.ScreenToSpace(Node, eventData.Position);
        // Turns the press into a distance from the text's start: with the rectangle at 100,
        // padding 16 and scroll 50, a press at x 180 gives 180 - 100 - 16 + 50 = 114.
        buffer.MoveTo(CaretIndexAt(p.X - RectTransform.Rect.X - PaddingX + scrollX), false);
    }

    /// <summary>The text index of the glyph boundary nearest to x (measured from the text's start).</summary>
    public int CaretIndexAt(float x)
    {
        var shown = DisplayText;
        int best = 0;
        // Index 0 is the first candidate, at width 0. With boundaries at 0, 20 and 45 and x = 30,
        // the distances are 30, 10 and 15, so index 1 wins; on a tie the earlier boundary stays.
        float bestDistance = MathF.Abs(x);
        for (int i = 1; i <= shown.Length; i++)
        {
            // An index before a low surrogate would put the caret inside a character.
            if (i < shown.Length && char.IsLowSurrogate(shown[i])) continue;
            float d = MathF.Abs(Measure.MeasureWidth(shown.AsSpan(0, i), FontSize) - x);
            if (d < bestDistance) { best = i; bestDistance = d; }
        }
        return ToText(best);
    }

    internal void OnFocusChanged(bool focused)
    {
        // Set before the event, so OnEndEdit listeners already see the field as unfocused.
        IsFocused = focused;
        if (!focused) OnEndEdit.Invoke(buffer.Text);
    }

    internal void InsertText(string text)
    {
        if (!Interactable) return;
        Edit(() => buffer.Insert(text));
    }

    internal void Paste(string text) => InsertText(text);

    internal void HandleKey(InputKey key, bool shift)
    {
        if (!Interactable) return;
        switch (key)
        {
            case InputKey.Enter:
                // Listeners run before the focus is dropped, so OnSubmit comes ahead of OnEndEdit.
                // If a listener has already made IsFocused false, Unfocus does nothing.
                OnSubmit.Invoke(buffer.Text);
                Unfocus();
                break;
            case InputKey.Backspace: Edit(buffer.Backspace); break;
            case InputKey.Delete: Edit(buffer.Delete); break;
            case InputKey.Left: buffer.MoveLeft(shift); break;
            case InputKey.Right: buffer.MoveRight(shift); break;
            case InputKey.Home: buffer.MoveTo(0, shift); break;
            case InputKey.End: buffer.MoveTo(buffer.Text.Length, shift); break;
            case InputKey.SelectAll: buffer.SelectAll(); break;
            case InputKey.Copy: Copy(); break;
            case InputKey.Cut:
                Copy();
                // Deletion follows the copy because the copy reads the selection. A password is
                // not copied, so it is not deleted either.
                if (ContentType == InputContentType.Standard) Edit(buffer.DeleteSelection);
                break;
        }
    }

    // A password never leaves the field through the clipboard.
    void Copy()
    {
        if (ContentType == InputContentType.Standard && buffer.HasSelection) Scene.Input.SetClipboard?.Invoke(buffer.SelectedText);
    }

    void Edit(Action change)
    {
        // An edit that changes nothing, such as Backspace with nothing to remove, leaves the
        // strings equal and raises no event.
        var before = buffer.Text;
        change();
        if (before != buffer.Text) OnValueChanged.Invoke(buffer.Text);
    }

    ITextMeasure Measure => measure ??= UIText.Measure(Node?.Scene);

    void Mask()
    {
        maskBuilder.Clear();
        var text = buffer.Text;
        for (int i = 0; i < text.Length; i++)
            if (!char.IsLowSurrogate(text[i])) maskBuilder.Append('*');
        display = maskBuilder.ToString();
        displayFor = text;
    }

    // Masked text has one '*' per code point, so indices differ where surrogate pairs are.
    int ToDisplay(int textIndex)
    {
        if (ContentType == InputContentType.Standard) return textIndex;
        // Counts the code points before the index. For 'a', a surrogate pair and 'b', text index 3
        // (before 'b') becomes display index 2.
        int n = 0;
        var text = buffer.Text;
        for (int i = 0; i < textIndex && i < text.Length; i++)
            if (!char.IsLowSurrogate(text[i])) n++;
        return n;
    }

    int ToText(int displayIndex)
    {
        if (ContentType == InputContentType.Standard) return displayIndex;
        var text = buffer.Text;
        // The reverse walk steps over a whole pair at once: in the same text, display index 2
        // moves i from 0 to 1 to 3. An index past the end stops at the text's length.
        int i = 0;
        for (int n = 0; n < displayIndex && i < text.Length; n++)
            i += i + 1 < text.Length && char.IsHighSurrogate(text[i]) && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
        return i;
    }

    public override void Draw(IRenderer renderer)
    {
        var rect = RectTransform.Rect;
        float inner = rect.Width - PaddingX * 2f;
        var shown = DisplayText;
        float caretX = CaretX;
        // Scrolls just far enough to show the caret: with 300 units inside the padding and the
        // caret at 350, scrollX goes from 0 to 50. The left check comes second, so it wins if the
        // field is too narrow for both.
        if (caretX - scrollX > inner) scrollX = caretX - inner;
        if (caretX < scrollX) scrollX = caretX;
        var origin = new Vector2(rect.X + PaddingX - scrollX, rect.Y + (rect.Height - Measure.LineHeight(FontSize)) / 2f);
        renderer.PushClip(rect);
        // Adding scrollX back cancels the scroll in origin, so the placeholder starts at the
        // padding. It is hidden on focus, even while the text is empty.
        if (shown.Length == 0 && !IsFocused) renderer.DrawText(Placeholder, origin + new Vector2(scrollX, 0f), FontSize, PlaceholderColor * Tint);
        else DrawEditing(renderer, shown, origin);
        renderer.PopClip();
    }

    void DrawEditing(IRenderer renderer, string shown, Vector2 origin)
    {
        float lineHeight = Measure.LineHeight(FontSize);
        if (IsFocused && buffer.HasSelection)
        {
            // Both edges are widths of the text before them, measured on the shown string so that
            // they line up with the stars of a password. The fill is drawn first to lie behind the
            // glyphs.
            float a = Measure.MeasureWidth(shown.AsSpan(0, ToDisplay(buffer.SelectionStart)), FontSize);
            float b = Measure.MeasureWidth(shown.AsSpan(0, ToDisplay(buffer.SelectionEnd)), FontSize);
            renderer.FillRect(new RectF(origin.X + a, origin.Y, b - a, lineHeight), SelectionColor);
        }
        renderer.DrawText(shown, origin, FontSize, DrawColor);
        // The caret shows for the first half of each second, on unscaled time so that it blinks
        // while the game is paused.
        if (IsFocused && Clock.UnscaledTime % 1f < 0.5f)
        {
            float x = origin.X + CaretX;
            renderer.DrawLine(new Vector2(x, origin.Y), new Vector2(x, origin.Y + lineHeight), 3f, DrawColor);
        }
    }

    protected internal override void OnCloned(Component source)
    {
        // Text and limit are read before the buffer they come from is replaced. The copy gets its
        // own buffer, mask builder and events, so typing in it cannot change the source or call
        // its listeners; filling the buffer directly raises no OnValueChanged.
        var text = buffer.Text;
        int limit = buffer.CharacterLimit;
        buffer = new TextEditBuffer { CharacterLimit = limit };
        buffer.SetText(text);
        maskBuilder = new StringBuilder();
        displayFor = "";
        measure = null;
        IsFocused = false;
        OnValueChanged = new();
        OnSubmit = new();
        OnEndEdit = new();
    }
}
