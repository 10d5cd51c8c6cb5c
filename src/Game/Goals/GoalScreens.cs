/*
 * Puts the quest, achievement and mission managers and screens into the scene, then hands the
 * references to the game manager and the main screen. The main screen gets its checks as
 * delegates, so each call reads the state of that moment.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Places the quest chain, the achievements and the daily missions in the scene and ties them to the main screen.</summary>
public static class GoalScreens
{
    public static void Build(Node managers, Canvas canvas, GameManager gm, MainUIController ui)
    {
        var quests = QuestManager.Build(managers, UILayers.Find(canvas, UILayer.ViewWidgets));
        var achievements = managers.AddChild("AchievementManager").AddComponent<AchievementManager>();
        var missions = managers.AddChild("MissionDatabase").AddComponent<MissionDatabase>();
        var screens = UILayers.Find(canvas, UILayer.Screens);
        // The button is read during this call: one assigned to the game manager later does not
        // reach the achievement screen, which gets null instead.
        gm.achievementUI = AchievementUI.Build(screens, gm.buttonAchievement?.Node);
        gm.missionUI = MissionUI.Build(screens);
        achievements.achievementUI = gm.achievementUI;
        ui.questManager = quests;
        ui.achievementUI = gm.achievementUI;
        ui.currentQuestCheck = () => quests.currentQuestProgress != null;
        ui.achievementRewardCheck = achievements.HasAnyRewardableAchievement;
        ui.dailyMissionClearCheck = missions.CheckDailyMissionClear;
        gm.QuestTextRedrawRequested += quests.UpdateQuestUI;
    }
}
