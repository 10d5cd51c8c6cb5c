/*
 * Checks that DesktopOptions.Parse turns down options that need a window when --headless is given,
 * returning null and the reason through the out parameter, and that the help text lists the
 * operator commands. The two refused command lines put --headless first and last, so its position
 * must not matter.
 */
namespace Tormhaven.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Theory]
    [InlineData("--headless --tap Button_Mission", "--tap, --type and --freeze play through the window; leave out --headless.")]
    [InlineData("--screenshot out/x.png --headless", "--screenshot needs the window; it cannot be used with --headless.")]
    public void Steps_and_pictures_need_the_window(string strArgs, string strError)
    {
        // Splitting on single spaces means no argument in the test rows may itself contain a
        // space.
        Assert.Null(DesktopOptions.Parse(strArgs.Split(' '), out string? error));
        Assert.Equal(strError, error);
    }

    [Fact]
    public void The_help_names_the_operator_commands_with_every_verb()
    {
        Assert.True(DesktopOptions.Parse(["--help"], out _)!.ShowHelp);
        Assert.Contains("usage: Tormhaven admin [--data-dir DIR] VERB ...", DesktopOptions.Help);
        foreach (var verb in new[] { "players", "player PLAYER", "title list", "access PLAYER", "ban PLAYER", "mail PLAYER|--all", "clock-offset" })
            Assert.Contains(verb, DesktopOptions.Help);
    }
}
