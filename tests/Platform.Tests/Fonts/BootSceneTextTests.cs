/*
 * Renders the boot scene on a headless host and checks its text draw commands for content, glyph
 * coverage and position. The font chain comes from the class fixture, and RenderBootScene builds a
 * fresh scene per call, steps one frame and keeps the text commands. BootGreetingTests checks the
 * greetings alone, with no scene.
 */
using Tormhaven.Game.Boot;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Platform.Tests.Fonts;

[Collection("Scene")]
public sealed class BootSceneTextTests(BundledFontsFixture fonts) : IClassFixture<BundledFontsFixture>
{
    static readonly LocaleService Locale = LocaleService.LoadDefault();

    IReadOnlyList<DrawCommand> RenderBootScene()
    {
        var host = new HeadlessHost(text: fonts.Chain);
        BootScene.Build(host.Scene, Locale);
        host.StepFrame();
        return [.. host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text)];
    }

    [Fact]
    public void The_title_and_a_line_and_name_per_language_are_drawn()
    {
        var texts = RenderBootScene().Select(c => c.Text).ToList();
        Assert.Contains("Tormhaven", texts);
        foreach (var g in BootGreetings.From(Locale))
        {
            Assert.Contains(g.Line, texts);
            Assert.Contains(g.Name, texts);
        }
    }

    [Fact]
    public void Every_line_has_all_its_glyphs_and_fits_inside_the_canvas()
    {
        foreach (var c in RenderBootScene())
        {
            // Runes rather than chars are looked up, so a surrogate pair counts as one code point.
            Assert.All(c.Text!.EnumerateRunes(), r => Assert.True(fonts.Chain.HasGlyph(r.Value), $"'{r}' of \"{c.Text}\" has no glyph"));
            Assert.InRange(c.Bounds.X, 0f, Letterbox.ReferenceWidth);
            Assert.InRange(c.Bounds.Right, 0f, Letterbox.ReferenceWidth);
            Assert.InRange(c.Bounds.Bottom, 0f, Letterbox.ReferenceHeight);
        }
    }
}

public class BootGreetingTests
{
    [Fact]
    public void Each_language_greets_in_its_own_words()
    {
        var lines = BootGreetings.From(LocaleService.LoadDefault());
        Assert.Equal(10, lines.Length);
        // Index 4 is ko in the locale order, and a Korean text serves as its own key, so this line
        // equals GreetingKey.
        Assert.Equal(BootGreetings.GreetingKey, lines[4].Line);
        Assert.Equal(10, lines.Select(l => l.Line).Distinct().Count());
    }
}
