using Tormhaven.Game.Testing;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Tests.MainUI;

/// <summary>The game's scene on the test host, started, with what it asked of screens and the tutorial recorded.</summary>
internal sealed class MainHost : IDisposable
{
    public MainHost()
    {
        Host = new TestHost(text: new FixedTextMeasure());
        Host.Scene.Build(root => Gm = GameScene.BuildInto(root, Host.Canvas));
        Gm.ScreenOpened += Screens.Add;
        Host.StepFrames(1);
        // A player past the tutorial, so its steps do not stand over the screens under test; a test of a hook sets its index.
        Gm.nTutorialIndex = (int)TutorialType.OpenOrdeal_4;
        Ui = Gm.mainUIController!;
    }

    public TestHost Host { get; }
    public GameManager Gm { get; private set; } = null!;
    public MainUIController Ui { get; }
    public List<string> Screens { get; } = [];
    /// <summary>The tutorial step the tutorial player is in the middle of (its index), or null while it shows none.</summary>
    public int? ShownTutorial => Gm.tutorialManager is { } tm && tm.currentStepIndex >= 0 && tm.currentStepIndex < tm.steps.Count ? Gm.nTutorialIndex : null;

    /// <summary>Goes to the town behind the curtain and waits until the curtain has opened.</summary>
    public void EnterMain()
    {
        Ui.ReturnToMain();
        WaitForCurtain();
    }

    public void EnterAdventure()
    {
        Ui.PushAdventure();
        WaitForCurtain();
    }

    void WaitForCurtain() => Host.WaitUntil(() => Gm.bIsCanManipulate && Gm.sceneChange_Main is { bIsLoading: false }, 5f, "the main curtain to open");

    /// <summary>Lets any running tap cool-down run out.</summary>
    public void Rest() => Host.StepSeconds(0.4f);

    public void Dispose() => Host.Dispose();
}
