/*
 * Checks how a label wraps, shrinks, aligns and colours its string. Most tests build the label
 * with Label on the host's Screens layer, then read its computed properties directly or call
 * StepFrames(1) and read the renderer's text commands. The colour tag theory instead calls the
 * parser directly and builds no label. xUnit creates a new instance for each test case, so every
 * case gets its own host and disposes it at the end.
 */
using System.Text;
using Tormhaven.Game.Testing;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Platform.Tests.UI;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so these tests never overlap with
/// WidgetTests, which carries the same collection name.
/// </summary>
[Collection("Scene")]
public sealed class TextTests : IDisposable
{
    // The stand-in measure: every character is 20 wide at size 40, lines are 48 apart.
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The default width holds 400 / 20 = 20 characters a line, and the expected wraps and
    /// positions below depend on it.
    /// </summary>
    Text Label(string value, float width = 400, float height = 200) =>
        Ui.Label(host.Layer(UILayer.Screens), "Text", 0, 0, width, height, value);

    [Theory]
    [InlineData("short", new[] { "short" })]
    [InlineData("the quick brown fox jumps", new[] { "the quick brown fox", "jumps" })]
    [InlineData("one\ntwo", new[] { "one", "two" })]
    [InlineData("a\n\nb", new[] { "a", "", "b" })]
    [InlineData("abcdefghijklmnopqrstuvwxy", new[] { "abcdefghijklmnopqrst", "uvwxy" })]
    [InlineData("골드가 부족합니다. 다시 시도해 주세요.", new[] { "골드가 부족합니다. 다시 시도해", "주세요." })]
    [InlineData("ゴールドが足りません。もう一度お試しください。", new[] { "ゴールドが足りません。もう一度お試しくだ", "さい。" })]
    public void Text_wraps_at_spaces_line_breaks_and_between_glyphs(string value, string[] expected)
    {
        var text = Label(value);
        // Lines holds ranges into Shown, not strings. The space or line break where a line ends
        // falls outside the ranges, so "the quick brown fox" has 19 characters, while an empty
        // line is a range of length 0.
        var lines = text.Lines.Select(l => text.Shown.Substring(l.Start, l.Length)).ToArray();
        Assert.Equal(expected, lines);
    }

    // At size 40 a character is 20 wide and a line 48 high; the label may shrink to 20 in steps of 2.
    [Theory]
    [InlineData("Legendary", 160, 48, 34)]          // one word, 180 wide at 40: shrinks rather than cut
    [InlineData("Stage Cleared", 400, 48, 40)]      // fits as it is
    [InlineData("one two three four", 200, 48, 22)] // two lines do not fit one line's height: shrinks to one line
    [InlineData("100000", 50, 48, 20)]              // never below the minimum, even when it still does not fit
    public void A_label_with_a_minimum_shrinks_until_its_words_fit_whole(string value, float width, float height, float expected)
    {
        var text = Label(value, width, height);
        // Setting the minimum turns shrinking on. A character is half the font size wide, so
        // "Legendary" needs 9 * 18 = 162 at size 36, too wide for 160, but 9 * 17 = 153 at 34.
        // "one two three four" needs 18 * 12 = 216 at 24, but 198 at 22, which fits 200.
        text.MinFontSize = 20f;
        Assert.Equal(expected, text.ShownFontSize);
        Assert.Equal(expected * 1.2f, text.LineHeight, 3);
    }

    [Fact]
    public void A_layout_asks_a_shrinking_label_for_its_height_at_full_size()
    {
        var text = Label("one two three four", 200, 48);
        text.MinFontSize = 20f;
        // At size 40 only 10 characters fit in 200, giving "one two" and "three four". The height
        // asked for stays at two full-size lines although the label itself is drawn smaller.
        Assert.Equal(2 * 48, text.GetPreferredHeight(200));
        Assert.True(text.ShownFontSize < 40f);
    }

    [Fact]
    public void Preferred_size_is_the_widest_line_and_the_wrapped_height()
    {
        var text = Label("the quick brown fox jumps\nover");
        // The widest line is measured before wrapping: 25 characters, or 500, although the label
        // is only 400 wide.
        Assert.Equal(25 * 20, text.PreferredWidth);
        // The height does follow the label's own width: the first line wraps into two and "over"
        // makes three. With width 10000, or with Wrap off, only the explicit line break counts.
        Assert.Equal(3 * 48, text.PreferredHeight);
        Assert.Equal(2 * 48, text.GetPreferredHeight(10000));
        text.Wrap = false;
        Assert.Equal(2 * 48, text.PreferredHeight);
    }

    [Fact]
    public void Alignment_places_each_line_in_the_rectangle()
    {
        var text = Label("ab\nabcd", width: 400, height: 200);
        text.Alignment = TextAnchor.MiddleRight;
        host.StepFrames(1);
        var drawn = host.Host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text).ToArray();
        // Two lines take 96 of the 200 height, so the block starts at (200 - 96) / 2 = 52 and the
        // second line is 48 lower. Each line is right-aligned by itself: 400 - 2 * 20 = 360 and
        // 400 - 4 * 20 = 320.
        Assert.Equal((360f, 52f), (drawn[0].Bounds.X, drawn[0].Bounds.Y));
        Assert.Equal((320f, 100f), (drawn[1].Bounds.X, drawn[1].Bounds.Y));
    }

    [Theory]
    // source, shown text, runs as "start:length:colour" (colour "-" for the text's own)
    [InlineData("plain", "plain", "0:5:-")]
    [InlineData("<color=red>Sword</color> +3", "Sword +3", "0:5:ff0000|5:3:-")]
    [InlineData("a<color=#00ff00>b<color=blue>c</color>d</color>e", "abcde", "0:1:-|1:1:00ff00|2:1:0000ff|3:1:00ff00|4:1:-")]
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x</color>", "0:25:-")]
    [InlineData("x</color>", "x</color>", "0:9:-")]
    [InlineData("<color=yellow>open", "open", "0:4:ffff00")]
    [InlineData("<color=\"orange\">o</color>", "o", "0:1:ffa500")]
    public void Colour_tags_split_the_text_into_runs(string source, string shown, string runs)
    {
        var sb = new StringBuilder();
        var list = new List<TextRun>();
        // Run offsets count characters of the shown text, after valid tags are removed. A closing
        // tag returns to the enclosing colour, an unclosed tag lasts to the end, and an unknown
        // colour or a stray closing tag stays as literal text.
        RichText.Parse(source, sb, list, []);
        Assert.Equal(shown, sb.ToString());
        Assert.Equal(runs, string.Join("|", list.Select(r => $"{r.Start}:{r.Length}:{(r.Color is { } c ? $"{c.R:x2}{c.G:x2}{c.B:x2}" : "-")}")));
    }

    [Fact]
    public void Coloured_runs_draw_in_their_colours_at_their_offsets()
    {
        Label("a <color=red>b</color> c");
        host.StepFrames(1);
        var drawn = host.Host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text).ToArray();
        // One line yields one command per run, and the spaces around the tags stay with the outer
        // runs. The red run therefore starts after "a ", at 2 * 20 = 40.
        Assert.Equal(["a ", "b", " c"], drawn.Select(d => d.Text ?? ""));
        Assert.Equal(new Color(255, 0, 0), drawn[1].Color);
        Assert.Equal(40f, drawn[1].Bounds.X);
    }

    [Fact]
    public void Plain_text_shows_markup_characters_as_they_stand()
    {
        var text = Label("<color=red>Player</color>");
        text.RichText = false;
        Assert.Equal("<color=red>Player</color>", text.Shown);
        host.StepFrames(1);
        var drawn = host.Host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text ?? "").ToArray();
        // With RichText off the tags count towards wrapping too: 25 characters split after the
        // 20th, in the middle of the closing tag.
        Assert.Equal(["<color=red>Player</c", "olor>"], drawn);
    }
}
