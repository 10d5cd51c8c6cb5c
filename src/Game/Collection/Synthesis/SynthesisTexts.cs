namespace Tormhaven.Game;

/// <summary>What a synthesis tab says and counts: its texts (localization keys), its goal counters, and whether its
/// synthesis and close buttons play the tap sound.</summary>
public sealed record SynthesisTexts(
    string strTitle, string strQuestion, string strBulkQuestion, string strBulkSeparator, string strNotEnough,
    DailyMissionType eDailyMission, QuestType eQuest, string strAchievement, bool bIsTapSound,
    Func<int, string> ResultName);
