using Tormhaven.Game.Tests.Collection.Summon;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Collection.HeroGrowth;

/// <summary>
/// The main screen with the recorders of the collection screens, and the texts of the open message boxes. The audio
/// manager keeps the first scene's instance while earlier test scenes are never destroyed, so this scene's own manager
/// stands in while the host lives: its sounds are then read where they play, and leave the earlier one as it was.
/// </summary>
internal sealed class HeroGrowthHost : IDisposable
{
    readonly AudioManager? previousAudio = AudioManager.instance;

    public HeroGrowthHost()
    {
        Inner = new SummonHost();
        AudioManager.instance = Host.Scene.Root.GetComponentInChildren<AudioManager>();
        Gm.nTutorialIndex = 100;
    }

    public SummonHost Inner { get; }
    public GameManager Gm => Inner.Gm;
    public Game.Testing.TestHost Host => Inner.Host;
    public int? ShownTutorial => Inner.Main.ShownTutorial;

    public void Tap(string name) => Inner.Tap(name);

    public string Localized(string strKey) => Gm.GetLocaleString(strKey);

    public List<string> OpenBoxTexts()
    {
        var boxes = new List<PopUpUI>();
        Host.Scene.Root.GetComponentsInChildren(boxes);
        return boxes.ConvertAll(box => box.textSentence.Value);
    }

    public AudioManager Audio => AudioManager.instance!;

    public void Dispose()
    {
        AudioManager.instance = previousAudio;
        Inner.Dispose();
    }
}
