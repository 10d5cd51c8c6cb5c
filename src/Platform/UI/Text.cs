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

    public float LineHeight => Measure.LineHeight(fontSize) * LineSpacing;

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

    public float GetPreferredHeight(float width)
    {
        EnsureLines(WrapWidth(width));
        return lines.Count * LineHeight;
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

    void EnsureLines(float wrapWidth)
    {
        EnsureParsed();
        if (wrapWidth == linesWidth && fontSize == linesFontSize) return;
        TextLayout.Break(shown, Measure, fontSize, wrapWidth, lines);
        linesWidth = wrapWidth;
        linesFontSize = fontSize;
    }

    public override void Draw(IRenderer renderer)
    {
        var rect = RectTransform.Rect;
        var scale = RectTransform.Size.X > 0f ? rect.Width / RectTransform.Size.X : 1f;
        EnsureLines(WrapWidth(RectTransform.Size.X));
        var baseColor = DrawColor;
        if (baseColor.A == 0) return;
        float size = fontSize * scale, lineHeight = LineHeight * scale;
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
