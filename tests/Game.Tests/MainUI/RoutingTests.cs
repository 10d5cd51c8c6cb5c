/*
 * Checks where each button or opener leads: the screen it opens, the tutorial step it brings up,
 * and the states in which it must refuse. MainHost records every opened screen by name, so
 * comparing the whole list also catches a screen opened twice or a stray extra one. Openers share
 * a touch cool-down, so tests call Rest before a tap that has to be accepted. The last tests turn
 * to battle controls and the attendance button, which change state in place and open no screen.
 */
namespace Tormhaven.Game.Tests.MainUI;

[Collection("Scene")]
public class RoutingTests
{
    /// <summary>
    /// A hook of -1 marks a button that has no tutorial step of its own.
    /// </summary>
    [Theory]
    [InlineData("Button_PlayerStat", "PlayerStatUI", 8)]
    [InlineData("Button_PlayerEquip", "PlayerEquipUI", 5)]
    [InlineData("Button_PlayerSkill", "PlayerSkillUI", 10)]
    [InlineData("Button_RelicList", "RelicListUI", 25)]
    [InlineData("Button_SkinList", "PlayerSkinUI", 20)]
    [InlineData("Button_EntrySetting", "AllyEntrySettingUI", 15)]
    [InlineData("Button_AllySummon", "AllySummonUI", 12)]
    [InlineData("Button_AllyList", "AllyListUI", -1)]
    [InlineData("Button_SkinSummon", "SkinSummonUI", -1)]
    [InlineData("Button_SynthesisSelect", "SynthesisSelectUI", -1)]
    [InlineData("Button_AllyEquipPromote", "AllyEquipPromoteUI", -1)]
    [InlineData("Button_Mission", "MissionUI", -1)]
    [InlineData("Button_Achievement", "AchievementUI", -1)]
    [InlineData("Button_MailBox", "MailBoxUI", -1)]
    [InlineData("Button_Ranking", "RankingUI", -1)]
    [InlineData("Button_Shop", "ShopUI", -1)]
    [InlineData("Button_CashShop", "CashShopUI", -1)]
    [InlineData("Button_Setting", "SettingUI", -1)]
    public void EachTownButtonOpensItsScreenAndItsTutorialStep(string strButton, string strScreen, int nHook)
    {
        using var main = new MainHost();
        main.EnterMain();
        // Set after EnterMain, because returning to the town can itself move or show a step.
        // Buttons without a hook run at 8, a step that does belong to another button, so one that
        // wrongly showed the current step would be caught.
        main.Gm.nTutorialIndex = nHook >= 0 ? nHook : 8;
        main.Rest();
        main.Host.Tap(strButton);
        Assert.Equal([strScreen], main.Screens);
        Assert.Equal(nHook >= 0 ? nHook : null, main.ShownTutorial);
    }

    [Fact]
    public void AHookedOpenerAtAnotherTutorialStepShowsNoStep()
    {
        using var main = new MainHost();
        main.EnterMain();
        // One past the step hooked to this button, which is 8: the screen must still open, but
        // without its tutorial.
        main.Gm.nTutorialIndex = 9;
        main.Rest();
        main.Host.Tap("Button_PlayerStat");
        Assert.Equal(["PlayerStatUI"], main.Screens);
        Assert.Null(main.ShownTutorial);
    }

    [Theory]
    [InlineData("Button_MysteriousHierachy", "MysteriousHierachyUI", 29)]
    [InlineData("Button_MemoryShard", "MemoryShardUI", 33)]
    [InlineData("Button_Dungeon", "DungeonUI", 37)]
    [InlineData("Button_Ordeal", "OrdealUI", 41)]
    public void EachOpenModeButtonOpensItsScreen(string strButton, string strScreen, int nHook)
    {
        using var main = new MainHost();
        // A stage high enough for all four mode buttons to be unlocked. The tutorial index is set
        // only after EnterAdventure, since going out to the ladder may advance it.
        main.Gm.nCurStage = 100;
        main.EnterAdventure();
        main.Gm.nTutorialIndex = nHook;
        main.Rest();
        main.Host.Tap(strButton);
        Assert.Equal([strScreen], main.Screens);
        Assert.Equal(nHook, main.ShownTutorial);
    }

    [Fact]
    public void AnOpenerRefusesWhileInputIsLocked()
    {
        using var main = new MainHost();
        main.EnterMain();
        main.Rest();
        main.Gm.bIsCanManipulate = false;
        main.Gm.PushShop();
        Assert.Empty(main.Screens);
        main.Gm.bIsCanManipulate = true;
        // The refused attempt above restarted the cool-down, so without this rest the second push
        // would be refused as well, even though input is unlocked.
        main.Rest();
        main.Gm.PushShop();
        Assert.Equal(["ShopUI"], main.Screens);
    }

    [Fact]
    public void PauseWaitsForTheMainCurtain()
    {
        using var main = new MainHost();
        main.Rest();
        // Only the loading flag is set, and the curtain is not actually closed, so the refusal can
        // come from nothing but that flag.
        main.Gm.sceneChange_Main!.bIsLoading = true;
        main.Gm.PushGamePause();
        Assert.Empty(main.Screens);
        main.Gm.sceneChange_Main.bIsLoading = false;
        main.Rest();
        main.Gm.PushGamePause();
        Assert.Equal(["GamePause"], main.Screens);
    }

    [Fact]
    public void GameSpeedTapsCycleThroughThreeSpeeds()
    {
        using var main = new MainHost();
        (float Scale, string Label)[] expected = [(1.75f, "x2"), (2.5f, "x3"), (1f, "x1"), (1.75f, "x2")];
        // The scene starts at normal speed, so the first push gives 1.75. The fourth row proves
        // that the cycle wraps. No time passes between pushes, so the speed button must not wait
        // for the touch cool-down.
        foreach (var (fScale, strLabel) in expected)
        {
            main.Gm.PushGameSpeed();
            Assert.Equal(fScale, main.Host.Scene.Clock.TimeScale);
            Assert.Equal(strLabel, main.Gm.textCurGameSpeed!.Value);
        }
    }

    [Theory]
    [InlineData(DungeonType.Stage, true)]
    [InlineData(DungeonType.MysteriousHierachy, true)]
    [InlineData(DungeonType.MemoryShard, true)]
    [InlineData(DungeonType.Dungeon, false)]
    [InlineData(DungeonType.Ordeal, false)]
    [InlineData(DungeonType.None, false)]
    public void AutoProgressFlipsOnlyInModesThatRunOn(DungeonType eMode, bool bFlips)
    {
        using var main = new MainHost();
        main.Ui.ShowStageUI();
        main.Gm.eCurTryDungeonType = eMode;
        // Auto progress starts off, so a mode that allows it ends on, and one that does not must
        // leave both the flag and the two icons as they were.
        main.Gm.PushAutoProgress();
        Assert.Equal(bFlips, main.Gm.bIsAutoProgress);
        Assert.Equal(bFlips, main.Gm.objectAutoProgressOn!.ActiveSelf);
        Assert.Equal(!bFlips, main.Gm.objectAutoProgressOff!.ActiveSelf);
    }

    /// <summary>
    /// 22 and 23 pin the boundary: the button appears from step 23 onwards.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(22, false)]
    [InlineData(23, true)]
    public void TheAttendanceButtonShowsLateInTheTutorial(int nTutorialIndex, bool bShown)
    {
        using var main = new MainHost();
        main.Gm.nTutorialIndex = nTutorialIndex;
        main.Gm.UpdateAttendanceButtonActive();
        Assert.Equal(bShown, main.Gm.buttonAttendance!.Node.ActiveSelf);
    }
}
