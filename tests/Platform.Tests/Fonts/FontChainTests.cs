/*
 * Checks how a chain of fonts measures text, falls back from one face to another, reads code
 * points and rasterizes a glyph. Resolve picks the face and glyph for a character, and widths from
 * MeasureWidth are compared with the advance found that way or with each other, so the tests hold
 * no font metrics of their own.
 */
using Tormhaven.Platform.Drawing.Fonts;

namespace Tormhaven.Platform.Tests.Fonts;

public sealed class FontChainTests(BundledFontsFixture fonts) : IClassFixture<BundledFontsFixture>
{
    FontChain Chain => fonts.Chain;

    /// <summary>
    /// The widths add up when nothing, such as kerning, shifts the join; the last argument compares
    /// to three decimals.
    /// </summary>
    [Theory]
    [InlineData("Tormhaven", " hero")]
    [InlineData("용사", "님")]
    [InlineData("勇者", "よ！")]
    [InlineData("Chào", " mừng")]
    public void Widths_of_parts_add_up_to_the_whole(string left, string right) =>
        Assert.Equal(Chain.MeasureWidth(left, 40f) + Chain.MeasureWidth(right, 40f), Chain.MeasureWidth(left + right, 40f), 3);

    [Fact]
    public void Width_grows_with_size_in_proportion()
    {
        float small = Chain.MeasureWidth("Tormhaven", 10f);
        Assert.True(small > 0f);
        Assert.Equal(small * 4f, Chain.MeasureWidth("Tormhaven", 40f), 3);
    }

    [Fact]
    public void Hangul_falls_back_to_a_later_font_and_is_measured_there()
    {
        var glyph = Chain.Resolve('한');
        Assert.NotSame(Chain.Primary, glyph.Face);
        Assert.True(glyph.Found);
        // Advance is per unit of font size, so at size 30 the width is thirty times it.
        Assert.Equal(glyph.Advance * 30f, Chain.MeasureWidth("한", 30f), 3);
    }

    [Fact]
    public void Line_height_is_positive_and_holds_the_ascent()
    {
        Assert.True(Chain.LineHeight(32f) > 0f);
        Assert.True(Chain.Ascent(32f) > 0f && Chain.Ascent(32f) < Chain.LineHeight(32f));
    }

    [Fact]
    public void A_character_beyond_the_basic_plane_is_one_code_point_and_a_lone_surrogate_reads_as_a_replacement()
    {
        ReadOnlySpan<char> text = "😀\uD800a";
        Assert.Equal(0x1F600, FontChain.NextCodepoint(ref text));
        // The unpaired surrogate uses up one char and gives U+FFFD; taking two would swallow the
        // 'a' read next.
        Assert.Equal(0xFFFD, FontChain.NextCodepoint(ref text));
        Assert.Equal('a', FontChain.NextCodepoint(ref text));
        Assert.True(text.IsEmpty);
    }

    [Fact]
    public void A_missing_glyph_still_takes_room_and_control_characters_take_none()
    {
        Assert.False(Chain.HasGlyph(0x10FFFD));
        Assert.True(Chain.MeasureWidth("\U0010FFFD", 20f) > 0f);
        Assert.Equal(0f, Chain.MeasureWidth("\n\t", 20f));
    }

    [Fact]
    public void Empty_text_is_zero_wide() => Assert.Equal(0f, Chain.MeasureWidth("", 50f));

    [Fact]
    public void A_glyph_rasterizes_to_coverage_above_the_baseline()
    {
        var g = Chain.Resolve('H');
        var bitmap = g.Face.Rasterize(g.Glyph, 48f);
        Assert.True(bitmap.Width > 0 && bitmap.Height > 0);
        // Y grows downward from the baseline, so a negative offset puts the top of the bitmap
        // above it.
        Assert.True(bitmap.OffsetY < 0);
        Assert.Contains(bitmap.Alpha, a => a > 200);
    }
}
