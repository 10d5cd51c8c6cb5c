using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// A main stage started on a headless host without taps, for timing runs: the chosen allies join the team, the
/// adventure screen opens and the stage starts once the touch cool-down has run out, as a player's tap would.
/// </summary>
public static class HeadlessStage
{
    /// <summary>
    /// Starts stage <paramref name="nStage"/> with up to five allies by catalogue number, the hero holding
    /// <paramref name="nStatPoints"/> spent points in each of attack, defence and health; an error text, or null when it started.
    /// </summary>
    public static string? Start(HeadlessHost host, GameManager gm, int nStage, IReadOnlyList<int> allies, int nStatPoints = 0)
    {
        if (gm.mainUIController is not { } mainUI) return "The stage needs the game scene's main screen.";
        if (allies.Count > gm.nAllyBattleEntryIndexList.Length) return $"At most {gm.nAllyBattleEntryIndexList.Length} allies join a team.";
        foreach (int nAlly in allies)
            if ((uint)nAlly >= (uint)gm.allyInfoList.Length) return $"There is no ally {nAlly}; allies are numbered 0 to {gm.allyInfoList.Length - 1}.";
        gm.nCurStage = nStage;
        if (gm.player is Player hero)
        {
            hero.AddStatAtk += nStatPoints;
            hero.AddStatDef += nStatPoints;
            hero.AddStatHp += nStatPoints;
        }
        for (int slot = 0; slot < allies.Count; slot++)
        {
            gm.allyInfoList[allies[slot]].SetOpen();
            gm.nAllyBattleEntryIndexList[slot] = allies[slot];
        }
        mainUI.PushAdventure();
        if (!StepUntil(host, () => gm.bIsCanManipulate && gm.sceneChange_Main is { bIsLoading: false }, 30f)) return "The adventure screen did not open.";
        host.StepSeconds(GameManager.fDefaultTouchCoolDown + 0.1f);
        gm.StartStage();
        return null;
    }

    /// <summary>Steps frames until the condition holds, at most <paramref name="maxSeconds"/> of game time; whether it came to hold.</summary>
    public static bool StepUntil(HeadlessHost host, Func<bool> condition, float maxSeconds)
    {
        int frames = (int)(maxSeconds / host.FrameDelta);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            host.StepFrame();
        }
        return condition();
    }
}
