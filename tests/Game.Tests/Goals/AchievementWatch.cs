namespace Tormhaven.Game.Tests.Goals;

/// <summary>Reads the achievement counts the scene's achievement manager holds, against the counts it held when the watch began.</summary>
internal sealed class AchievementWatch
{
    readonly AchievementManager manager = AchievementManager.instance;
    readonly Dictionary<string, int> before = [];

    public AchievementWatch()
    {
        foreach (var (strId, progress) in manager.userProgress) before[strId] = progress.nCurrentCount;
    }

    /// <summary>Each achievement whose count moved since then, with how far, in the order the manager holds them.</summary>
    public List<(string, int)> Moved()
    {
        var moved = new List<(string, int)>();
        foreach (var (strId, progress) in manager.userProgress)
        {
            int nMoved = progress.nCurrentCount - before.GetValueOrDefault(strId);
            if (nMoved != 0) moved.Add((strId, nMoved));
        }
        return moved;
    }
}
