namespace Tormhaven.Game;

// The achievement red dot lives on the achievement screen's side.
public sealed partial class MainUIController
{
    public AchievementUI? achievementUI;

    partial void SetAchievementRedDot(bool bIsShow) => achievementUI?.SetRedDot(bIsShow);
}
