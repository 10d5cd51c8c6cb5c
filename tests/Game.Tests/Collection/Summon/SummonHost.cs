using Tormhaven.Game.Tests.Goals;
using Tormhaven.Game.Tests.MainUI;

namespace Tormhaven.Game.Tests.Collection.Summon;

/// <summary>The game scene on the main screen, recording the saves, goal counters and notices the collection screens ask for.</summary>
internal sealed class SummonHost : IDisposable
{
    readonly AchievementWatch achievements;

    public SummonHost()
    {
        Main = new MainHost();
        Main.EnterMain();
        Main.Rest();
        achievements = new AchievementWatch();
        Gm.SaveRequested += Saves.Add;
        Gm.MessageShown += Messages.Add;
        Gm.QuestProgressed += (q, n) => Quests.Add((q.ToString(), n));
    }

    public MainHost Main { get; }
    public GameManager Gm => Main.Gm;
    public Game.Testing.TestHost Host => Main.Host;
    public SummonResultUI Result => Gm.summonResultUI!;
    public List<bool> Saves { get; } = [];
    public List<string> Messages { get; } = [];
    public List<(string, int)> Quests { get; } = [];
    public List<(string, int)> Achievements => achievements.Moved();

    /// <summary>Taps and lets the tap debounce run out after it.</summary>
    public void Tap(string name)
    {
        Host.Tap(name);
        Main.Rest();
    }

    public int OwnedAllyCopies() => Gm.allyInfoList.Sum(a => (a.bIsOpen ? 1 : 0) + a.nAllyDuplicateCount);

    public void Dispose() => Main.Dispose();
}
