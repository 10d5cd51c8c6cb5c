using System.Text;

namespace Tormhaven.Platform.Drawing.Fonts;

/// <summary>
/// Fonts tried in order for each code point, measured without a GPU. The window draws glyphs at exactly these
/// advances, so headless layout and the screen agree. Sizes are em heights in canvas units.
/// </summary>
public sealed class FontChain : ITextMeasure
{
    readonly FontFace[] faces;
    readonly Dictionary<int, ChainGlyph> glyphs = [];

    public FontChain(IReadOnlyList<FontFace> faces)
    {
        if (faces.Count == 0) throw new ArgumentException("A font chain needs at least one font.", nameof(faces));
        this.faces = [.. faces];
    }

    public IReadOnlyList<FontFace> Faces => faces;

    /// <summary>The first font's metrics set the line, so a line of mixed scripts keeps one baseline.</summary>
    public FontFace Primary => faces[0];

    public static FontChain Load(IEnumerable<string> paths) => new([.. paths.Select(FontFace.Load)]);

    public float LineHeight(float size) => (Primary.Ascent + Primary.Descent + Primary.LineGap) * size;

    /// <summary>From the top of a line to its baseline.</summary>
    public float Ascent(float size) => Primary.Ascent * size;

    public bool HasGlyph(int codepoint) => Resolve(codepoint).Found;

    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        float em = 0f;
        while (!text.IsEmpty)
        {
            em += Resolve(NextCodepoint(ref text)).Advance;
        }
        return em * size;
    }

    /// <summary>Reads one code point off the front of <paramref name="text"/>; broken surrogates read as U+FFFD.</summary>
    public static int NextCodepoint(ref ReadOnlySpan<char> text)
    {
        Rune.DecodeFromUtf16(text, out var rune, out int used);
        text = text[Math.Max(1, used)..];
        return rune.Value;
    }

    /// <summary>The font and glyph a code point draws with; a code point no font has draws the first font's missing-glyph box.</summary>
    public ChainGlyph Resolve(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var known)) return known;
        var found = Find(codepoint);
        glyphs[codepoint] = found;
        return found;
    }

    ChainGlyph Find(int codepoint)
    {
        // Control characters take no room and are not missing.
        if (codepoint < 0x20 || codepoint is >= 0x7F and < 0xA0) return new(Primary, 0, 0f, true);
        foreach (var face in faces)
        {
            int glyph = face.FindGlyph(codepoint);
            if (glyph != 0) return new(face, glyph, face.AdvanceOf(glyph), true);
        }
        return new(Primary, 0, Primary.AdvanceOf(0), false);
    }
}
