using Tormhaven.Game.Testing;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game.Tests.Goals;

/// <summary>The game's scene with the locale table in English, started, with its save requests recorded.</summary>
internal sealed class GoalsHost : IDisposable
{
    static readonly Lazy<LocaleTable> table = new(() => LocaleTable.Load(LocaleTable.DefaultPath));

    public GoalsHost()
    {
        Host = new TestHost(text: new FixedTextMeasure());
        Host.Scene.Services.Set(Locale);
        Host.Scene.Build(root => Gm = GameScene.BuildInto(root, Host.Canvas));
        Gm.SaveRequested += Saves.Add;
        Host.StepFrames(1);
        // A player past the tutorial, so its steps do not stand over the screens under test.
        Gm.nTutorialIndex = (int)TutorialType.OpenOrdeal_4;
    }

    public TestHost Host { get; }
    public LocaleService Locale { get; } = new(table.Value);
    public GameManager Gm { get; private set; } = null!;
    public MainUIController Ui => Gm.mainUIController!;
    public QuestManager Quests => QuestManager.instance;
    public AchievementManager Achievements => AchievementManager.instance;
    public List<bool> Saves { get; } = [];

    /// <summary>Goes to the town behind the curtain and waits until it has opened and the tap cool-down has run out.</summary>
    public void EnterMain()
    {
        Ui.ReturnToMain();
        Host.WaitUntil(() => Gm.bIsCanManipulate && Gm.sceneChange_Main is { bIsLoading: false }, 5f, "the main curtain to open");
        Rest();
    }

    public void Rest() => Host.StepSeconds(0.4f);

    /// <summary>The counts shown by the received-items panel, in order.</summary>
    public static List<(int nId, int nCount)> ShownRewards(ItemResultPanel panel)
    {
        var list = new List<(int, int)>();
        foreach (var slot in panel.itemSlots)
            if (slot.Node.ActiveSelf && slot.itemData != null) list.Add((slot.itemData.nItemId, slot.itemData.nItemCount));
        return list;
    }

    public void Dispose() => Host.Dispose();
}
