namespace Tormhaven.Game;

/// <summary>The saved progress of one achievement.</summary>
public sealed class AchievementProgress_DTO
{
    public string? strAchievementId;
    public int nCurrentStepIndex;
    public int nCurrentCount;
    public bool bIsRewardClaimed;
}
