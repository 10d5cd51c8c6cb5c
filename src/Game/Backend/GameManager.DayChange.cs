using System.Collections;
using System.Globalization;
using Tormhaven.Platform;

namespace Tormhaven.Game;

// The day check against the server time: a new day of the month runs the daily reset, a passed Monday the weekly one.
public sealed partial class GameManager
{
    const string strNextMondayLog = "다음 주 날짜!!!!!!!!!!!!!!!!!!!!!!!";

    /// <summary>The tutorial steps up to this one run without any day check.</summary>
    public const int nLastTutorialIndexWithoutDayCheck = 21;

    const int nMemoryShardDailyTries = 10;
    const int nDungeonDailyTries = 3;
    const int nAttendanceCalendarDays = 25;

    /// <summary>Starts the day check, once the tutorial allows it and when none is running.</summary>
    public void CheckNextDay()
    {
        if (nTutorialIndex <= nLastTutorialIndexWithoutDayCheck || bIsCheckingNextDay) return;
        bIsCheckingNextDay = true;
        StartCoroutine(CoCheckNextDay());
    }

    public IEnumerator CoCheckNextDay()
    {
        if (!CheckConnectInternet())
        {
            ShowNotice("인터넷 연결을 확인해주세요.");
            bIsCheckingNextDay = false;
            yield break;
        }
        var playfab = PlayfabManager.instance;
        playfab.GetCurrentTime();
        yield return waitSecondsOne;
        var serverTime = playfab.timeCurTime;
        // Without any server time yet there is no day to compare: the saved game date must not become year 1.
        if (serverTime == default)
        {
            bIsCheckingNextDay = false;
            yield break;
        }
        var gameDate = timeGameDate ?? DateTime.MinValue;
        if (gameDate.Day != serverTime.Day) ChangeDay(gameDate, serverTime);
        timeGameDate = playfab.timeCurTime;
        bIsCheckingNextDay = false;
    }

    void ChangeDay(DateTime gameDate, DateTime serverTime)
    {
        DevLog.Info(serverTime.DayOfWeek + " ResetAdCount : timeGameDate -" + Stamp(gameDate) + "    serverDate -" + Stamp(serverTime));
        DailyResetData();
        var nextMonday = timeGameDateNextMonday ?? DateTime.MinValue;
        DevLog.Info("서버 시간 : " + Stamp(serverTime) + " 담주 월요일 : " + Stamp(nextMonday));
        DevLog.Info("서버 시간 : " + serverTime.DayOfWeek + " 플레이어 시간 : " + nextMonday.DayOfWeek);
        nextMonday = YearRule.Apply(nextMonday);
        timeGameDateNextMonday = nextMonday;
        if (serverTime > nextMonday && serverTime.DayOfWeek >= nextMonday.DayOfWeek) WeeklyReset(serverTime);
        if (gameDate.Month != serverTime.Month) DevLog.Info("달 다름 카운트 초기화");
        UpdateData(false);
    }

    /// <summary>Stores the first Monday strictly after the server's day and opens the ordeal shop's purchases again.</summary>
    void WeeklyReset(DateTime serverTime)
    {
        int nDays = (8 - (int)serverTime.DayOfWeek) % 7;
        if (nDays == 0) nDays = 7;
        timeGameDateNextMonday = YearRule.Apply(serverTime.AddDays(nDays).Date);
        Array.Clear(nOrdealShopPurchaseCount);
        DevLog.Info($"{strNextMondayLog} {Stamp(timeGameDateNextMonday.Value)}");
    }

    public void DailyResetData()
    {
        if (nMemoryShardLeftTryCount < nMemoryShardDailyTries) nMemoryShardLeftTryCount = nMemoryShardDailyTries;
        if (nDailyDungeonChallengeCount < nDungeonDailyTries) nDailyDungeonChallengeCount = nDungeonDailyTries;
        nBuyChallengeCount_MemoryShard = 0;
        nBuyChallengeCount_Dungeon = 0;
        Array.Clear(nCurDailyMissionCount);
        Array.Clear(bIsClearDailyMission);
        Array.Clear(bIsOpenDailyRewardBox);
        nCurDailyMissionPoint = 0;
        nDailyOrdealChallengeCount = 1;
        if (nDailyDungeonChallengeCount < nMaxDungeonChallengeCount) nDailyDungeonChallengeCount = nMaxDungeonChallengeCount;
        if (nAttendanceDay >= nAttendanceCalendarDays) nAttendanceDay = 0;
        bIsCanAttendance = true;
        if (eCurTryDungeonType == DungeonType.None)
        {
            DevLog.Info("출석체크 시도");
            if (nTutorialIndex > nLastTutorialIndexWithoutDayCheck) ShowDailyAttendanceUI();
        }
        GenerateDailyShopItems();
    }

    static string Stamp(DateTime time) => time.ToString("O", CultureInfo.InvariantCulture);
}
