namespace Tormhaven.Game;

// The achievement red dot lives on the achievement screen's side.
public sealed partial class MainUIController
{
    public AchievementUI? achievementUI;

    /// <summary>Passes the achievement red dot on to the achievement screen.</summary>
    void SetAchievementRedDot(bool bIsShow) => achievementUI?.SetRedDot(bIsShow);
}
