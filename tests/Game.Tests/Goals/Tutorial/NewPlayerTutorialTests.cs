using Tormhaven.Game.Tests.Backend.Session;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Goals.Tutorial;

/// <summary>A new account played through the first tutorial by real taps only, against the real service, with real battles.</summary>
[Collection("Scene")]
public sealed class NewPlayerTutorialTests
{
    [Fact]
    public void A_new_player_is_guided_through_every_step_to_the_quest_chain_the_day_check_and_the_attendance_button()
    {
        using var s = new SessionHost(bIsPastTutorial: false);
        var host = s.Screen.Host;
        var gm = s.Gm;
        var reader = new TutorialReader(host, gm);
        s.SignInToMain();

        // The town, the adventure screen, and the first battle, which stands still while its step plays.
        reader.Play(0);
        reader.Play(1);
        reader.WaitForStep(2, 15f);
        Assert.Equal(0f, host.Scene.Clock.TimeScale);
        float fGauge = gm.player!.fAttackGauge;
        host.StepSeconds(2f);
        Assert.Equal(fGauge, gm.player.fAttackGauge);
        AssertFramesOver(host, reader, "BarsBack", () => reader.Tutorial.currentGroupIndex == 1);
        reader.ReadAll();
        reader.Finish(2);
        Assert.Equal((1f, 1), (host.Scene.Clock.TimeScale, gm.nGameSpeed));

        // The stage is won by the battle itself; its result explains the rewards and leads home.
        reader.WaitForStep(3, 120f);
        reader.Play(3);
        reader.Play(4);
        Assert.True(gm.playerEquipUI!.Node.ActiveSelf);
        reader.Play(5);
        reader.Play(6);
        Assert.False(gm.playerEquipUI.Node.ActiveSelf);
        reader.Play(7);
        reader.Play(8);
        Close(s, "PlayerStatUI/Window/Button_OK");
        reader.Play(9);
        reader.Play(10);
        Close(s, "PlayerSkillUI/Window/Button_OK");
        reader.Play(11);
        reader.Play(12);
        // The free summon's cards, turned and closed, then the step about the new ally.
        host.WaitUntil(() => host.TryFind("SummonResultUI/Window/Button_FlipAll")?.ActiveInHierarchy == true, 5f, "the summon result");
        Close(s, "SummonResultUI/Window/Button_FlipAll");
        host.WaitUntil(() => host.TryFind("SummonResultUI/Window/Button_OK")?.ActiveInHierarchy == true, 5f, "the result's OK");
        Close(s, "SummonResultUI/Window/Button_OK");
        reader.Play(13);
        Assert.True(gm.allyInfoList[(int)CharacterType.WeakDemon].GetOpen());
        Close(s, "AllySummonUI/Window/Button_OK");
        reader.Play(14);
        reader.Play(15);
        reader.WaitForStep(16);
        AssertHighlightOver(reader, gm.allyListUI!.Node.FindDeep("Scroll View_Ally List")!);
        reader.Finish(16);
        reader.Play(17);
        reader.Play(18);
        host.WaitUntil(() => !gm.allyListUI.Node.ActiveSelf, 5f, "the ally list to close");
        Assert.Equal((int)CharacterType.WeakDemon, gm.nAllyBattleEntryIndexList[0]);
        Close(s, "AllyEntrySettingUI/Window/Button_OK");
        reader.Play(19);
        reader.WaitForStep(20);
        AssertHighlightOver(reader, gm.playerSkinUI!.Node.FindDeep("Scroll View_Skin List")!);
        reader.Finish(20);
        reader.Play(21);
        Close(s, "SkinInfoUI/Window/Button_Ok");
        Assert.Null(QuestManager.instance.currentQuestProgress);
        var dateBefore = gm.timeGameDate;
        Close(s, "PlayerSkinUI/Window/Button_Ok");
        reader.Play(22);

        // Past the tutorial: the first quest, a day check (the new day opens the calendar) and the attendance button.
        Assert.Equal("Q000", QuestManager.instance.currentQuestProgress!.questData.id);
        Assert.True(QuestManager.instance.objectQuestPanel.ActiveInHierarchy);
        Assert.Equal(gm.GetLocaleString("스테이지 클리어") + " (1/10)", host.TextOf("QuestPanel/Text_QuestDescription"));
        host.WaitUntil(() => gm.timeGameDate != dateBefore && !gm.bIsCheckingNextDay, 15f, "a day check");
        Assert.True(gm.buttonAttendance!.Node.ActiveSelf);
        Assert.False(reader.IsShowing);
    }

    static void Close(SessionHost s, string strPath)
    {
        s.Screen.Host.StepSeconds(0.4f);
        s.Screen.Host.Tap(strPath);
        s.Screen.Host.StepSeconds(0.4f);
    }

    static void AssertHighlightOver(TutorialReader reader, Platform.Node target)
    {
        reader.ReadAll();
        Assert.True(reader.IsHighlightWaiting);
        var want = UIGeometry.VisibleScreenRect(target);
        var got = UIGeometry.VisibleScreenRect(reader.Tutorial.highlight);
        Assert.InRange(MathF.Abs(want.X - got.X) + MathF.Abs(want.Y - got.Y) + MathF.Abs(want.Width - got.Width) + MathF.Abs(want.Height - got.Height), 0f, 1f);
    }

    // A step's framing group: the highlight lies over the named object and lets the taps through to the dialog.
    static void AssertFramesOver(Game.Testing.TestHost host, TutorialReader reader, string strName, Func<bool> groupShown)
    {
        for (int i = 0; i < 40 && !groupShown(); i++)
        {
            host.Tap("TutorialManager/DialogPanel");
            host.StepFrames(1);
        }
        var target = host.Scene.Root.FindDeep(strName, includeInactive: false)!;
        var want = UIGeometry.VisibleScreenRect(target);
        var got = UIGeometry.VisibleScreenRect(reader.Tutorial.highlight);
        Assert.True(reader.Tutorial.highlight.ActiveInHierarchy);
        Assert.False(reader.Tutorial.highlightImage.RaycastTarget);
        Assert.InRange(MathF.Abs(want.X - got.X) + MathF.Abs(want.Width - got.Width), 0f, 1f);
    }
}
