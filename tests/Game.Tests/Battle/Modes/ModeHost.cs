using Tormhaven.Game.Tests.Goals;
using Tormhaven.Game.Tests.MainUI;

namespace Tormhaven.Game.Tests.Battle.Modes;

/// <summary>The game scene on the adventure screen, recording the notices, saves and goal counters the mode flow asks for.</summary>
internal sealed class ModeHost : IDisposable
{
    readonly AchievementWatch achievements;

    public ModeHost()
    {
        Main = new MainHost();
        Main.EnterAdventure();
        Main.Rest();
        achievements = new AchievementWatch();
        Gm.MessageShown += Messages.Add;
        Gm.SaveRequested += Saves.Add;
        Gm.QuestProgressed += (q, n) => Quests.Add(q);
        Gm.StatisticSent += Statistics.Add;
    }

    public MainHost Main { get; }
    public GameManager Gm => Main.Gm;
    public Game.Testing.TestHost Host => Main.Host;
    public StageResultUI Result => Gm.stageResultUI!;
    public StageFailedUI Failed => Gm.stageFailedUI!;
    public List<string> Messages { get; } = [];
    public List<bool> Saves { get; } = [];
    public List<QuestType> Quests { get; } = [];
    public List<(string, int)> Achievements => achievements.Moved();
    public List<string> Statistics { get; } = [];

    /// <summary>Taps and lets the tap debounce run out after it.</summary>
    public void Tap(string name)
    {
        Host.Tap(name);
        Main.Rest();
    }

    /// <summary>Waits until the wave set-up has let the fight begin.</summary>
    public void WaitForFight(float seconds = 10f) => Host.WaitUntil(() => Gm.bIsBattleStart && Gm.bIsCanManipulate, seconds, "the fight to begin");

    /// <summary>Ends the wave at once: every enemy falls, as the enemy units' deaths report it.</summary>
    public void DefeatWave()
    {
        foreach (var enemy in Gm.enemyList) enemy.Node.SetActive(false);
        Gm.CheckModeClear();
    }

    /// <summary>Fights every wave of the current mode by defeating it as soon as it begins.</summary>
    public void ClearAllWaves()
    {
        while (!Result.Node.ActiveSelf)
        {
            WaitForFight();
            DefeatWave();
            Host.StepFrames(1);
        }
    }

    public void Dispose() => Main.Dispose();
}
