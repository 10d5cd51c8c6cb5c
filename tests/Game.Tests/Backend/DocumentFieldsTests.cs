/*
 * Checks that the player state survives the way into the stored document and back, and that saving
 * does not spoil what is already there. GetData copies the scene's state into Playfab.userData and
 * reuses the ally array of the previous save, while GetUserData fetches the stored document and
 * applies it to the scene. The tests compare a restarted host with the first one, a reused
 * document with a fresh one, and a damaged document with its stored text. The managers are reached
 * through static instances, so they are fetched again after a second host is built.
 */
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game.Tests.Backend;

/// <summary>
/// xUnit runs the classes of one collection one after another. The scene's managers are static
/// instances, so scenes tested in parallel would disturb each other.
/// </summary>
[Collection("Scene")]
public sealed class DocumentFieldsTests
{
    [Fact]
    public void The_hero_quest_and_achievement_state_loads_back_the_same_in_a_new_scene()
    {
        using var first = new BackendHost();
        first.RecordThisDevice();
        var gm = first.Gm;
        // Step 30 is past step 22, before which a save leaves the quest fields of the document
        // alone; with a lower index the quest values below would not be stored.
        gm.nTutorialIndex = 30;
        var player = gm.player!;
        // The order is deliberately unsorted, so that a load which sorts the skills would be
        // noticed.
        player.listAutoSkillIndices.AddRange([4, 1, 3]);
        player.PlayerLeftStatPoint = 7;
        player.AddStatAtk = 11;
        player.AddStatDef = 12;
        player.AddStatHp = 13;
        var quests = QuestManager.instance;
        var quest = quests.repeatQuestList[2];
        quests.nCurrentMainQuestIndex = 9;
        quests.nCurrentRepeatQuestIndex = 2;
        quests.bIsInRepeatMode = true;
        quests.currentQuestProgress = new QuestProgress { questData = quest, nCurrentValue = 1 };
        var achievements = AchievementManager.instance.userProgress;
        achievements.Clear();
        // B goes in before A, and the key check at the end expects that same order after loading.
        achievements["B"] = new AchievementProgress { strAchievementId = "B", nCurrentStepIndex = 2, nCurrentCount = 30, bIsRewardClaimed = true };
        achievements["A"] = new AchievementProgress { strAchievementId = "A", nCurrentStepIndex = 0, nCurrentCount = 4 };
        gm.UpdateData(true);
        // The save has to reach the service before the restart, because the second host reads only
        // what is stored there.
        first.Settle();

        // This host signs in with a client of its own on the first host's service. The using
        // declarations dispose it before the first host, whose service it relies on.
        using var second = new BackendHost(first);
        // The loaded language setting reaches the locale table.
        second.Host.Scene.Services.Set(LocaleService.LoadDefault());
        second.Gm.nTutorialIndex = 0;
        second.Playfab.GetUserData();
        second.Settle();
        Assert.True(second.Gm.bIsFinishLoad);
        var loadedHero = second.Gm.player!;
        Assert.Equal([4, 1, 3], loadedHero.listAutoSkillIndices);
        Assert.Equal((7, 11, 12, 13), (loadedHero.PlayerLeftStatPoint, loadedHero.AddStatAtk, loadedHero.AddStatDef, loadedHero.AddStatHp));
        var loadedQuests = QuestManager.instance;
        Assert.Equal((9, 2, true), (loadedQuests.nCurrentMainQuestIndex, loadedQuests.nCurrentRepeatQuestIndex, loadedQuests.bIsInRepeatMode));
        Assert.Equal(quest.id, loadedQuests.currentQuestProgress!.questData.id);
        Assert.Equal(1, loadedQuests.currentQuestProgress.nCurrentValue);
        Assert.True(loadedQuests.objectQuestPanel.ActiveSelf);
        var loaded = AchievementManager.instance.userProgress;
        Assert.Equal(["B", "A"], loaded.Keys);
        Assert.Equal((2, 30, true), (loaded["B"].nCurrentStepIndex, loaded["B"].nCurrentCount, loaded["B"].bIsRewardClaimed));
        Assert.Equal((0, 4, false), (loaded["A"].nCurrentStepIndex, loaded["A"].nCurrentCount, loaded["A"].bIsRewardClaimed));
    }

    [Fact]
    public void A_save_into_the_last_saves_ally_records_writes_what_new_records_would()
    {
        using var h = new BackendHost();
        var gm = h.Gm;
        gm.allyInfoList[3].SetOpen(true);
        gm.allyInfoList[3].SetAffinity(40);
        gm.allyInfoList[3].allyEquipInfo[1].SetInfo(81004, Rating.Unique);
        h.Playfab.GetData();
        // Keeps hold of the array itself, so that the identity checks below can tell reuse from a
        // new array.
        var kept = h.Playfab.userData!.allyInfoList!;
        // A loaded document may hold odd entries: a missing one, one with too few slots.
        kept[5] = null!;
        kept[6].allyEquipInfo = [new()];
        // Later the state moves back; the next save reuses the array and must not keep the earlier values.
        gm.allyInfoList[3].SetOpen(false);
        gm.allyInfoList[3].SetAffinity(0);
        gm.allyInfoList[3].allyEquipInfo[1].SetInfo(0, default);
        gm.allyInfoList[4].SetOpen(true);
        h.Playfab.GetData();
        Assert.Same(kept, h.Playfab.userData!.allyInfoList);
        string reused = UserDataJson.Serialize(h.Playfab.userData!);
        // With no earlier document to reuse, GetData has to build new ally records, and their JSON
        // is the yardstick for the reused ones. A leftover affinity of 40 or item 81004 on ally 3
        // would make the two texts differ.
        h.Playfab.userData = null;
        h.Playfab.GetData();
        Assert.NotSame(kept, h.Playfab.userData!.allyInfoList);
        Assert.Equal(UserDataJson.Serialize(h.Playfab.userData!), reused);
    }

    [Fact]
    public void Before_tutorial_step_22_the_quest_fields_keep_what_the_document_held()
    {
        using var h = new BackendHost();
        // 21 is the last step at which the quest fields are held back. The main quest index of 5
        // must therefore not appear in the new document, which keeps its defaults.
        h.Gm.nTutorialIndex = 21;
        QuestManager.instance.nCurrentMainQuestIndex = 5;
        h.Playfab.userData = null;
        h.Playfab.GetData();
        var data = h.Playfab.userData!;
        Assert.Equal((0, 0, false, 0, (string?)null), (data.currentMainQuestIndex, data.currentRepeatQuestIndex, data.isInRepeatMode, data.currentValue, data.strQuestId));
    }

    [Fact]
    public void A_stored_document_that_cannot_be_read_is_never_written_over()
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        h.WriteRecords(new Dictionary<string, string?> { [PlayfabManager.strPlayerDataKey] = "{ damaged" });
        h.Gm.bIsFinishInit = h.Gm.bIsFinishLoad = false;
        h.Playfab.GetUserData();
        h.Settle();
        // A failed read leaves the start unfinished and switches saving off; that switch is what
        // the save request below runs into.
        Assert.False(h.Gm.bIsFinishInit);
        Assert.True(h.Gm.bIsDontSave);
        Assert.Contains(h.Gm.GetLocaleString("서버 오류. 재접속 해주세요."), h.OpenBoxTexts()[0]);
        h.Playfab.SaveJsonToPlayfabOptimized();
        h.Settle();
        Assert.Equal("{ damaged", h.StoredRecords()[PlayfabManager.strPlayerDataKey]);
    }

    [Fact]
    public void A_damaged_auto_skill_order_loads_only_the_hero_s_skills_once_each()
    {
        using var h = new BackendHost();
        h.Host.Scene.Services.Set(LocaleService.LoadDefault());
        // The document goes straight into the scene without the service. From [2,9,2,-1,0] the 9
        // and the -1 name no skill and the second 2 is a repeat, which leaves [2,0] in the saved
        // order.
        h.Gm.SetUserData(PlayfabManager.DeserializeUserData("{\"listAutoSkillIndices\":[2,9,2,-1,0]}")!);
        Assert.Equal([2, 0], h.Gm.player!.listAutoSkillIndices);
    }
}
