/*
 * Starts the game with a given tutorial index or a saved record and checks that the tutorial step,
 * the free summon or the quest chain picks up from there. The tutorial tests set the index before
 * ReturnToMain, because the return to the town is what brings the waiting step up; TutorialReader
 * then reads that step and ends it. The save tests use BackendHost instead and pass the record to
 * SetUserData, as a load would.
 */
using Tormhaven.Game.Tests.Backend;
using Tormhaven.Game.Tests.MainUI;

namespace Tormhaven.Game.Tests.Goals.Tutorial;

/// <summary>A player who left the game in the middle of the first tutorial meets the step again on the next start.</summary>
[Collection("Scene")]
public sealed class TutorialResumeTests
{
    [Theory]
    [InlineData(6, "PlayerEquipUI")]
    [InlineData(13, "AllySummonUI")]
    [InlineData(16, "AllyListUI")]
    [InlineData(17, "AllyInfoUI")]
    [InlineData(18, "AllyInfoUI")]
    [InlineData(21, "SkinInfoUI")]
    [InlineData(22, null)]
    public void A_step_that_only_a_screens_flow_shows_plays_again_from_the_town_and_ends(int nIndex, string? strScreen)
    {
        using var main = new MainHost();
        // Replaces the index past the tutorial that MainHost sets in its constructor; after
        // ReturnToMain it would come too late.
        main.Gm.nTutorialIndex = nIndex;
        // What the steps before had given: the first ally.
        main.Gm.allyInfoList[(int)CharacterType.WeakDemon].SetOpen(true);
        main.Ui.ReturnToMain();
        var reader = new TutorialReader(main.Host, main.Gm);
        reader.WaitForStep(nIndex);
        if (strScreen != null)
        {
            var screen = main.Host.Scene.Root.FindDeep(strScreen)!;
            Assert.True(screen.ActiveInHierarchy, strScreen + " is open under the step");
        }
        // Play waits for the step again, which returns at once as it already shows. It then taps
        // through the text, presses a highlight if one waits, and returns when the index has grown
        // by one.
        reader.Play(nIndex);
        Assert.Equal(nIndex + 1, main.Gm.nTutorialIndex);
    }

    [Fact]
    public void The_free_summon_lost_with_the_game_is_granted_again_and_its_result_shows_the_step()
    {
        using var main = new MainHost();
        // Unlike the theory above, nothing here opens the ally by hand, so the GetOpen check below
        // speaks for the granted summon.
        main.Gm.nTutorialIndex = 13;
        main.Ui.ReturnToMain();
        main.Host.WaitUntil(() => main.Gm.summonResultUI!.Node.ActiveSelf, 5f, "the summon result");
        Assert.True(main.Gm.allyInfoList[(int)CharacterType.WeakDemon].GetOpen());
        Assert.False(main.Gm.tutorialManager!.IsBlocking);
    }

    [Fact]
    public void A_save_and_a_load_while_the_last_step_shows_meet_no_quest_and_the_step_then_starts_the_chain()
    {
        string strSaved;
        using (var h = new BackendHost())
        {
            h.RecordThisDevice();
            h.Gm.nTutorialIndex = 22;
            h.Gm.UpdateData(true);
            h.Settle();
            // This string is all that passes to the second host; the first is disposed before the
            // second is built.
            strSaved = h.StoredRecords()[PlayfabManager.strPlayerDataKey];
            Assert.Null(PlayfabManager.DeserializeUserData(strSaved)!.strQuestId);
        }
        using var next = new BackendHost();
        next.Host.Scene.Services.Set(Platform.Localization.LocaleService.LoadDefault());
        next.Gm.SetUserData(PlayfabManager.DeserializeUserData(strSaved)!);
        Assert.Null(QuestManager.instance.currentQuestProgress);
        next.Gm.mainUIController!.ReturnToMain();
        var reader = new TutorialReader(next.Host, next.Gm);
        reader.WaitForStep(22);
        Assert.False(QuestManager.instance.objectQuestPanel.ActiveSelf);
        reader.Play(22);
        Assert.Equal("Q000", QuestManager.instance.currentQuestProgress!.questData.id);
        Assert.True(QuestManager.instance.objectQuestPanel.ActiveInHierarchy);
    }

    /// <summary>
    /// The saved id matches no quest, so the index of the active mode decides. A main index of 4
    /// gives Q004, while a repeat index of 3 gives R004, one higher.
    /// </summary>
    [Theory]
    [InlineData("Q999", false, 4, "Q004")]
    [InlineData(null, false, 2, "Q002")]
    [InlineData("X", true, 3, "R004")]
    public void An_unknown_saved_quest_starts_the_chain_again_from_the_saved_indices(string? strId, bool bRepeat, int nIndex, string strStarted)
    {
        using var h = new BackendHost();
        var data = new UserData
        {
            nTutorialIndex = 30,
            nCurStage = 1,
            strQuestId = strId,
            currentMainQuestIndex = bRepeat ? 18 : nIndex,
            currentRepeatQuestIndex = bRepeat ? nIndex : 0,
            isInRepeatMode = bRepeat,
        };
        h.Gm.SetUserData(data);
        Assert.Equal(strStarted, QuestManager.instance.currentQuestProgress!.questData.id);
    }
}
