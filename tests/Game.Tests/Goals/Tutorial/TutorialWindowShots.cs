using Tormhaven.Game.Testing;
using Tormhaven.Game.Tests.Walk;
using Tormhaven.Platform.Drawing.Fonts;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.Raylib;

namespace Tormhaven.Game.Tests.Goals.Tutorial;

/// <summary>
/// The first tutorial played by taps on the headless host with the bundled fonts, and pictured in a real window at the
/// steps whose words point at the screen: the town's buttons, the result's rewards, the stat rows and the first relic.
/// Look at them: the dialog leaves what it talks about in view, and the sentence's place matches the button's.
/// </summary>
[Collection("Scene")]
public sealed class TutorialWindowShots
{
    const string strVariable = "TORMHAVEN_TUTORIAL_SHOTS";

    static readonly Lazy<FontChain> fonts = new(BundledFonts.Load);

    [EnvironmentTheory(strVariable, "to a folder and run under Xvfb to take the tutorial's pictures")]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ru")]
    [InlineData("vi")]
    public void The_tutorial_steps_in_a_window(string strLocale)
    {
        string folder = Environment.GetEnvironmentVariable(strVariable)!;
        using var walk = new WalkHost();
        var gm = walk.Gm;
        gm.nCurStage = 1;
        gm.nTutorialIndex = 0;
        LocaleManager.instance.ChangeLocale(LocaleService.IndexOf(strLocale));
        walk.Host.StepFrames(2);
        using var window = new RaylibHost(walk.Host.Scene, fonts.Value) { ThrottleWhenInactive = false };
        var reader = new TutorialReader(walk.Host, gm);
        var shots = new List<string>();
        void Shoot(string strName)
        {
            string path = Path.Combine(folder, $"tutorial-{strLocale}-{strName}.png");
            window.Run(2, path);
            shots.Add(path);
        }
        var play = new TutorialPlaythrough(walk.Host, gm, reader, (nStep, nSentence) => Shoot($"{nStep:00}-{nSentence}"),
            onHighlight: nStep => Shoot($"{nStep:00}-frame"), onRelicShown: () =>
            {
                Shoot("23-overlay");
                // The picture is of the window's last frame: the relic must still be there in it.
                Assert.True(gm.relicUnlockUI!.objectRelic.ActiveInHierarchy, "the won relic had gone before the window's picture was taken");
            });
        walk.EnterMain();
        play.ThroughFirstTutorial(bIsToRelic: true);
        Assert.All(shots, p => Assert.True(File.Exists(p), p));
    }
}
