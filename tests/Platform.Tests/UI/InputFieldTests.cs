/*
 * Checks how a text field takes focus, typing, pastes and editing keys, and what it reports back.
 * The constructor puts one InputField on the Screens layer and gathers its submitted texts in a
 * list; the tests tap it by node name to focus it, then send text or keys through the host.
 * Positions in the text count UTF-16 units, so an emoji takes two, while the caret moves over it
 * in one step.
 */
using Tormhaven.Game.Testing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Platform.Tests.UI;

[Collection("Scene")]
public sealed class InputFieldTests : IDisposable
{
    readonly TestHost host = new();
    readonly InputField field;
    readonly List<string> submitted = [];

    public InputFieldTests()
    {
        var node = Ui.Image(host.Layer(UILayer.Screens), "InputField_Name", 100, 100, 800, 100);
        field = node.AddComponent<InputField>();
        field.OnSubmit.AddListener(submitted.Add);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Typing_reaches_the_field_only_once_it_has_focus()
    {
        host.TypeText("abc");
        Assert.Equal("", field.Text);
        host.Tap("InputField_Name");
        Assert.True(field.IsFocused);
        host.TypeText("abc");
        // Enter both submits the text and ends the focus.
        host.Key(InputKey.Enter);
        Assert.Equal(["abc"], submitted);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_tap_elsewhere_ends_the_edit()
    {
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);
        host.Tap("InputField_Name");
        host.TypeText("hi");
        // The field spans y 100 to 200, so this tap lands outside it.
        host.TapAt(new(500, 1500));
        Assert.Equal("hi", ended);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// A limit of 0 means no limit. The limit counts UTF-16 units but never splits a pair: "ab😀" is
    /// 4 units long, and cutting at 3 would leave half an emoji, so the whole emoji goes and "ab"
    /// stays.
    /// </summary>
    [Theory]
    // limit, typed or pasted, expected text
    [InlineData(5, "abcdefgh", "abcde")]
    [InlineData(3, "가나다라", "가나다")]
    [InlineData(3, "ab😀", "ab")]
    [InlineData(0, "no limit at all", "no limit at all")]
    public void The_character_limit_cuts_what_does_not_fit(int limit, string input, string expected)
    {
        field.CharacterLimit = limit;
        host.Tap("InputField_Name");
        host.Paste(input);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_paste_of_mixed_scripts_is_kept_whole_without_line_breaks_or_controls()
    {
        host.Tap("InputField_Name");
        host.TypeText("id:");
        host.Paste("용사Hero\r\nЁж 勇者\u0007😀");
        Assert.Equal("id:용사HeroЁж 勇者😀", field.Text);
        // The caret ends behind the pasted text, at 16 here, with the emoji counted as two.
        Assert.Equal(field.Text.Length, field.CaretPosition);
    }

    [Fact]
    public void A_password_shows_one_star_per_character()
    {
        field.ContentType = InputContentType.Password;
        host.Tap("InputField_Name");
        host.TypeText("pa😀s");
        Assert.Equal("pa😀s", field.Text);
        // The text is 5 units long but holds 4 glyphs, so it shows 4 stars and the caret stands 4
        // x 20 = 80 in.
        Assert.Equal("****", field.DisplayText);
        host.StepFrames(1);
        Assert.DoesNotContain(host.Host.Renderer.Commands, c => c.Text != null && c.Text.Contains("pa"));
        Assert.Equal(4 * 20, field.CaretX);
    }

    [Fact]
    public void The_caret_lands_on_the_glyph_boundary_under_the_tap_and_moves_by_whole_glyphs()
    {
        field.Text = "가나다😀라";
        // Text starts 16 in from x 100; each character is 20 wide, the pair counts as two.
        host.TapAt(new(100 + 16 + 41, 150));
        // The tap is 41 into the text, and 41 / 20 is nearest to boundary 2, at 40.
        Assert.Equal(2, field.CaretPosition);
        Assert.Equal(40, field.CaretX);
        host.Key(InputKey.Right);
        host.Key(InputKey.Right);
        // The first step goes from 2 to 3, the second over the whole pair to 5. Backspace then
        // removes both units and returns to 3.
        Assert.Equal(5, field.CaretPosition);
        host.Key(InputKey.Backspace);
        Assert.Equal("가나다라", field.Text);
        Assert.Equal(3, field.CaretPosition);
    }

    [Fact]
    public void Selection_is_replaced_by_typing_and_copied_to_the_clipboard()
    {
        string? clipboard = null;
        host.Scene.Input.SetClipboard = s => clipboard = s;
        field.Text = "hello world";
        host.Tap("InputField_Name");
        // End fixes the start at 11 wherever the tap put the caret; five steps left then select 6
        // to 11, "world".
        host.Key(InputKey.End);
        for (int i = 0; i < 5; i++) host.Key(InputKey.Left, shift: true);
        host.Key(InputKey.Copy);
        Assert.Equal("world", clipboard);
        host.TypeText("there");
        Assert.Equal("hello there", field.Text);
    }

    [Fact]
    public void A_locked_field_takes_no_text()
    {
        host.Tap("InputField_Name");
        // The field is locked after it got the focus, so the lock has to hold during an edit too.
        field.Interactable = false;
        host.TypeText("x");
        Assert.Equal("", field.Text);
    }
}
