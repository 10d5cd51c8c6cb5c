/*
 * Fills the parts of the save document whose live values sit outside GameManager's own fields: the
 * hero, the quest chain and the achievements. GetData calls each method, and one whose owner does
 * not exist yet returns early, leaving its part of the document as it was.
 */
namespace Tormhaven.Game;

// The document's fields that the hero, the quest chain and the achievements own.
public sealed partial class PlayfabManager
{
    partial void FillHeroFields(UserData data)
    {
        if (gameManager?.player is not { } player) return;
        data.listAutoSkillIndices = [.. player.listAutoSkillIndices];
        data.nPlayerLeftStatPoint = player.PlayerLeftStatPoint;
        data.nAddStatAtk = player.AddStatAtk;
        data.nAddStatDef = player.AddStatDef;
        data.nAddStatHp = player.AddStatHp;
    }

    partial void FillQuestFields(UserData data)
    {
        if (QuestManager.instance is not { } quests) return;
        data.currentMainQuestIndex = quests.nCurrentMainQuestIndex;
        data.currentRepeatQuestIndex = quests.nCurrentRepeatQuestIndex;
        data.isInRepeatMode = quests.bIsInRepeatMode;
        // Without a current quest the count is saved as 0 and the id below as null, while the
        // indices above are still written.
        data.currentValue = quests.currentQuestProgress?.nCurrentValue ?? 0;
        data.strQuestId = quests.currentQuestProgress?.questData.id;
    }

    partial void FillAchievementFields(UserData data)
    {
        // This return must stay ahead of the Clear, or a save without the manager would empty the
        // stored achievements.
        if (AchievementManager.instance is not { } achievements) return;
        // A document loaded with a null list gets a fresh one.
        (data.userProgress ??= []).Clear();
        foreach (var progress in achievements.userProgress.Values)
            data.userProgress.Add(new AchievementProgress_DTO
            {
                strAchievementId = progress.strAchievementId,
                nCurrentStepIndex = progress.nCurrentStepIndex,
                nCurrentCount = progress.nCurrentCount,
                bIsRewardClaimed = progress.bIsRewardClaimed,
            });
    }
}
