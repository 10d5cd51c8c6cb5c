namespace Tormhaven.Game;

// The attendance calendar, opened by the main screen's button and by the day change.
public sealed partial class GameManager
{
    public DailyAttendanceUI? dailyAttendanceUI;

    partial void ShowDailyAttendanceUI() => dailyAttendanceUI?.Show();

    partial void ShowDailyAttendance() => dailyAttendanceUI?.Show();
}
