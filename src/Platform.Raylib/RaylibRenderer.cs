/*
 * Maps canvas coordinates through the current transform and hands the resulting pixels to raylib.
 * BeginFrame must come before any drawing or clipping in a frame: it sets the letterbox transform
 * and pushes the base clip that PushClip narrows; EndFrame then lifts the scissor. The transform
 * stack holds the saved outer transforms, while the active one lives in its own field. Uploaded
 * textures and the glyph atlas belong to this object, and RaylibHost disposes it before closing
 * the window.
 */
using System.Numerics;
using Raylib_cs;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Drawing.Fonts;
using static Raylib_cs.Raylib;
using Color = Tormhaven.Platform.Drawing.Color;
using RColor = Raylib_cs.Color;
using Texture = Tormhaven.Platform.Drawing.Texture;

namespace Tormhaven.Platform.Raylib;

/// <summary>
/// Draws canvas units as window pixels through the letterbox. Text is laid out with the font chain's advances
/// and baked at the real pixel size, so it measures as headless layout does and stays sharp.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    readonly FontChain fonts;
    readonly GlyphAtlas atlas;
    readonly Stack<Matrix3x2> transforms = new();
    readonly Stack<PixelRect> clips = new();
    readonly Dictionary<int, Texture2D> textures = [];
    /// <summary>
    /// Scratch space for mapped points, which grows but never shrinks; only the entries filled by
    /// the current FillPolygon call are meaningful.
    /// </summary>
    Vector2[] polygon = new Vector2[16];
    Matrix3x2 current;

    public RaylibRenderer(FontChain fonts)
    {
        this.fonts = fonts;
        atlas = new GlyphAtlas(fonts);
    }

    public ITextMeasure Text => fonts;

    /// <summary>Starts a frame: clears the window and limits drawing to the canvas inside the bars.</summary>
    public void BeginFrame(Letterbox letterbox)
    {
        // Pushes left unmatched in the last frame are dropped here, so they cannot leak into this
        // one.
        transforms.Clear();
        clips.Clear();
        // System.Numerics multiplies row vectors, so the left factor applies first. With scale 2
        // and offset 30, canvas x 10 lands on pixel 50; swapping the factors would scale the
        // offset too.
        current = Matrix3x2.CreateScale(letterbox.Scale) * Matrix3x2.CreateTranslation(letterbox.OffsetX, letterbox.OffsetY);
        ClearBackground(RColor.Black);
        clips.Push(PixelRect.Around(letterbox.OffsetX, letterbox.OffsetY, letterbox.ViewportWidth, letterbox.ViewportHeight));
        ApplyClip();
    }

    public void EndFrame() => EndScissorMode();

    // ---- transforms and clips ----

    public void PushTransform(Matrix3x2 transform)
    {
        transforms.Push(current);
        // The new transform goes on the left, so it acts in local space before the enclosing one.
        current = transform * current;
    }

    public void PopTransform()
    {
        if (transforms.Count > 0) current = transforms.Pop();
    }

    public void PushClip(RectF rect)
    {
        // A scissor cannot rotate, so a turned clip becomes the upright box around its corners.
        // Intersecting with the top of the stack keeps a nested clip inside its parent.
        var (min, max) = MapBounds(rect);
        clips.Push(clips.Peek().Intersect(PixelRect.Around(min.X, min.Y, max.X - min.X, max.Y - min.Y)));
        ApplyClip();
    }

    public void PopClip()
    {
        // The bottom entry is the canvas area from BeginFrame; keeping it stops extra pops from
        // opening up the bars and keeps Peek valid.
        if (clips.Count <= 1) return;
        clips.Pop();
        ApplyClip();
    }

    void ApplyClip()
    {
        var c = clips.Peek();
        // Beginning a scissor replaces the active one, so changing clips needs no end call in
        // between.
        BeginScissorMode(c.X, c.Y, c.Width, c.Height);
    }

    Vector2 Map(Vector2 p) => Vector2.Transform(p, current);

    /// <summary>
    /// One factor for lengths without a direction, such as radii, thicknesses and text size. A
    /// uniform scale of 3 has determinant 9 and gives 3; scales of 2 and 8 give their geometric
    /// mean, 4. The absolute value lets mirrored transforms through.
    /// </summary>
    float Scale => MathF.Sqrt(MathF.Abs(current.GetDeterminant()));

    /// <summary>
    /// M12 and M21 carry rotation and skew; the tolerance absorbs float error.
    /// </summary>
    bool AxisAligned => MathF.Abs(current.M12) < 1e-5f && MathF.Abs(current.M21) < 1e-5f;

    /// <summary>
    /// The angle of the mapped x axis. With y pointing down, an axis mapped to (0, 1) reads as 90
    /// degrees, clockwise on screen.
    /// </summary>
    float RotationDegrees => MathF.Atan2(current.M12, current.M11) * (180f / MathF.PI);

    (Vector2 Min, Vector2 Max) MapBounds(RectF r)
    {
        // After a rotation any corner can be the outermost, so all four are mapped.
        Vector2 a = Map(r.Min), b = Map(new(r.Right, r.Y)), c = Map(new(r.X, r.Bottom)), d = Map(new(r.Right, r.Bottom));
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    Rectangle MapRect(RectF r)
    {
        var (min, max) = MapBounds(r);
        return new Rectangle(min, max - min);
    }

    static RColor ToRaylib(Color c) => new(c.R, c.G, c.B, c.A);

    // ---- shapes ----

    public void FillRect(RectF rect, Color color)
    {
        if (AxisAligned) DrawRectangleRec(MapRect(rect), ToRaylib(color));
        else FillQuad(rect, color);
    }

    void FillQuad(RectF r, Color color)
    {
        // The corners run in order around the quad, so both triangles share the diagonal from a to
        // c and leave no gap.
        Vector2 a = Map(r.Min), b = Map(new(r.Right, r.Y)), c = Map(new(r.Right, r.Bottom)), d = Map(new(r.X, r.Bottom));
        Triangle(a, b, c, ToRaylib(color));
        Triangle(a, c, d, ToRaylib(color));
    }

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        var r = MapRect(rect);
        DrawRectangleRounded(r, Roundness(r, radius * Scale), 0, ToRaylib(color));
    }

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color)
    {
        var r = MapRect(rect);
        DrawRectangleRoundedLinesEx(r, Roundness(r, radius * Scale), 0, thickness * Scale, ToRaylib(color));
    }

    static float Roundness(Rectangle r, float radius)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        // Raylib takes roundness as a share of half the shorter side: radius 10 on a 100 by 40 box
        // gives 20 / 40 = 0.5, and radius 20 or more gives 1. An empty box returns 0 to avoid
        // dividing by zero.
        return shorter <= 0f ? 0f : Math.Clamp(radius * 2f / shorter, 0f, 1f);
    }

    public void FillCircle(Vector2 center, float radius, Color color) => DrawCircleV(Map(center), radius * Scale, ToRaylib(color));

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color)
    {
        // The stroke straddles the circle: at scale 1, radius 10 and thickness 4 fill from 8 to
        // 12. A stroke thicker than the diameter becomes a full disc.
        float r = radius * Scale, half = thickness * Scale / 2f;
        DrawRing(Map(center), MathF.Max(0f, r - half), r + half, 0f, 360f, 0, ToRaylib(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        DrawLineEx(Map(from), Map(to), thickness * Scale, ToRaylib(color));

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        if (polygon.Length < points.Length) polygon = new Vector2[points.Length * 2];
        for (int i = 0; i < points.Length; i++) polygon[i] = Map(points[i]);
        var c = ToRaylib(color);
        // A fan from the first point, which suits convex outlines; five points make three
        // triangles.
        for (int i = 1; i < points.Length - 1; i++) Triangle(polygon[0], polygon[i], polygon[i + 1], c);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Triangle(Map(a), Map(b), Map(c), ToRaylib(color));

    // Raylib culls triangles wound the other way; callers may give either order.
    static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        // With y down, a positive cross product means clockwise on screen. Points (0, 0), (1, 0),
        // (0, 1) give 1, so the last two are swapped.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) DrawTriangle(a, c, b, color);
        else DrawTriangle(a, b, c, color);
    }

    public void FillGradient(RectF rect, Color top, Color bottom)
    {
        var r = MapRect(rect);
        DrawRectangleGradientV((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height), ToRaylib(top), ToRaylib(bottom));
    }

    // ---- textures ----

    public unsafe Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("The pixels do not fill the texture.", nameof(rgba));
        Texture2D texture;
        // The pixels are pinned only for the upload, which finishes inside this block. They stay
        // the caller's, so the image is not unloaded.
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = LoadTextureFromImage(image);
        }
        SetTextureFilter(texture, TextureFilter.Bilinear);
        // The returned Texture carries only the id, so DrawTexture finds the raylib texture
        // through this table and draws nothing for an unknown id.
        textures[(int)texture.Id] = texture;
        return new Texture((int)texture.Id, width, height);
    }

    public void DrawTexture(Texture texture, RectF source, RectF destination, Color tint)
    {
        if (!textures.TryGetValue(texture.Id, out var t)) return;
        var src = new Rectangle(source.X, source.Y, source.Width, source.Height);
        // Raylib turns the picture about its top-left corner here, so that corner is mapped and
        // the size scaled; the bounding box would be too large.
        if (AxisAligned) DrawTexturePro(t, src, MapRect(destination), Vector2.Zero, 0f, ToRaylib(tint));
        else DrawTexturePro(t, src, new Rectangle(Map(destination.Min), destination.Width * Scale, destination.Height * Scale), Vector2.Zero, RotationDegrees, ToRaylib(tint));
    }

    // ---- text ----

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        float pixelSize = size * Scale;
        if (pixelSize < 1f || color.A == 0) return;
        // Size 26.5 at scale 2 is 53 pixels, which falls in bucket 52: the glyph is drawn 53 / 52
        // times its baked size. Offsets are converted back to canvas units, because Map scales
        // them again.
        int bucket = GlyphAtlas.BucketFor(pixelSize);
        float unitsPerBucketPixel = size / bucket;
        float fit = pixelSize / bucket;
        bool aligned = AxisAligned;
        float rotation = aligned ? 0f : RotationDegrees;
        var tint = ToRaylib(color);
        // The position is the top of the line; the pen runs along the baseline, one ascent lower.
        var pen = new Vector2(position.X, position.Y + fonts.Ascent(size));
        while (!text.IsEmpty)
        {
            // Takes the span by reference and shortens it, which is what ends the loop.
            int codepoint = FontChain.NextCodepoint(ref text);
            var baked = atlas.Get(codepoint, bucket);
            if (!baked.IsBlank)
            {
                var topLeft = Map(pen + new Vector2(baked.OffsetX, baked.OffsetY) * unitsPerBucketPixel);
                // Baselines snap to whole pixels to stay crisp; across the line the pen stays exact, so spacing is even and widths match the measure.
                if (aligned) topLeft = new(topLeft.X, MathF.Round(topLeft.Y));
                var dest = new Rectangle(topLeft, baked.Source.Width * fit, baked.Source.Height * fit);
                DrawTexturePro(atlas.PageTexture(baked.Page), baked.Source, dest, Vector2.Zero, rotation, tint);
            }
            // Advances are per unit of size, and blank glyphs such as spaces move the pen too.
            pen.X += fonts.Resolve(codepoint).Advance * size;
        }
    }

    public void Dispose()
    {
        atlas.Dispose();
        foreach (var t in textures.Values) UnloadTexture(t);
        textures.Clear();
    }
}
