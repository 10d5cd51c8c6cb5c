namespace Tormhaven.Game;

// Loads the document's fields that the hero, the quest chain and the achievements own.
public sealed partial class GameManager
{
    /// <summary>The hero's auto-skill order and stat points.</summary>
    void LoadHeroFields(UserData userData)
    {
        if (player == null) return;
        player.listAutoSkillIndices.Clear();
        // Only skills the hero has, once each: a damaged order must not point the auto-skill past the skill list.
        foreach (int nSkill in userData.listAutoSkillIndices ?? [])
            if (nSkill >= 0 && nSkill < nPlayerSkillLevel.Length && !player.listAutoSkillIndices.Contains(nSkill)) player.listAutoSkillIndices.Add(nSkill);
        player.PlayerLeftStatPoint = userData.nPlayerLeftStatPoint;
        player.AddStatAtk = userData.nAddStatAtk;
        player.AddStatDef = userData.nAddStatDef;
        player.AddStatHp = userData.nAddStatHp;
    }

    /// <summary>The quest chain's state; a quest id that is null or unknown leaves no current quest; redraws its panel.</summary>
    void LoadQuestFields(UserData userData)
    {
        if (QuestManager.instance is not { } quests) return;
        quests.nCurrentMainQuestIndex = Math.Max(0, userData.currentMainQuestIndex);
        quests.nCurrentRepeatQuestIndex = Math.Max(0, userData.currentRepeatQuestIndex);
        quests.bIsInRepeatMode = userData.isInRepeatMode;
        var quest = quests.GetQuestData(userData.strQuestId);
        quests.currentQuestProgress = quest == null ? null : new QuestProgress { questData = quest, nCurrentValue = userData.currentValue };
        if (quest == null)
        {
            // A chain that had started but names no known quest starts again from its saved place; before the
            // tutorial's last step has ended the chain has not started, and that step starts it.
            if (nTutorialIndex > (int)TutorialType.TutorialFinish) quests.StartQuest();
            return;
        }
        quests.ActiveQuestPanel(true);
        quests.UpdateProgress(quest.questType, 0);
    }

    /// <summary>Empties the achievement progress and refills it, a later entry of one id replacing an earlier one.</summary>
    void LoadAchievementFields(UserData userData)
    {
        if (AchievementManager.instance is not { } achievements) return;
        achievements.userProgress.Clear();
        foreach (var saved in userData.userProgress ?? [])
        {
            if (saved?.strAchievementId is not { } strId) continue;
            // A step below the first would hand out the first step's reward again; one past the last would wrap round.
            int nLastStep = achievements.groupedAchievements.TryGetValue(strId, out var steps) ? steps.Count - 1 : int.MaxValue;
            achievements.userProgress[strId] = new AchievementProgress
            {
                strAchievementId = strId,
                nCurrentStepIndex = Math.Clamp(saved.nCurrentStepIndex, 0, Math.Max(0, nLastStep)),
                nCurrentCount = Math.Max(0, saved.nCurrentCount),
                bIsRewardClaimed = saved.bIsRewardClaimed,
            };
        }
    }
}
