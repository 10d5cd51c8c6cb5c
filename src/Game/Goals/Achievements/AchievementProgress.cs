namespace Tormhaven.Game;

/// <summary>Where the player stands on one achievement's ladder.</summary>
public sealed class AchievementProgress
{
    public string strAchievementId = "";
    public int nCurrentStepIndex;
    public int nCurrentCount;
    public bool bIsRewardClaimed;
}
