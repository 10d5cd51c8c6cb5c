using System.Numerics;
using System.Text;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>
/// A label: wraps to its rectangle, aligns, measures its preferred size, and shows colour tags as colour runs
/// unless <see cref="RichText"/> is off, when markup characters are shown as they stand.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    string value = "";
    float fontSize = 40f;
    bool richText = true;
    StringBuilder shownBuilder = new();
    List<TextRun> runs = [];
    List<Color> colorStack = [];
    List<TextLine> lines = [];
    string shown = "";
    bool parsed;
    float linesWidth = float.NaN;
    float linesFontSize;
    float minFontSize;
    float shownSize = 40f;
    float linesHeight;
    ITextMeasure? measure;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => value;
        set
        {
            value ??= "";
            if (ReferenceEquals(this.value, value) || this.value == value) return;
            this.value = value;
            Invalidate();
        }
    }

    public float FontSize { get => fontSize; set { if (fontSize != value) { fontSize = value; linesWidth = float.NaN; } } }

    /// <summary>
    /// Above 0, the smallest size the label may shrink to so that its words fit its rectangle whole (a title in a
    /// long language, a large number); 0 keeps <see cref="FontSize"/> always.
    /// </summary>
    public float MinFontSize { get => minFontSize; set { if (minFontSize != value) { minFontSize = value; linesWidth = float.NaN; } } }

    /// <summary>The size the label is drawn at: <see cref="FontSize"/>, or smaller where it had to shrink to fit.</summary>
    public float ShownFontSize
    {
        get
        {
            EnsureLines(WrapWidth(RectTransform.Size.X));
            return shownSize;
        }
    }
    public bool RichText { get => richText; set { if (richText != value) { richText = value; Invalidate(); } } }
    public bool Wrap { get; set; } = true;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The characters shown, markup removed.</summary>
    public string Shown
    {
        get
        {
            EnsureParsed();
            return shown;
        }
    }

    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureParsed();
            return runs;
        }
    }

    /// <summary>The lines as laid out in the current rectangle.</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            EnsureLines(WrapWidth(RectTransform.Size.X));
            return lines;
        }
    }

    public float LineHeight => Measure.LineHeight(ShownFontSize) * LineSpacing;

    public float PreferredWidth
    {
        get
        {
            EnsureLines(0f);
            float w = 0f;
            for (int i = 0; i < lines.Count; i++) w = MathF.Max(w, lines[i].Width);
            return w;
        }
    }

    /// <summary>The height at <see cref="FontSize"/>: a layout sizing the label asks what it needs unshrunk.</summary>
    public float GetPreferredHeight(float width)
    {
        EnsureLines(WrapWidth(width), fit: false);
        return lines.Count * Measure.LineHeight(shownSize) * LineSpacing;
    }

    public float PreferredHeight => GetPreferredHeight(RectTransform.Size.X);

    ITextMeasure Measure => measure ??= UIText.Measure(Node?.Scene);

    float WrapWidth(float width) => Wrap ? MathF.Max(width, 0.001f) : 0f;

    void Invalidate()
    {
        parsed = false;
        linesWidth = float.NaN;
    }

    // Texts without markup (most of them) are shown as they are, without copying.
    void EnsureParsed()
    {
        if (parsed) return;
        if (richText && value.Contains('<'))
        {
            UI.RichText.Parse(value, shownBuilder, runs, colorStack);
            shown = shownBuilder.ToString();
        }
        else
        {
            shown = value;
            runs.Clear();
            runs.Add(new TextRun(0, value.Length, null));
        }
        parsed = true;
    }

    void EnsureLines(float wrapWidth, bool fit = true)
    {
        EnsureParsed();
        float height = fit && minFontSize > 0f && Node != null ? RectTransform.Size.Y : 0f;
        if (wrapWidth == linesWidth && fontSize == linesFontSize && height == linesHeight) return;
        shownSize = fontSize;
        TextLayout.Break(shown, Measure, shownSize, wrapWidth, lines);
        // Shrinks a step at a time while the lines overflow the box or a word had to be cut.
        while (height > 0f && wrapWidth > 0f && shownSize - 2f >= minFontSize && !Fits(wrapWidth, height))
        {
            shownSize -= 2f;
            TextLayout.Break(shown, Measure, shownSize, wrapWidth, lines);
        }
        linesWidth = wrapWidth;
        linesFontSize = fontSize;
        linesHeight = height;
    }

    bool Fits(float width, float height)
    {
        if (lines.Count * Measure.LineHeight(shownSize) * LineSpacing > height + 0.5f) return false;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Width > width + 0.5f) return false;
            int at = lines[i].Start;
            if (i > 0 && at > 0 && at < shown.Length && shown[at - 1] is not (' ' or '\n') && !TextLayout.BreaksAnywhere(shown[at - 1])) return false;
        }
        return true;
    }

    public override void Draw(IRenderer renderer)
    {
        var rect = RectTransform.Rect;
        var scale = RectTransform.Size.X > 0f ? rect.Width / RectTransform.Size.X : 1f;
        EnsureLines(WrapWidth(RectTransform.Size.X));
        var baseColor = DrawColor;
        if (baseColor.A == 0) return;
        float size = shownSize * scale, lineHeight = Measure.LineHeight(shownSize) * LineSpacing * scale;
        float top = rect.Y + (rect.Height - lines.Count * lineHeight) * Alignment.Vertical();
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float x = rect.X + (rect.Width - line.Width * scale) * Alignment.Horizontal();
            DrawLine(renderer, line, new Vector2(x, top + li * lineHeight), size, baseColor);
        }
    }

    void DrawLine(IRenderer renderer, TextLine line, Vector2 origin, float size, Color baseColor)
    {
        var text = shown.AsSpan();
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            int from = Math.Max(run.Start, line.Start), to = Math.Min(run.End, line.End);
            if (from >= to) continue;
            float x = origin.X + Measure.MeasureWidth(text[line.Start..from], size);
            var color = run.Color is { } c ? (c * Tint).MultiplyAlpha(Color.Alpha) : baseColor;
            renderer.DrawText(text[from..to], new Vector2(x, origin.Y), size, color);
        }
    }

    protected internal override void OnCloned(Component source)
    {
        shownBuilder = new StringBuilder();
        runs = [];
        colorStack = [];
        lines = [];
        measure = null;
        Invalidate();
    }
}
