namespace Tormhaven.Game;

// The daily mission screen behind the main screen's mission button.
public sealed partial class GameManager
{
    public MissionUI? missionUI;

    void ShowMissionUI() => missionUI?.Show();
}
