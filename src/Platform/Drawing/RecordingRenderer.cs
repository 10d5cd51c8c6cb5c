/*
 * Reduces each draw call to a kind, a bounding box and one colour, and stores it in a list. The
 * fill, stroke and draw methods compute a box and hand it to Add, which counts the call, maps the
 * box through the current transform, culls or trims it against the current clip and appends it.
 * The transform and clip stacks are shared by these calls, so the order of pushes, pops and draws
 * decides what is recorded. BeginFrame has to run before each frame, because nothing else empties
 * the list.
 */
using System.Numerics;

namespace Tormhaven.Platform.Drawing;

public enum DrawKind
{
    Rect,
    RoundedRect,
    RoundedRectStroke,
    Circle,
    CircleStroke,
    Line,
    Polygon,
    Triangle,
    Gradient,
    Texture,
    Text,
}

/// <summary>One recorded drawing call, in canvas units after the transforms in force.</summary>
public readonly record struct DrawCommand(DrawKind Kind, RectF Bounds, Color Color, string? Text = null, float Size = 0f);

/// <summary>The headless renderer: keeps the calls of the last frame so tests can read what would be on screen.</summary>
public sealed class RecordingRenderer(ITextMeasure text) : IRenderer
{
    readonly List<DrawCommand> commands = [];
    readonly Stack<Matrix3x2> transforms = new();
    readonly Stack<RectF> clips = new();
    /// <summary>
    /// Not reset by BeginFrame, so texture ids stay distinct across the frames of one renderer.
    /// </summary>
    int nextTexture = 1;

    public ITextMeasure Text { get; } = text;
    /// <summary>
    /// A live view of the list: the next BeginFrame empties it, so copy the commands to compare two
    /// frames.
    /// </summary>
    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>When false only the count of calls is kept (benchmarks).</summary>
    public bool Keep { get; set; } = true;

    /// <summary>
    /// Includes calls that the clip culled or that Keep discarded, so it can exceed the number of
    /// commands.
    /// </summary>
    public int CallCount { get; private set; }

    public void BeginFrame()
    {
        // Clearing the stacks too keeps a push left unpopped in one frame from shifting or
        // clipping the next.
        commands.Clear();
        transforms.Clear();
        clips.Clear();
        CallCount = 0;
    }

    /// <summary>
    /// Each stack entry already includes the ones below it, so the top alone is the whole
    /// transform.
    /// </summary>
    Matrix3x2 Current => transforms.Count > 0 ? transforms.Peek() : Matrix3x2.Identity;

    RectF Map(RectF r)
    {
        var m = Current;
        if (m.IsIdentity) return r;
        // Min and Abs keep the size positive under a mirroring transform: with x scaled by -1, the
        // span 10 to 30 becomes X -30 with width 20.
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        return new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    void Add(DrawKind kind, RectF bounds, Color color, string? text = null, float size = 0f)
    {
        CallCount++;
        if (!Keep) return;
        var mapped = Map(bounds);
        if (clips.Count > 0)
        {
            var clip = clips.Peek();
            // Boxes without width or height, such as that of a horizontal line, skip both the cull
            // and the trim and are recorded whole. Others are cut to the clip: x 90 to 130 under a
            // clip ending at 100 is stored with width 10.
            if (!clip.Overlaps(mapped) && mapped.Width > 0 && mapped.Height > 0) return;
            mapped = mapped.Width > 0 && mapped.Height > 0 ? mapped.Intersect(clip) : mapped;
        }
        commands.Add(new(kind, mapped, color, text, size));
    }

    public void FillRect(RectF rect, Color color) => Add(DrawKind.Rect, rect, color);
    public void FillRoundedRect(RectF rect, float radius, Color color) => Add(DrawKind.RoundedRect, rect, color);
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) => Add(DrawKind.RoundedRectStroke, rect, color);
    public void FillCircle(Vector2 center, float radius, Color color) => Add(DrawKind.Circle, RectF.FromCenter(center, new(radius * 2)), color);
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Add(DrawKind.CircleStroke, RectF.FromCenter(center, new(radius * 2)), color);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(DrawKind.Line, new(MathF.Min(from.X, to.X), MathF.Min(from.Y, to.Y), MathF.Abs(to.X - from.X), MathF.Abs(to.Y - from.Y)), color);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Add(DrawKind.Polygon, Bounds(points), color);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add(DrawKind.Triangle, Bounds([a, b, c]), color);
    /// <summary>
    /// A command holds one colour, so only the top one can be checked.
    /// </summary>
    public void FillGradient(RectF rect, Color top, Color bottom) => Add(DrawKind.Gradient, rect, top);

    public Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => new(nextTexture++, width, height);
    public void DrawTexture(Texture texture, RectF source, RectF destination, Color tint) => Add(DrawKind.Texture, destination, tint);

    /// <summary>
    /// The span cannot be stored, so it is copied to a string, except when Keep is off, which saves
    /// the allocation. Size is recorded as passed; only the bounds follow the transform.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color) =>
        Add(DrawKind.Text, new(position.X, position.Y, Text.MeasureWidth(text, size), Text.LineHeight(size)), color, Keep ? text.ToString() : null, size);

    public void PushClip(RectF rect)
    {
        // Mapped at push time, so later transforms do not move the clip. Intersecting with the
        // enclosing clip lets Add look at the top entry alone.
        var mapped = Map(rect);
        clips.Push(clips.Count > 0 ? clips.Peek().Intersect(mapped) : mapped);
    }

    public void PopClip()
    {
        if (clips.Count > 0) clips.Pop();
    }

    /// <summary>
    /// The new transform applies first, then the outer ones: after a translation by 100, pushing a
    /// scale of 2 takes x 5 to 10 and then to 110.
    /// </summary>
    public void PushTransform(Matrix3x2 transform) => transforms.Push(transform * Current);

    public void PopTransform()
    {
        if (transforms.Count > 0) transforms.Pop();
    }

    static RectF Bounds(ReadOnlySpan<Vector2> points)
    {
        // The first point seeds both corners below, so an empty span has to leave here; it yields
        // a zero rectangle at the origin.
        if (points.Length == 0) return default;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
