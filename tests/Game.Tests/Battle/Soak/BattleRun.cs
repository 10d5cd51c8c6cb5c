using Tormhaven.Game.Tests.Battle.Modes;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Battle.Soak;

/// <summary>What one battle is fought with: the mode and its level, the party, the relics and the hero.</summary>
internal sealed record BattlePlan(DungeonType Mode, int Level, int Boss, CharacterType[] Party, (RelicType Relic, int Level)[] Relics,
    int HeroStrength, int[] SkillLevels, int GameSpeed)
{
    public override string ToString() =>
        $"{Mode} level {Level} boss {Boss}, party [{string.Join(", ", Party)}], relics [{string.Join(", ", Relics.Select(r => r.Relic + " " + r.Level))}], " +
        $"hero strength {HeroStrength}, skills [{string.Join(", ", SkillLevels)}], speed x{GameSpeed}";
}

/// <summary>
/// One battle of the full game, played as a player would: the state of a player who has come so far, the mode entered
/// through its screens with real taps, the fight left to the units, then exactly one ending with the payouts, tries
/// and saves of its mode, and a way on from the screen it leaves.
/// </summary>
internal sealed class BattleRun : IDisposable
{
    // Simulated seconds a battle may take before it counts as stuck; the slowest are ordeals and memory shards of
    // evenly matched sides at x1.
    public const float fBattleBound = 1500f;

    readonly ModeHost host = new();
    readonly BattlePlan plan;
    Snapshot before = null!;

    /// <param name="makePlan">Called once the scene and its catalogues exist.</param>
    public BattleRun(Func<BattlePlan> makePlan)
    {
        plan = makePlan();
        host.Host.Host.RenderFrames = false;
        Arrange();
    }

    public GameManager Gm => host.Gm;
    public BattlePlan Plan => plan;
    int DungeonBoss => plan.Mode == DungeonType.Dungeon ? plan.Boss : 0;
    public bool bIsWon { get; private set; }

    void Arrange()
    {
        var gm = Gm;
        gm.nTutorialIndex = 45;
        gm.nCurStage = plan.Mode == DungeonType.Stage ? plan.Level : Math.Max(gm.nCurStage, 300);
        gm.nOpenMemoryShardLevel = gm.nMaxMemoryShardLevel;
        gm.nGameSpeed = plan.GameSpeed;
        var hero = gm.player!;
        (hero.nAddStatAtk, hero.nAddStatDef, hero.nAddStatHp) = (plan.HeroStrength * 10, plan.HeroStrength * 2, plan.HeroStrength * 50);
        for (int i = 0; i < gm.nPlayerSkillLevel.Length; i++) gm.nPlayerSkillLevel[i] = plan.SkillLevels[i];
        hero.listAutoSkillIndices.Clear();
        for (int i = 0; i < plan.SkillLevels.Length; i++)
            if (plan.SkillLevels[i] > 0) hero.listAutoSkillIndices.Add(i);
        for (int s = 0; s < gm.nAllyBattleEntryIndexList.Length; s++)
        {
            gm.nAllyBattleEntryIndexList[s] = s < plan.Party.Length ? (int)plan.Party[s] : -1;
            if (s >= plan.Party.Length) continue;
            var info = gm.allyInfoList[(int)plan.Party[s]];
            info.SetOpen(true);
            info.SetUpgradeCount(s * 2);
            info.SetAffinity(s * 25);
        }
        foreach (var (relic, level) in plan.Relics)
        {
            gm.relicDatas[(int)relic].nRelicLevel = level;
            gm.relicDatas[(int)relic].OpenRelic();
        }
        switch (plan.Mode)
        {
            case DungeonType.MysteriousHierachy: gm.nCurMysteriousHierarchyFloor = plan.Level; break;
            case DungeonType.Ordeal: (gm.nCurOrdealLevel, gm.nClearOrdealLevel) = (plan.Level, Math.Max(plan.Level, plan.Boss)); break;
            case DungeonType.MemoryShard: gm.nCurMemoryShardLevel = plan.Level; break;
            case DungeonType.Dungeon:
                gm.nDungeonClearLevel[plan.Boss] = plan.Level;
                gm.nCurDungeonChallengeLevel[plan.Boss] = plan.Level;
                break;
        }
        gm.mainUIController!.UpdateAllUnlocks();
        before = Snapshot.Of(gm, DungeonBoss);
    }

    /// <summary>Enters the mode from the adventure screen through its entry screen, with taps.</summary>
    public void Start()
    {
        var gm = Gm;
        switch (plan.Mode)
        {
            case DungeonType.Stage:
                host.Tap("Button_Stage");
                break;
            case DungeonType.Dungeon:
                host.Tap("Button_Dungeon");
                // The tab already chosen is the one that cannot be tapped.
                if (gm.dungeonUI!.nSelectDungeonIndex != plan.Boss) Tap(gm.dungeonUI.buttonDungeonTabs[plan.Boss].Node);
                Tap(gm.dungeonUI.buttonChallenge.Node);
                break;
            case DungeonType.Ordeal:
                host.Tap("Button_Ordeal");
                Tap(gm.ordealUI!.ordealDataSlots[plan.Level].buttonChallenge.Node);
                host.Tap("Button_Yes");
                break;
            case DungeonType.MysteriousHierachy:
                host.Tap("Button_MysteriousHierachy");
                Tap(gm.mysteriousHierachyUI!.buttonChallenge.Node);
                break;
            case DungeonType.MemoryShard:
                host.Tap("Button_MemoryShard");
                Tap(gm.memoryShardUI!.buttonChallenge.Node);
                break;
        }
        Assert.Equal(plan.Mode, gm.eCurTryDungeonType);
    }

    void Tap(Node node)
    {
        Assert.True(host.Host.WhyTapRefused(node) == null, host.Host.WhyTapRefused(node));
        host.Host.TapAt(UIGeometry.VisibleScreenRect(node).Center);
        host.Main.Rest();
    }

    /// <summary>Lets the units fight until the battle ends, failing when it ends twice or not within the bound.</summary>
    public void FightToTheEnd()
    {
        var gm = Gm;
        var frames = host.Host.Host;
        int nLimit = (int)(fBattleBound / frames.FrameDelta);
        int n = 0;
        for (; n < nLimit && !Ended(); n++) frames.StepFrame();
        Assert.True(Ended(), $"no ending after {fBattleBound} s: wave {gm.nCurWave}, battle {gm.bIsBattleStart}, input {gm.bIsCanManipulate}, time scale {gm.Scene.Clock.TimeScale}");
        bIsWon = host.Result.Node.ActiveSelf;
        // A second ending would follow within the death and clear sequences.
        for (int i = 0; i < (int)(4f / frames.FrameDelta); i++)
        {
            frames.StepFrame();
            Assert.False(host.Result.Node.ActiveSelf && host.Failed.Node.ActiveSelf, "both the result and the failure screen are up");
        }
        Assert.Equal((bIsWon, !bIsWon), (host.Result.Node.ActiveSelf, host.Failed.Node.ActiveSelf));
    }

    bool Ended() => host.Result.Node.ActiveSelf || host.Failed.Node.ActiveSelf;

    /// <summary>The payouts, tries and saves of the mode, exactly.</summary>
    public void CheckPayouts()
    {
        var gm = Gm;
        var after = Snapshot.Of(gm, DungeonBoss);
        if (!bIsWon)
        {
            Assert.Equal(before with { TryStage = after.TryStage, TryTower = after.TryTower }, after);
            Assert.Equal(before.TryStage + (plan.Mode == DungeonType.Stage ? 1 : 0), after.TryStage);
            Assert.Equal(before.TryTower + (plan.Mode == DungeonType.MysteriousHierachy ? 1 : 0), after.TryTower);
            Assert.Empty(host.Saves);
            Assert.Equal(0f, gm.Scene.Clock.TimeScale);
            return;
        }
        Assert.Equal([false], host.Saves);
        Assert.NotEqual(0f, gm.Scene.Clock.TimeScale);
        var expected = plan.Mode switch
        {
            DungeonType.Stage => before with { Stage = before.Stage + 1, TryStage = before.TryStage + 1, StatPoints = before.StatPoints + 1 },
            DungeonType.MysteriousHierachy => before with { Floor = before.Floor + 1, TryTower = before.TryTower + 1 },
            DungeonType.Dungeon => before with
            {
                DungeonTries = before.DungeonTries - 1,
                DungeonClear = before.DungeonClear + (before.DungeonClear < gm.nMaxDungeonChallengeLevel - 1 ? 1 : 0),
            },
            DungeonType.Ordeal => before with
            {
                OrdealTries = before.OrdealTries - 1,
                OrdealClear = before.OrdealClear + (plan.Level == before.OrdealClear && before.OrdealClear < 10 ? 1 : 0),
                Stones = before.Stones + (uint)(5 * plan.Level + 10),
                Proofs = before.Proofs + (uint)(5 * plan.Level + 10),
            },
            _ => before with { ShardTries = before.ShardTries - 1 },
        };
        // Gold, items, ranks and affinities are paid by the reward tables; the mode's own counters are exact.
        bool bIsOrdeal = plan.Mode == DungeonType.Ordeal;
        Assert.Equal(expected with { Gold = after.Gold, Items = after.Items, Stones = bIsOrdeal ? expected.Stones : after.Stones, Proofs = bIsOrdeal ? expected.Proofs : after.Proofs }, after);
        if (plan.Mode == DungeonType.Dungeon) Assert.Equal(before.Items + 1, after.Items);
        if (plan.Mode == DungeonType.Stage) Assert.True(after.Gold > before.Gold);
    }

    /// <summary>Leaves the ending screen the way a player would and checks the game can go on from there.</summary>
    public void GoOn()
    {
        var gm = Gm;
        host.Main.Rest();
        if (bIsWon) host.Tap("Button_ReturnMain");
        else
        {
            host.Tap("Button_ReturnHome");
            host.Tap("Button_Yes");
        }
        host.Host.WaitUntil(() => gm.bIsCanManipulate && gm.sceneChange_Main is { bIsLoading: false } && gm.eCurTryDungeonType == DungeonType.None, 10f, "the way back");
        Assert.False(host.Result.Node.ActiveSelf || host.Failed.Node.ActiveSelf);
        Assert.NotEqual(0f, gm.Scene.Clock.TimeScale);
        Assert.DoesNotContain(gm.enemyList, e => e.Node.ActiveSelf && !e.bIsDead && gm.bIsBattleStart);
    }

    public void Dispose() => host.Dispose();

    /// <summary>The counters a battle may move.</summary>
    sealed record Snapshot(int Stage, int Floor, int DungeonTries, int DungeonClear, int OrdealTries, int OrdealClear, int ShardTries,
        int StatPoints, int TryStage, int TryTower, uint Gold, uint Stones, uint Proofs, int Items)
    {
        public static Snapshot Of(GameManager gm, int nBoss) => new(gm.nCurStage, gm.nCurMysteriousHierarchyFloor, gm.nDailyDungeonChallengeCount,
            gm.nDungeonClearLevel[nBoss], gm.nDailyOrdealChallengeCount, gm.nClearOrdealLevel, gm.nMemoryShardLeftTryCount,
            gm.player!.PlayerLeftStatPoint, gm.nCurDailyMissionCount[(int)DailyMissionType.TryStage_1], gm.nCurDailyMissionCount[(int)DailyMissionType.TryMysteriousHierarchy_1],
            gm.GetBalance(EtcType.Gold), gm.GetBalance(EtcType.UpgradeStone), gm.GetBalance(EtcType.ProofOfOrdeal), gm.inventory.itemList.Sum(i => i.nItemCount));
    }
}
