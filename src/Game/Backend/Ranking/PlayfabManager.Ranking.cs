using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

// The stage leaderboard: the player's ladder value, the top three's looks, and the reads the ranking screen shows.
public sealed partial class PlayfabManager
{
    public const string strTopVisualSkinKey = "TopVisual_Skin";
    public const string strTopVisualNameKey = "TopVisual_Name";
    public const int nRankingCount = 100;
    public const int nTopRankerCount = 3;
    const int nStageScale = 10000;

    /// <summary>
    /// The stage to come, less the server clock's remainder, so that of two players on one stage the earlier one
    /// keeps the higher value within a cycle.
    /// </summary>
    public static int StageRankingValue(int nCurStage, DateTime timeServer)
    {
        long nUnixSeconds = new DateTimeOffset(DateTime.SpecifyKind(timeServer, DateTimeKind.Utc)).ToUnixTimeSeconds();
        return nCurStage * nStageScale - (int)(nUnixSeconds % nStageScale);
    }

    /// <summary>The stage last cleared, read back from a ladder value.</summary>
    public static int ClearStageOf(int nValue) => nValue / nStageScale;

    public void SetRanking()
    {
        if (!CanSendRanking()) return;
        int nValue = StageRankingValue(GameManager.instance.nCurStage, timeCurTime);
        backend.UpdateStatistic(GameManager.strHighestStageStatistic, nValue, result =>
        {
            if (result.IsSuccess) DevLog.Info("스테이지 랭킹 업데이트 성공");
            else DevLog.Warning("랭킹 업데이트 실패: " + result.Error);
        });
    }

    /// <summary>Publishes the equipped skin and the name, readable by others, for the ranking screen's top three.</summary>
    public void SaveTopUserVisualData()
    {
        if (!CanSendRanking()) return;
        var gm = GameManager.instance;
        var records = new Dictionary<string, string?>
        {
            [strTopVisualSkinKey] = gm.ePlayerSkinType_CurEquip.ToString(),
            [strTopVisualNameKey] = gm.strUserName,
        };
        nSaveTrafficCount++;
        backend.UpdateUserData(records, UserDataPermission.Public, result =>
        {
            if (result.IsSuccess) DevLog.Info("Top 랭커 대표 데이터 저장 성공");
            else DevLog.Warning("Top 랭커 대표 데이터 저장 실패: " + result.Error);
        });
    }

    [MemberNotNullWhen(true, nameof(backend))]
    bool CanSendRanking() => GameManager.instance.bIsConnect && backend != null && !ReConnectWhenSessionLost();

    /// <summary>Loads the top rows into the game's list and the top three's looks into the ranking screen.</summary>
    public void GetRanking(Action<bool> callback)
    {
        if (!CanSendRanking())
        {
            callback(false);
            return;
        }
        backend.GetLeaderboard(GameManager.strHighestStageStatistic, 0, nRankingCount, result =>
        {
            if (!result.IsSuccess)
            {
                DevLog.Warning("랭킹 불러오기 실패: " + result.Error);
                callback(false);
                return;
            }
            var gm = GameManager.instance;
            gm.listRankingDatas.Clear();
            foreach (var entry in result.Value) gm.listRankingDatas.Add(RowOf(entry));
            ReadTopRankers(result.Value, callback);
        });
    }

    static RankingData RowOf(LeaderboardEntry entry) =>
        new(entry.Position + 1, entry.DisplayName, ClearStageOf(entry.Value));

    void ReadTopRankers(IReadOnlyList<LeaderboardEntry> entries, Action<bool> callback)
    {
        int nCount = Math.Min(nTopRankerCount, entries.Count);
        var looks = new TopRankerData?[nTopRankerCount];
        if (nCount == 0)
        {
            FinishTopRankers(looks, callback);
            return;
        }
        int nAnswered = 0;
        for (int i = 0; i < nCount; i++)
        {
            int nIndex = i;
            var entry = entries[i];
            Backend.GetUserData(entry.PlayerId, result =>
            {
                looks[nIndex] = LookOf(entry, result);
                if (++nAnswered == nCount) FinishTopRankers(looks, callback);
            });
        }
    }

    static TopRankerData LookOf(LeaderboardEntry entry, BackendResult<IReadOnlyDictionary<string, string>> result)
    {
        if (!result.IsSuccess)
        {
            DevLog.Warning("TopRanker 시각 정보 실패 (" + entry.PlayerId + "): " + result.Error);
            return new TopRankerData(PlayerSkinType.Count, entry.DisplayName);
        }
        if (!result.Value.TryGetValue(strTopVisualSkinKey, out var strSkin))
            return new TopRankerData(PlayerSkinType.Count, entry.DisplayName);
        return new TopRankerData(SkinNamed(strSkin), entry.DisplayName);
    }

    /// <summary>The skin the record names by its enumeration name; a text naming none draws the first skin.</summary>
    public static PlayerSkinType SkinNamed(string strSkin) =>
        Enum.TryParse<PlayerSkinType>(strSkin, out var eSkin) && eSkin.ToString() == strSkin ? eSkin : PlayerSkinType.Player_Normal;

    static void FinishTopRankers(TopRankerData?[] looks, Action<bool> callback)
    {
        var ui = GameManager.instance.rankingUI;
        if (ui != null)
            for (int i = 0; i < nTopRankerCount; i++) ui.topRankerData[i] = looks[i] ?? TopRankerData.Empty();
        callback(true);
    }

    /// <summary>Loads the player's own row, or null when the player is not on the leaderboard.</summary>
    public void GetPlayerRanking(Action<bool> callback)
    {
        if (backend == null)
        {
            callback(false);
            return;
        }
        backend.GetLeaderboardAroundPlayer(GameManager.strHighestStageStatistic, 1, result =>
        {
            var gm = GameManager.instance;
            if (!result.IsSuccess)
            {
                DevLog.Warning("GetLeaderboardAroundPlayer 실패: " + result.Error);
                callback(false);
                return;
            }
            if (result.Value.Count == 0)
            {
                DevLog.Info("플레이어가 아직 해당 리더보드에 등록되지 않았습니다.");
                gm.rankingDataPlayer = null;
                callback(false);
                return;
            }
            var row = RowOf(result.Value[0]);
            DevLog.Info(string.Format(CultureInfo.InvariantCulture, "내 랭킹: {0}, 값: {1}", row.nRank, row.nClearStage));
            gm.rankingDataPlayer = row;
            callback(true);
        });
    }
}
