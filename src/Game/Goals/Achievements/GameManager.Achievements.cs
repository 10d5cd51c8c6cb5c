namespace Tormhaven.Game;

// The achievement screen behind the main screen's achievement button.
public sealed partial class GameManager
{
    public AchievementUI? achievementUI;

    void ShowAchievementUI() => achievementUI?.Show();
}
