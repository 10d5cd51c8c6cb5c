/*
 * Routes a statistic's name, raised by the game's StatisticSent event, to the method that reads
 * its current value from GameManager and sends it to the backend; a name that matches none of the
 * three is ignored.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

// The player statistics the state sends as it changes; the answers are only logged.
public sealed partial class PlayfabManager
{
    public const string strUseRubyStatistic = "UseRuby";
    public const string strEpicCountStatistic = "EpicCount";

    void SendStatistic(string strName)
    {
        if (strName == GameManager.strHighestStageStatistic) SetRanking();
        else if (strName == strUseRubyStatistic) SetRanking_ForRuby();
        else if (strName == strEpicCountStatistic) SetRanking_ForEpicCount();
    }

    public void SetRanking_ForRuby() =>
        UpdateStatistic(strUseRubyStatistic, GameManager.instance.nUseRuby, "루비 랭킹 업데이트 실패: ");

    public void SetRanking_ForEpicCount() =>
        UpdateStatistic(strEpicCountStatistic, GameManager.instance.nEpicGetCount, "랭킹 업데이트 실패: ");

    void UpdateStatistic(string strName, int nValue, string strFailure)
    {
        // A lost session may start a new sign-in inside this check; the value is then dropped
        // here, not queued.
        if (!CanSendRanking()) return;
        backend.UpdateStatistic(strName, nValue, result =>
        {
            if (!result.IsSuccess) DevLog.Warning(strFailure + result.Error);
        });
    }
}
