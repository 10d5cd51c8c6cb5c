namespace Tormhaven.Game;

// The attendance calendar, opened by the main screen's button and by the day change.
public sealed partial class GameManager
{
    public DailyAttendanceUI? dailyAttendanceUI;

    /// <summary>Opens the attendance calendar, which grants today's stamp.</summary>
    void ShowDailyAttendanceUI() => dailyAttendanceUI?.Show();
}
