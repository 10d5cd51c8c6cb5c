/*
 * Plays battles through the real buttons and checks how they end and what saved progress may
 * start. FightStageOne opens the first fight, then a test forces a win or a defeat by setting HP,
 * attack or gauges and waits for the result or failure screen. The clock stands still on the
 * failure screen, so a restart must also set it going. Two more tests load saved data with values
 * out of range and try to start from it.
 */
using Tormhaven.Game.Tests.Battle.Modes;
using Tormhaven.Platform;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game.Tests.Battle.Faults;

[Collection("Scene")]
public sealed class BattleEndingTests
{
    /// <summary>
    /// The array is a copy of the moment, so enemies may die while a test walks through it.
    /// </summary>
    static Enemy[] Alive(GameManager gm) => gm.enemyList.OfType<Enemy>().Where(e => e.Node.ActiveSelf && !e.bIsDead).ToArray();

    /// <summary>Starts stage 1 from the adventure button and waits for its fight.</summary>
    static void FightStageOne(ModeHost host)
    {
        host.Tap("Button_Stage");
        host.WaitForFight();
    }

    [Fact]
    public void A_hit_that_kills_the_hero_while_the_reflect_relic_kills_the_last_enemy_ends_the_battle_once_in_a_defeat()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        // An effect this large makes any reflected hit deadly, so the last enemy dies by its own
        // strike.
        var crown = gm.relicDatas[(int)RelicType.CrownoftheForgottenKing];
        (crown.bIsRelicOpened, crown.fRelicCurEffect) = (true, 100000f);
        FightStageOne(host);
        var enemies = Alive(gm);
        // All but one fall to real hits; the last one strikes first, at a hero with 1 HP, and its own hit comes back.
        foreach (var e in enemies.Skip(1)) e.Hit(1e9f, 0f, 0f, 100f, gm.player!.Node, false);
        var last = enemies[0];
        last.fCurHp = 1f;
        // A full gauge for the enemy and an empty one for the hero let the enemy act first. If the
        // hero struck first, the enemy with 1 HP would die and the battle would be won.
        last.fAttackGauge = last.fMaxGauge;
        gm.player!.fAttackGauge = 0f;
        gm.player.fCurHp = 1f;
        host.Host.WaitUntil(() => host.Failed.Node.ActiveSelf || host.Result.Node.ActiveSelf, 20f, "the battle to end");
        // The wait above stops at the first screen. Three more seconds give a wrong second ending
        // time to show up, with its stage advance or save.
        host.Host.StepSeconds(3f);
        Assert.True(last.bIsDead);
        Assert.Equal((true, false), (host.Failed.Node.ActiveSelf, host.Result.Node.ActiveSelf));
        Assert.Equal((1, 0f), (gm.nCurStage, gm.Scene.Clock.TimeScale));
        Assert.Empty(host.Saves);
        // The failure screen can go on: Retry fights stage 1 again.
        host.Tap("Button_Retry");
        host.WaitForFight();
        Assert.Equal(1f, gm.Scene.Clock.TimeScale);
    }

    [Fact]
    public void Next_and_Retry_refused_by_the_tap_cool_down_keep_their_screen_and_a_later_tap_starts_the_battle()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        gm.player!.nAddStatAtk = 10_000_000;
        FightStageOne(host);
        host.Host.WaitUntil(() => host.Result.Node.ActiveSelf, 120f, "stage 1 to be won");
        host.Main.Rest();
        // This accepted touch starts the cool-down, so the tap on the button right after it is
        // refused.
        Assert.True(gm.CheckCanTouch(GameManager.fDefaultTouchCoolDown)); // another guarded tap just before
        host.Host.TapAt(Center(host, "Button_NextStage"));
        Assert.True(host.Result.Node.ActiveSelf);
        // The button itself must still take taps. Only the cool-down turned the first one away,
        // and the later tap has to work.
        Assert.Null(host.Host.WhyTapRefused(host.Host.Find("Button_NextStage")));
        host.Main.Rest();
        // The attack bonus that won stage 1 goes away, so that the hero can lose the next fight.
        gm.player.nAddStatAtk = 0;
        host.Tap("Button_NextStage");
        Assert.False(host.Result.Node.ActiveSelf);
        host.WaitForFight();
        Assert.Equal("Stage 2", gm.mainUIController!.textCurTryStage.Value);

        gm.player.fCurHp = 1f;
        host.Host.WaitUntil(() => host.Failed.Node.ActiveSelf, 120f, "the hero to fall");
        host.Main.Rest();
        gm.CheckCanTouch(GameManager.fDefaultTouchCoolDown);
        host.Host.TapAt(Center(host, "Button_Retry"));
        Assert.True(host.Failed.Node.ActiveSelf);
        // A refused Retry must not set the clock going behind the failure screen.
        Assert.Equal(0f, gm.Scene.Clock.TimeScale);
        host.Main.Rest();
        host.Tap("Button_Retry");
        Assert.False(host.Failed.Node.ActiveSelf);
        host.WaitForFight();
        Assert.Contains(gm.enemyList, e => e.Node.ActiveSelf);
    }

    static System.Numerics.Vector2 Center(ModeHost host, string name) => Platform.UI.UIGeometry.VisibleScreenRect(host.Host.Find(name)).Center;

    /// <summary>
    /// Loading holds the floor within its range: 130 comes back as 100 and -4 as 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(130, 100)]
    [InlineData(-4, 0)]
    public void A_saved_tower_floor_past_the_last_is_held_at_the_finished_tower_and_a_start_is_refused_with_its_message(int nSaved, int nLoaded)
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        host.Host.Scene.Services.Set(LocaleService.LoadDefault());
        gm.SetUserData(PlayfabManager.DeserializeUserData("{\"nCurMysteriousHierarchyFloor\":" + nSaved + "}")!);
        Assert.Equal(nLoaded, gm.nCurMysteriousHierarchyFloor);
        bool bIsStarted = gm.StartStage_MysteriousHierachy();
        host.Host.StepSeconds(3f);
        Assert.Equal(nLoaded < MysteriousHierarchyDatabase.nFloorCount, bIsStarted);
        // The floor loaded from -4 is 0, which starts normally, so the refusal checks below are
        // only for the finished tower.
        if (bIsStarted) return;
        Assert.Equal([MysteriousHierachyUI.strTowerFinished], host.Messages);
        Assert.Equal((DungeonType.None, true), (gm.eCurTryDungeonType, gm.bIsCanManipulate));
    }

    [Fact]
    public void Dungeon_levels_stop_at_the_top_level_whether_saved_or_cleared()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        host.Host.Scene.Services.Set(LocaleService.LoadDefault());
        gm.SetUserData(PlayfabManager.DeserializeUserData("{\"nCurDungeonChallengeLevel\":[200,3,9],\"nDungeonClearLevel\":[300,2,9]}")!);
        // Levels count from 0, so the top is one below the maximum. Both saved lists are held to
        // it, and the challenge level 3 also comes down to its clear level 2.
        int nTop = gm.nMaxDungeonChallengeLevel - 1;
        Assert.Equal([nTop, 2, 9], gm.nDungeonClearLevel);
        Assert.Equal([nTop, 2, 9], gm.nCurDungeonChallengeLevel);
        (gm.player!.nAddStatAtk, gm.player.nAddStatHp, gm.player.nAddStatDef) = (10_000_000, 10_000_000, 100_000);
        gm.dungeonUI!.nSelectDungeonIndex = 2;
        Assert.True(gm.StartDungeon());
        host.Host.WaitUntil(() => host.Result.Node.ActiveSelf || host.Failed.Node.ActiveSelf, 120f, "the top-level boss fight to end");
        Assert.True(host.Result.Node.ActiveSelf);
        // Winning must not push the clear level past the top.
        Assert.Equal(nTop, gm.nDungeonClearLevel[2]);
    }
}
