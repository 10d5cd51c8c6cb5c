using System.Globalization;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Walk;

/// <summary>
/// Reads every visible label of a scene the way the player does: with the scene's own font metrics it checks that
/// the label fits its box, that no word or number is cut across lines, that nothing of the same screen is drawn over
/// part of it, and that its words are those of the locale table in the language being read.
/// </summary>
internal sealed class TextAudit
{
    // Texts made by the player or other players; they are in no table.
    static readonly string[] ownTextNodes = ["Text_PlayerName", "InputField_NickName"];

    readonly int nLocale;
    readonly HashSet<string> exact = new(StringComparer.Ordinal);
    readonly Dictionary<string, (string Key, string Locale)> foreign = new(StringComparer.Ordinal);
    readonly List<string> fragments = [];

    public TextAudit(LocaleTable table, int nLocale)
    {
        this.nLocale = nLocale;
        // The settings name each language in its own words.
        for (int i = 0; i < LocaleCodes.All.Count; i++) Allowed.Add(LanguageNames.Of(i));
        foreach (var key in table.Keys)
        {
            if (!table.TryGet(key, nLocale, out var text)) table.TryGet(key, 0, out text);
            if (text == null) continue;
            exact.Add(text.Trim());
            foreach (var piece in LiteralPieces(text))
                if (piece.Length >= 2 || piece.Any(c => c > 0x2E80)) fragments.Add(piece);
        }
        foreach (var key in table.Keys)
            for (int i = 0; i < LocaleCodes.All.Count; i++)
                if (i != nLocale && table.TryGet(key, i, out var other) && !exact.Contains(other.Trim()))
                    foreign.TryAdd(other.Trim(), (key, LocaleCodes.All[i]));
        fragments.Sort((a, b) => b.Length.CompareTo(a.Length));
    }

    /// <summary>Parts whose layout another suite keeps (the battle display): only their words are read.</summary>
    public List<Node> WordsOnly { get; } = [];

    /// <summary>Texts the screen may show that the table does not hold (the player's name, say).</summary>
    public HashSet<string> Allowed { get; } = new(StringComparer.Ordinal);

    public List<string> Check(Node root, string strScreen)
    {
        var failures = new List<string>();
        var graphics = new List<Graphic>();
        Collect(root, graphics);
        for (int i = 0; i < graphics.Count; i++)
        {
            if (graphics[i] is not Text text || !Shows(text)) continue;
            var where = $"[{LocaleCodes.All[nLocale]}] {strScreen}: '{text.Node.Path}' \"{text.Shown}\"";
            if (!WordsOnly.Exists(text.Node.IsDescendantOf))
            {
                CheckFit(text, where, failures);
                CheckBreaks(text, where, failures);
                CheckCovered(text, graphics, i, where, failures);
            }
            CheckLanguage(text, where, failures);
        }
        return failures;
    }

    static void Collect(Node node, List<Graphic> into)
    {
        if (!node.ActiveInHierarchy) return;
        foreach (var c in node.Components)
            if (c is Graphic g && g.Enabled && g.DrawColor.A > 8) into.Add(g);
        foreach (var child in node.Children) Collect(child, into);
    }

    static bool Shows(Text text)
    {
        if (string.IsNullOrWhiteSpace(text.Shown)) return false;
        var rect = UIGeometry.VisibleScreenRect(text.Node);
        return rect.Width > 1f && rect.Height > 1f;
    }

    static void CheckFit(Text text, string where, List<string> failures)
    {
        var size = text.RectTransform.Size;
        var lines = text.Lines;
        float needed = lines.Count * text.LineHeight;
        if (needed > size.Y + 1f)
            failures.Add(F($"{where} needs {lines.Count} line(s), {needed:0} high, in a box {size.Y:0} high"));
        for (int i = 0; i < lines.Count; i++)
            if (lines[i].Width > size.X + 1f)
                failures.Add(F($"{where} line \"{text.Shown.Substring(lines[i].Start, lines[i].Length)}\" is {lines[i].Width:0} wide in a box {size.X:0} wide"));
    }

    // A line that ends where no space is cut a word (or a number) in two; kana and ideographs may break anywhere.
    static void CheckBreaks(Text text, string where, List<string> failures)
    {
        var shown = text.Shown;
        var lines = text.Lines;
        for (int i = 1; i < lines.Count; i++)
        {
            int at = lines[i].Start;
            if (at <= 0 || at >= shown.Length) continue;
            char before = shown[at - 1], after = shown[at];
            if (char.IsWhiteSpace(before) || char.IsWhiteSpace(after)) continue;
            if (BreaksAnywhere(before) && BreaksAnywhere(after)) continue;
            bool number = char.IsDigit(before) || char.IsDigit(after);
            failures.Add(F($"{where} {(number ? "breaks a number" : "cuts a word")} between \"{shown[..at]}\" and \"{shown[at..]}\""));
        }
    }

    static bool BreaksAnywhere(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    // Something drawn later on the same screen that covers part of the words (a whole cover is a window above them).
    static void CheckCovered(Text text, List<Graphic> graphics, int index, string where, List<string> failures)
    {
        var ink = InkRect(text);
        if (ink.Width <= 0f || ink.Height <= 0f) return;
        var screen = ScreenRoot(text.Node);
        for (int j = index + 1; j < graphics.Count; j++)
        {
            var g = graphics[j];
            if (g.Node.IsDescendantOf(text.Node) || ScreenRoot(g.Node) != screen) continue;
            if (g is Image { Painter: null }) continue;
            var rect = UIGeometry.VisibleScreenRect(g.Node);
            if (g is Text other) rect = InkRect(other);
            var cut = rect.Intersect(ink);
            if (cut.Width <= 2f || cut.Height <= 2f) continue;
            // A panel drawn over all of it hides it (a lock over a locked slot): the player does not read it.
            if (rect.X <= ink.X + 1f && rect.Y <= ink.Y + 1f && rect.Right >= ink.Right - 1f && rect.Bottom >= ink.Bottom - 1f) return;
            failures.Add(F($"{where} is partly covered by '{g.Node.Path}'"));
            return;
        }
    }

    /// <summary>The rectangle on screen that the label's lines actually take.</summary>
    public static RectF InkRect(Text text)
    {
        var rect = text.RectTransform.Rect;
        var lines = text.Lines;
        if (lines.Count == 0) return default;
        float width = 0f;
        for (int i = 0; i < lines.Count; i++) width = MathF.Max(width, lines[i].Width);
        float height = lines.Count * text.LineHeight;
        float x = rect.X + (rect.Width - width) * text.Alignment.Horizontal();
        float y = rect.Y + (rect.Height - height) * text.Alignment.Vertical();
        var ink = UIGeometry.Transform(new RectF(x, y, width, height), UIGeometry.SpaceToScreen(text.Node));
        // What a scroll view's viewport hides is not drawn.
        for (var n = text.Node.Parent; n != null; n = n.Parent)
            if (n.GetComponent<RectMask>() is { IsActiveAndEnabled: true }) ink = ink.Intersect(UIGeometry.ScreenRect(n));
        return ink;
    }

    // The node directly under a layer of the canvas: one screen, view or panel.
    static Node? ScreenRoot(Node node)
    {
        for (var n = node; n.Parent != null; n = n.Parent)
            if (n.Parent.Parent?.GetComponent<Canvas>() != null) return n;
        return null;
    }

    void CheckLanguage(Text text, string where, List<string> failures)
    {
        var shown = text.Shown.Trim();
        if (exact.Contains(shown) || Allowed.Contains(shown) || IsOwnText(text.Node)) return;
        if (foreign.TryGetValue(shown, out var from))
        {
            failures.Add($"{where} is the {from.Locale} text of \"{from.Key}\"");
            return;
        }
        var rest = shown;
        foreach (var allowed in Allowed)
            if (allowed.Length > 0) rest = rest.Replace(allowed, " ", StringComparison.Ordinal);
        foreach (var piece in fragments)
        {
            if (piece.Length > rest.Length) continue;
            if (rest.Contains(piece, StringComparison.Ordinal)) rest = rest.Replace(piece, " ", StringComparison.Ordinal);
        }
        var left = new string([.. rest.Where(char.IsLetter)]);
        if (left.Length > 0 && !IsNumberWord(rest))
            failures.Add($"{where} has words that are not in the {LocaleCodes.All[nLocale]} table: \"{rest.Trim()}\"");
    }

    static bool IsOwnText(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (Array.IndexOf(ownTextNodes, n.Name) >= 0) return true;
        return false;
    }

    // Numbers with their units the game writes in every language: "x2", "Lv.5", "Lv 5", "+3", "12%", "1.5K".
    static bool IsNumberWord(string rest)
    {
        var words = rest.Split([' ', '\u00A0', '/', '(', ')', ':', '+', '-', ',', '.'], StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < words.Length; i++)
        {
            var word = words[i];
            var letters = new string([.. word.Where(char.IsLetter)]);
            if (letters.Length == 0) continue;
            if (word == "Lv" && i + 1 < words.Length && words[i + 1].All(char.IsDigit)) continue;
            if (!word.Any(char.IsDigit) || letters.Length > 2) return false;
        }
        return true;
    }

    /// <summary>The text of a table entry with its holes taken out: the pieces that stand as written on the screen.</summary>
    static IEnumerable<string> LiteralPieces(string text)
    {
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != '{') continue;
            int close = text.IndexOf('}', i);
            if (close < 0) break;
            if (i > start) yield return text[start..i].Trim();
            start = i = close;
            start++;
        }
        if (start < text.Length) yield return text[start..].Trim();
    }

    static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
