using Tormhaven.Game.Tests.Collection.Summon;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Collection.HeroGrowth;

/// <summary>The main screen with the recorders of the collection screens, its audio manager, and the texts of the open message boxes.</summary>
internal sealed class HeroGrowthHost : IDisposable
{
    public HeroGrowthHost()
    {
        Inner = new SummonHost();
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

    public AudioManager Audio => Host.Scene.Root.GetComponentInChildren<AudioManager>()!;

    public void Dispose() => Inner.Dispose();
}
