/*
 * Drives the main UI controller through a booted scene and checks what the player would see in the
 * town, on the stage ladder and in battle. Each test builds its own MainHost, sets fields on the
 * game manager, calls a controller method or taps, then reads labels, active flags and sliders
 * back. State has to be set after the host is built, because its constructor presets the tutorial
 * index, and before the call that draws it. Where the controller asks for outside facts such as
 * the wave count, a test assigns a delegate with a fixed answer.
 */
using System.Globalization;
using System.Numerics;
using Tormhaven.Platform.Physics;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.MainUI;

[Collection("Scene")]
public class MainUIControllerTests
{
    [Fact]
    public void BeforeEnteringOnlyTheStartBackdropShows()
    {
        using var main = new MainHost();
        Assert.True(main.Ui.objectGameStartMap.ActiveSelf);
        Assert.False(main.Ui.objectMainContents.ActiveSelf);
        Assert.False(main.Ui.objectBattleContents.ActiveSelf);
        Assert.False(main.Ui.objectAdventureContents.ActiveSelf);
        Assert.False(main.Ui.objectServerLoading.ActiveSelf);
    }

    [Fact]
    public void ReturningToTheTownShowsTheBalancesAndTheClearedStage()
    {
        using var main = new MainHost();
        main.Gm.unPlayerGold = 1234567;
        main.Gm.unPlayerRuby = 1500;
        main.Gm.UpdateCurrencyUI();
        // The town label writes the last cleared stage, one less than nCurStage: 11 here ends as
        // ":10".
        main.Gm.nCurStage = 11;
        main.EnterMain();
        Assert.Equal("1,234,567", main.Ui.currencyGold.textCurCurrency.Value);
        Assert.Equal("1,500", main.Ui.currencyRuby.textCurCurrency.Value);
        Assert.Equal(main.Gm.GetLocaleString("클리어 스테이지") + ":10", main.Ui.textPlayerCurStage.Value);
        Assert.True(main.Ui.objectMainMap.ActiveSelf);
        Assert.False(main.Ui.objectGameStartMap.ActiveSelf);
        Assert.Equal(DungeonType.None, main.Gm.eCurTryDungeonType);
        Assert.Equal(1f, main.Host.Scene.Clock.TimeScale);
    }

    [Fact]
    public void TheClearedStageIsWrittenLikeTheBalancesWhateverTheMachinesCulture()
    {
        var before = CultureInfo.CurrentCulture;
        // German groups digits with dots, so a label formatted by the current culture would read
        // 1.234.567 and fail. The culture is switched before the host is built, so that all text
        // written from the boot onwards runs under it.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var main = new MainHost();
            main.Gm.unPlayerGold = 1234567;
            main.Gm.UpdateCurrencyUI();
            main.Gm.nCurStage = 1235;
            main.EnterMain();
            Assert.Equal("1,234,567", main.Ui.currencyGold.textCurCurrency.Value);
            Assert.EndsWith(":1,234", main.Ui.textPlayerCurStage.Value);
        }
        finally
        {
            // CurrentCulture outlives the test on this thread, so it is put back even when an
            // assertion throws; otherwise a later test could format its numbers the German way.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void TheMissionRedDotFollowsTheMissionCheck()
    {
        using var main = new MainHost();
        bool bClaimable = true;
        // The lambda captures the local, so changing bClaimable later changes the answer without
        // assigning a new delegate.
        main.Ui.dailyMissionClearCheck = () => bClaimable;
        main.Gm.nCurDailyMissionCount[0]++;
        main.Ui.CheckRedDot();
        Assert.True(main.Ui.objectMissionRedDot.ActiveSelf);
        bClaimable = false;
        main.Ui.CheckRedDot();
        Assert.False(main.Ui.objectMissionRedDot.ActiveSelf);
        // The dot is lit again first, because hiding one that is already dark would prove nothing
        // about HideMissionRedDot.
        bClaimable = true;
        main.Ui.CheckRedDot();
        main.Ui.HideMissionRedDot();
        Assert.False(main.Ui.objectMissionRedDot.ActiveSelf);
    }

    [Fact]
    public void TheAchievementRedDotIsKeptOnReturn()
    {
        using var main = new MainHost();
        // Assigned before EnterMain, since the return to the town is what has to pick the answer
        // up and keep it in the flag.
        main.Ui.achievementRewardCheck = () => true;
        main.EnterMain();
        Assert.True(main.Ui.bIsAchievementRewardAvailable);
    }

    [Fact]
    public void EachFilledTeamSlotShowsItsAllyAndAnEmptySlotHidesItsFigure()
    {
        using var main = new MainHost();
        var rare = AllyDatabase.instance.listCharacter_Rare[0];
        var legendary = AllyDatabase.instance.listCharacter_Legendary[0];
        // The list has one entry per team slot, holding a character's enum value or -1 for an
        // empty slot. Slots 0 and 2 are filled with a gap between them, so a figure drawn by order
        // of filling instead of by slot would show up in the wrong place.
        main.Gm.nAllyBattleEntryIndexList = [(int)rare, -1, (int)legendary, -1, -1];
        main.EnterMain();
        var figures = main.Ui.mainIdleCharacter_Allys;
        Assert.Equal([true, false, true, false, false], figures.Select(f => f.Node.ActiveSelf));
        Assert.Equal(FigureLooksOf(rare), figures[0].changeBody.Look);
        // A Rare ally lights none of its auras, while a Legendary one lights just the last of
        // three.
        Assert.All(figures[0].objectRatingAura, a => Assert.False(a.ActiveSelf));
        Assert.Equal([false, false, true], figures[2].objectRatingAura.Select(a => a.ActiveSelf));
        Assert.Equal("Idle", figures[2].anim.CurrentStateName);
    }

    /// <summary>
    /// Builds the expected look from the character's name and its rating; the enum value doubles as
    /// the index into listAllyData, so the two must stay in the same order.
    /// </summary>
    static Tormhaven.Game.Art.FigureLook FigureLooksOf(CharacterType eType) =>
        Tormhaven.Game.Art.FigureLooks.ForUnit(eType.ToString(), (int)AllyDatabase.instance.listAllyData[(int)eType].eAllyRating);

    [Fact]
    public void TheHeroFigureAndFrameWearTheEquippedSkin()
    {
        using var main = new MainHost();
        main.EnterMain();
        main.Ui.SetPlayerSkin(PlayerSkinType.Player_Lord3);
        main.Ui.UpdatePlayerFrameIcon();
        // The rating serves twice below: as an input to the expected look and as the index of the
        // single aura, out of five, that may be lit.
        int nRating = (int)PlayerSkinDatabase.instance.listPlayerSkinData[(int)PlayerSkinType.Player_Lord3].eSkinRating;
        Assert.Equal(PlayerSkinType.Player_Lord3, main.Gm.ePlayerSkinType_CurEquip);
        Assert.Equal(Tormhaven.Game.Art.FigureLooks.ForSkin((int)PlayerSkinType.Player_Lord3, nRating), main.Ui.mainIdleCharacter_Player.changeBody.Look);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == nRating), main.Ui.objectRatingAura_Main.Select(a => a.ActiveSelf));
    }

    /// <summary>
    /// The rows agree with nStage / 50 % nMaps in whole numbers: 49 gives 0, 50 gives 1, and 400
    /// gives 8, which wraps to 0 with eight maps. With no maps the answer must be 0 instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 0)]
    [InlineData(49, 8, 0)]
    [InlineData(50, 8, 1)]
    [InlineData(99, 8, 1)]
    [InlineData(400, 8, 0)]
    [InlineData(425, 8, 0)]
    [InlineData(30, 0, 0)]
    public void EachBlockOfFiftyStagesHasItsMap(int nStage, int nMaps, int nIndex) =>
        Assert.Equal(nIndex, MainUIController.StageMapIndex(nStage, nMaps));

    [Fact]
    public void AStageBattleShowsItsTitleMapAndWaves()
    {
        using var main = new MainHost();
        main.Gm.nCurStage = 57;
        main.Gm.eCurTryDungeonType = DungeonType.Stage;
        main.Ui.stageWaveCount = () => 4;
        // The current wave counts from zero: wave 1 of 4 is written "2 / 4" and fills the bar to 2
        // / 4 = 0.5. Stage 57 lies in the second block of fifty, hence map 1 below.
        main.Ui.curWave = () => 1;
        main.Ui.ShowStageUI();
        main.Ui.UpdateCurStageSlider();
        Assert.Equal("Stage 57", main.Ui.textCurTryStage.Value);
        Assert.True(main.Ui.objectMapList[1].ActiveSelf);
        Assert.Equal(0.5f, main.Ui.sliderCurStageWave.Value);
        Assert.Equal("2 / 4", main.Ui.textCurStageWave.Value);
    }

    [Fact]
    public void AMemoryShardBattleUsesTheMapOfTheStageItReplays()
    {
        using var main = new MainHost();
        // The shard level also counts from zero, so level 1 is titled 2. The map comes from the
        // stage being replayed, not from nCurStage, which this test leaves alone.
        main.Gm.nCurMemoryShardLevel = 1;
        main.Gm.eCurTryDungeonType = DungeonType.MemoryShard;
        main.Ui.ShowStageUI();
        Assert.True(main.Ui.objectMapList[1].ActiveSelf);
        Assert.Equal(main.Gm.GetLocaleString("모험 기록") + " 2", main.Ui.textCurTryStage.Value);
    }

    [Fact]
    public void ADungeonBattleHidesTheWaveBarAndLeavesItAlone()
    {
        using var main = new MainHost();
        // Switched on beforehand so that the last assertion can see ShowDungeonUI switch it off.
        main.Gm.bIsAutoProgress = true;
        main.Ui.stageWaveCount = () => 4;
        main.Ui.ShowDungeonUI();
        main.Ui.UpdateCurStageSlider();
        Assert.False(main.Ui.sliderCurStageWave.Node.ActiveSelf);
        Assert.Equal(0f, main.Ui.sliderCurStageWave.Value);
        Assert.False(main.Gm.bIsAutoProgress);
    }

    /// <summary>
    /// Step 23 waits for an opened relic: with one it moves to 24 and shows, without one it stays
    /// put and hidden. Step 0 shows without moving, and step 5 has nothing waiting in the town.
    /// </summary>
    [Theory]
    [InlineData(23, true, 24, true)]
    [InlineData(23, false, 23, false)]
    [InlineData(0, false, 0, true)]
    [InlineData(5, false, 5, false)]
    public void ReturningToTheTownShowsTheTutorialStepThatWaitsThere(int nIndex, bool bRelicOpen, int nAfter, bool bShown)
    {
        using var main = new MainHost();
        main.Gm.nTutorialIndex = nIndex;
        main.Gm.relicDatas[0].bIsRelicOpened = bRelicOpen;
        main.EnterMain();
        Assert.Equal(nAfter, main.Gm.nTutorialIndex);
        // ShownTutorial gives the index only while a step is in progress, so this one comparison
        // checks both that a step shows and which one it is.
        Assert.Equal(bShown ? nAfter : null, main.ShownTutorial);
    }

    /// <summary>
    /// Step 27 needs stage 15 cleared, so nCurStage 16 moves it to 28 while 15 leaves it waiting.
    /// Step 1 shows as it stands, without moving on.
    /// </summary>
    [Theory]
    [InlineData(16, 27, 28, true)]
    [InlineData(15, 27, 27, false)]
    [InlineData(1, 1, 1, true)]
    [InlineData(71, 39, 40, true)]
    public void GoingOutToTheLadderMovesTheTutorialByStage(int nCurStage, int nIndex, int nAfter, bool bShown)
    {
        using var main = new MainHost();
        main.Gm.nCurStage = nCurStage;
        main.Gm.nTutorialIndex = nIndex;
        main.EnterAdventure();
        Assert.Equal(nAfter, main.Gm.nTutorialIndex);
        Assert.Equal(bShown ? nAfter : null, main.ShownTutorial);
        // Unlike the town's label, this one writes nCurStage itself, the stage to be tried next.
        Assert.Equal(main.Gm.GetLocaleString("다음 스테이지") + ":" + nCurStage, main.Ui.textNextStage.Value);
    }

    [Fact]
    public void TappingALiveEnemyInBattleMakesItTheTargetAndADeadOneOrNothingChangesNothing()
    {
        using var main = new MainHost();
        var world = main.Host.Layer(UILayer.World);
        var camera = world.GetRequired<WorldCamera>();
        var live = PlaceEnemy(world, "Enemy_Live", new Vector2(2f, 1f));
        var dead = PlaceEnemy(world, "Enemy_Dead", new Vector2(-2f, 1f));
        dead.bIsDead = true;
        main.Host.StepFrames(1);
        // The marker appears only for a target picked during battle; the test after this one
        // covers the same choice with the flag unset.
        main.Gm.bIsBattleStart = true;
        main.Host.TapAt(camera.WorldToScreen(live.StartPosition));
        Assert.Same(live, main.Ui.HeroTarget);
        Assert.True(main.Ui.objectTargeting.ActiveSelf);
        Assert.Equal(live.StartPosition, main.Ui.objectTargeting.LocalPosition);
        main.Host.TapAt(camera.WorldToScreen(dead.StartPosition));
        // This point is several units from both enemies, far beyond their 0.6 hit radius, so the
        // tap meets no collider. Neither this tap nor the one on the dead enemy may clear or
        // replace the live target.
        main.Host.TapAt(camera.WorldToScreen(new Vector2(0f, -5f)));
        Assert.Same(live, main.Ui.HeroTarget);
    }

    [Fact]
    public void ATargetChosenOutsideBattleMovesTheAimButShowsNoMarker()
    {
        using var main = new MainHost();
        var enemy = PlaceEnemy(main.Host.Layer(UILayer.World), "Enemy", Vector2.Zero);
        main.Ui.SetTarget(enemy);
        Assert.Same(enemy, main.Ui.HeroTarget);
        Assert.False(main.Ui.objectTargeting.ActiveSelf);
    }

    /// <summary>
    /// The collider sits on a child node, so whatever handles the tap has to get from the hit node
    /// to the enemy on its parent. The position goes on the parent, because TestEnemy reads
    /// StartPosition from there.
    /// </summary>
    static TestEnemy PlaceEnemy(Tormhaven.Platform.Node world, string name, Vector2 at)
    {
        var node = world.AddChild(name);
        node.LocalPosition = at;
        var enemy = node.AddComponent<TestEnemy>();
        node.AddChild("Hit").AddComponent<CircleCollider>().Radius = 0.6f;
        return enemy;
    }

    [Fact]
    public void TheServerWaitOverlayBlocksTheTown()
    {
        using var main = new MainHost();
        main.EnterMain();
        main.Ui.ShowServerLoading(true);
        // WhyTapRefused returns a reason, or null when the tap would get through. The town is
        // entered first so that the curtain has opened and only the overlay can be what covers the
        // button.
        Assert.Contains("is covered by", main.Host.WhyTapRefused(main.Host.Find("Button_Shop")));
        main.Ui.ShowServerLoading(false);
        Assert.Null(main.Host.WhyTapRefused(main.Host.Find("Button_Shop")));
    }
}
