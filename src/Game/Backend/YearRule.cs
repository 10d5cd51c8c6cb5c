namespace Tormhaven.Game;

/// <summary>
/// Devices on a Buddhist-era calendar report years 543 ahead; any year above 2500 is taken back to the common era,
/// same month, day and time (a 29 February that the earlier year lacks becomes the 28th).
/// </summary>
public static class YearRule
{
    const int nLastPlainYear = 2500;
    const int nEraOffset = 543;

    public static DateTime Apply(DateTime time)
    {
        if (time.Year <= nLastPlainYear) return time;
        int nYear = time.Year - nEraOffset;
        int nDay = Math.Min(time.Day, DateTime.DaysInMonth(nYear, time.Month));
        return new DateTime(nYear, time.Month, nDay, 0, 0, 0, time.Kind) + time.TimeOfDay;
    }
}
