namespace Tormhaven.Game;

// The document's fields that the hero, the quest chain and the achievements own.
public sealed partial class PlayfabManager
{
    /// <summary>The hero's auto-skill order and stat points (the battle's hero fills them).</summary>
    void FillHeroFields(UserData data)
    {
        if (gameManager?.player is not { } player) return;
        data.listAutoSkillIndices = [.. player.listAutoSkillIndices];
        data.nPlayerLeftStatPoint = player.PlayerLeftStatPoint;
        data.nAddStatAtk = player.AddStatAtk;
        data.nAddStatDef = player.AddStatDef;
        data.nAddStatHp = player.AddStatHp;
    }

    /// <summary>The quest chain's indices, mode, progress and quest id.</summary>
    void FillQuestFields(UserData data)
    {
        if (QuestManager.instance is not { } quests) return;
        data.currentMainQuestIndex = quests.nCurrentMainQuestIndex;
        data.currentRepeatQuestIndex = quests.nCurrentRepeatQuestIndex;
        data.isInRepeatMode = quests.bIsInRepeatMode;
        data.currentValue = quests.currentQuestProgress?.nCurrentValue ?? 0;
        data.strQuestId = quests.currentQuestProgress?.questData.id;
    }

    /// <summary>Empties <see cref="UserData.userProgress"/> and adds one entry per achievement progress.</summary>
    void FillAchievementFields(UserData data)
    {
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
