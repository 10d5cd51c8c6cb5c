using Tormhaven.Game.Tests.MainUI;

namespace Tormhaven.Game.Tests.Collection.Summon;

/// <summary>The game scene on the main screen, recording the saves, goal counters and notices the collection screens ask for.</summary>
internal sealed class SummonHost : IDisposable
{
    public SummonHost()
    {
        Main = new MainHost();
        Main.EnterMain();
        Main.Rest();
        Gm.SaveRequested += Saves.Add;
        Gm.MessageShown += Messages.Add;
        Gm.QuestProgressed += (q, n) => Quests.Add((q, n));
        Gm.AchievementProgressed += (a, n) => Achievements.Add((a, n));
    }

    public MainHost Main { get; }
    public GameManager Gm => Main.Gm;
    public Game.Testing.TestHost Host => Main.Host;
    public SummonResultUI Result => Gm.summonResultUI!;
    public List<bool> Saves { get; } = [];
    public List<string> Messages { get; } = [];
    public List<(string, int)> Quests { get; } = [];
    public List<(string, int)> Achievements { get; } = [];

    /// <summary>Taps and lets the tap debounce run out after it.</summary>
    public void Tap(string name)
    {
        Host.Tap(name);
        Main.Rest();
    }

    public int OwnedAllyCopies() => Gm.allyInfoList.Sum(a => (a.bIsOpen ? 1 : 0) + a.nAllyDuplicateCount);

    public void Dispose() => Main.Dispose();
}
