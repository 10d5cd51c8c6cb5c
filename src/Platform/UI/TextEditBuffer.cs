using System.Text;

namespace Tormhaven.Platform.UI;

/// <summary>
/// The editing state of a one-line field: text, caret and selection anchor as UTF-16 indices that never split a
/// surrogate pair, a length limit, and input cleaned of control characters and line breaks.
/// </summary>
public sealed class TextEditBuffer
{
    readonly StringBuilder scratch = new();
    string text = "";

    public string Text => text;
    public int Caret { get; private set; }
    public int Anchor { get; private set; }

    /// <summary>The most UTF-16 characters the text may hold; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool HasSelection => Caret != Anchor;
    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public string SelectedText => text[SelectionStart..SelectionEnd];

    /// <summary>Replaces the whole text (cleaned and cut to the limit), caret at the end.</summary>
    public void SetText(string value)
    {
        text = Fit(Clean(value ?? ""), CharacterLimit > 0 ? CharacterLimit : int.MaxValue);
        Caret = Anchor = text.Length;
    }

    /// <summary>Types or pastes at the caret over the selection; what does not fit under the limit is dropped.</summary>
    public void Insert(string value)
    {
        var clean = Clean(value);
        int kept = text.Length - (SelectionEnd - SelectionStart);
        int room = CharacterLimit > 0 ? Math.Max(0, CharacterLimit - kept) : int.MaxValue;
        clean = Fit(clean, room);
        if (clean.Length == 0 && !HasSelection) return;
        int at = SelectionStart;
        text = string.Concat(text.AsSpan(0, at), clean, text.AsSpan(SelectionEnd));
        Caret = Anchor = at + clean.Length;
    }

    public void Backspace()
    {
        if (HasSelection) { DeleteSelection(); return; }
        if (Caret == 0) return;
        int from = Previous(Caret);
        text = text.Remove(from, Caret - from);
        Caret = Anchor = from;
    }

    public void Delete()
    {
        if (HasSelection) { DeleteSelection(); return; }
        if (Caret >= text.Length) return;
        text = text.Remove(Caret, Next(Caret) - Caret);
    }

    public void DeleteSelection()
    {
        if (!HasSelection) return;
        int at = SelectionStart;
        text = text.Remove(at, SelectionEnd - at);
        Caret = Anchor = at;
    }

    public void MoveLeft(bool extend) => MoveTo(HasSelection && !extend ? SelectionStart : Previous(Caret), extend);

    public void MoveRight(bool extend) => MoveTo(HasSelection && !extend ? SelectionEnd : Next(Caret), extend);

    public void SelectAll()
    {
        Anchor = 0;
        Caret = text.Length;
    }

    /// <summary>Puts the caret at an index (moved off the middle of a surrogate pair); extending keeps the anchor.</summary>
    public void MoveTo(int index, bool extend)
    {
        index = Math.Clamp(index, 0, text.Length);
        if (index > 0 && index < text.Length && char.IsLowSurrogate(text[index]) && char.IsHighSurrogate(text[index - 1])) index--;
        Caret = index;
        if (!extend) Anchor = index;
    }

    int Previous(int i) => i >= 2 && char.IsLowSurrogate(text[i - 1]) && char.IsHighSurrogate(text[i - 2]) ? i - 2 : Math.Max(0, i - 1);

    int Next(int i) => i + 1 < text.Length && char.IsHighSurrogate(text[i]) && char.IsLowSurrogate(text[i + 1]) ? i + 2 : Math.Min(text.Length, i + 1);

    // Control characters and line breaks have no place in a one-line field (a pasted newline would break the layout).
    string Clean(string value)
    {
        scratch.Clear();
        foreach (char c in value)
            if (!char.IsControl(c)) scratch.Append(c);
        return scratch.Length == value.Length ? value : scratch.ToString();
    }

    static string Fit(string value, int room)
    {
        if (value.Length <= room) return value;
        int cut = room;
        if (cut > 0 && char.IsHighSurrogate(value[cut - 1])) cut--;
        return value[..cut];
    }
}
