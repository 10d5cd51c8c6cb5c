/*
 * Runs the ranking feature from both ends against a local service: what a stage clear sends, and
 * what the ranking screen draws from it. Other players are made with their own clients on the same
 * service options, so their values and look records reach the host's game through the service.
 * Screen tests prepare those players first, then call Open, which shows the screen and settles the
 * answers before the asserts read the rows and panels. Faults are injected before Open, since the
 * reads start when the screen is shown.
 */
using Tormhaven.Backend.Local;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game.Tests.Backend.Ranking;

[Collection("Scene")]
public sealed class RankingScreenTests
{
    /// <summary>Another player on the same service, with a ladder value and, when given, a look record.</summary>
    static void AddPlayer(BackendHost h, string strName, int nValue, string? strSkinRecord)
    {
        // A client of its own signs in as the new player, which leaves the host's session with its
        // own player.
        using var client = new LocalBackendService(h.Host.Scene.Dispatcher, h.Service.Options);
        h.Service.SignUpAndIn(strName + "@example.com", displayName: strName, client: client);
        h.Call<Acknowledged>(cb => client.UpdateStatistic(GameManager.strHighestStageStatistic, nValue, cb));
        // Leaves the player without a look record, a different case from a record whose text names
        // no skin.
        if (strSkinRecord == null) return;
        var records = new Dictionary<string, string?> { [PlayfabManager.strTopVisualSkinKey] = strSkinRecord };
        // Public permission is what lets the host's player read this record when the screen asks
        // for it.
        h.Call<Acknowledged>(cb => client.UpdateUserData(records, UserDataPermission.Public, cb));
    }

    static RankingUI Open(BackendHost h)
    {
        var ui = h.Gm.rankingUI!;
        ui.Show();
        h.Settle();
        return ui;
    }

    /// <summary>
    /// Brings the game to the moment a main stage is won: battle running, no enemy active, then the
    /// clear check. Settling afterwards lets the ranking value and the look record reach the
    /// service.
    /// </summary>
    static void ClearMainStage(BackendHost h, int nStage)
    {
        var gm = h.Gm;
        foreach (var relic in gm.relicDatas) relic.bIsRelicOpened = true;
        gm.nCurStage = nStage;
        gm.stageData.characterTypeList = [[new EnemyInfo(CharacterType.WeakDemon, Rating.Normal)]];
        gm.eCurTryDungeonType = DungeonType.Stage;
        gm.bIsBattleStart = true;
        // Must come before CheckModeClear, which is meant to find no enemy standing.
        foreach (var enemy in gm.enemyList) enemy.Node.SetActive(false);
        gm.CheckModeClear();
        h.Settle();
    }

    [Fact]
    public void A_main_stage_clear_sends_the_ladder_value_and_a_look_that_other_players_can_read()
    {
        using var h = new BackendHost();
        h.Gm.strUserName = "Hero";
        h.Gm.ePlayerSkinType_CurEquip = PlayerSkinType.Player_Axe2;
        // Fixes the clock, as the ladder value depends on it: this time leaves a remainder of 3456
        // when divided by 10000.
        h.Playfab.timeCurTime = DateTimeOffset.FromUnixTimeSeconds(1734503456L).UtcDateTime;

        ClearMainStage(h, 41);

        var own = h.Call<IReadOnlyList<LeaderboardEntry>>(cb => h.Faulty.GetLeaderboardAroundPlayer(GameManager.strHighestStageStatistic, 1, cb)).Value;
        // Clearing stage 41 makes 42 the next stage, so the value is 42 * 10000 - 3456 = 416544.
        // One entry around the player is that player's own.
        Assert.Equal(416544, Assert.Single(own).Value);
        // Reading through a second account proves the look is public; the owner could read a
        // private record too.
        using var other = new LocalBackendService(h.Host.Scene.Dispatcher, h.Service.Options);
        h.Service.SignUpAndIn("other@example.com", client: other);
        var look = h.Call<IReadOnlyDictionary<string, string>>(cb => other.GetUserData(h.PlayerId, cb)).Value;
        Assert.Equal("Player_Axe2", look[PlayfabManager.strTopVisualSkinKey]);
        Assert.Equal("Hero", look[PlayfabManager.strTopVisualNameKey]);
    }

    [Fact]
    public void The_look_record_counts_as_save_traffic_and_nothing_is_sent_while_disconnected()
    {
        using var h = new BackendHost();
        int nTraffic = h.Playfab.nSaveTrafficCount;
        h.Playfab.SaveTopUserVisualData();
        h.Settle();
        Assert.Equal(nTraffic + 1, h.Playfab.nSaveTrafficCount);

        // The counts are taken after going offline and compared after both sends, so a single
        // write or statistic call would show as a difference.
        h.Gm.bIsConnect = false;
        int nWrites = h.Writes;
        int nSends = h.Faulty.Calls(BackendOperation.UpdateStatistic);
        h.Playfab.SetRanking();
        h.Playfab.SaveTopUserVisualData();
        h.Settle();
        Assert.Equal((nWrites, nSends), (h.Writes, h.Faulty.Calls(BackendOperation.UpdateStatistic)));
    }

    [Fact]
    public void The_screen_fills_the_rows_the_top_three_panels_and_the_own_row_and_closes_with_its_button()
    {
        using var h = new BackendHost();
        AddPlayer(h, "Alba", 300000, "Player_Axe2");
        AddPlayer(h, "Bran", 200000, "not a skin");
        AddPlayer(h, "Cato", 100000, null);

        var ui = Open(h);

        Assert.Equal(3, h.Gm.listRankingDatas.Count);
        // Hidden slots are filtered out first, so this checks the order of the names and that no
        // further row is visible.
        string[] shown = [.. Array.FindAll(ui.rankingSlots, s => s.Node.ActiveSelf).Select(s => s.textPlayerName.Value)];
        Assert.Equal(["Alba", "Bran", "Cato"], shown);
        Assert.True(ui.rankingSlots[0].imageTrophy.Node.ActiveSelf);
        // The first row shows a trophy in place of its rank number, so the text is empty.
        Assert.Equal("", ui.rankingSlots[0].textRanking.Value);
        // Every 10000 points stand for one stage: 300000 / 10000 = 30.
        Assert.Equal("30", ui.rankingSlots[0].textClearStage.Value);
        Assert.Equal(PlayerSkinType.Player_Axe2, ui.topRankerData[0].eType);
        // Bran's record names no skin, so the first skin is drawn and the panel still opens.
        Assert.Equal(PlayerSkinType.Player_Normal, ui.topRankerData[1].eType);
        Assert.True(ui.TopRankerPanel_First.Node.ActiveSelf);
        Assert.Equal("Alba", ui.TopRankerPanel_First.textPlayerName.Value);
        Assert.True(ui.TopRankerPanel_Second.Node.ActiveSelf);
        // Cato has a row but no look record, and without one the panel stays hidden.
        Assert.False(ui.TopRankerPanel_Third.Node.ActiveSelf);
        // The host's player has sent no ladder value here.
        Assert.False(ui.rankingSlot_Player.Node.ActiveSelf);

        // Waits out the touch cool-down with a margin, so the tap on the button is accepted.
        h.Host.StepSeconds(UIScreen.fTouchCoolDown * 2f);
        h.Host.Tap("RankingUI/Window/Button_OK");
        h.Settle();
        Assert.False(ui.Node.ActiveSelf);
    }

    /// <summary>
    /// The value is divided by 10000 with the rest dropped: 9999 gives stage 0 and hides the row,
    /// 50000 gives stage 5 and shows it. Null sends no statistic, so the player is not on the
    /// ladder.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(9999, false)]
    [InlineData(50000, true)]
    public void The_own_row_shows_only_for_a_cleared_stage(int? nValue, bool bIsShown)
    {
        using var h = new BackendHost();
        AddPlayer(h, "Alba", 300000, "Player_Axe2");
        if (nValue is { } n) h.Call<Acknowledged>(cb => h.Faulty.UpdateStatistic(GameManager.strHighestStageStatistic, n, cb));

        var ui = Open(h);

        Assert.Equal(bIsShown, ui.rankingSlot_Player.Node.ActiveSelf);
        if (bIsShown) Assert.Equal("5", ui.rankingSlot_Player.textClearStage.Value);
    }

    [Fact]
    public void A_failed_look_read_draws_no_panel_and_a_failed_leaderboard_read_leaves_the_rows_hidden()
    {
        using var h = new BackendHost();
        AddPlayer(h, "Alba", 300000, "Player_Axe2");
        AddPlayer(h, "Bran", 200000, "Player_Normal");
        // Only the look reads fail; the leaderboard still answers, so the rows can be drawn.
        h.Faulty.Inject(BackendOperation.GetUserData, BackendFault.Error((int)BackendErrorCode.ServiceUnavailable));

        var ui = Open(h);

        Assert.Equal(2, Array.FindAll(ui.rankingSlots, s => s.Node.ActiveSelf).Length);
        // PlayerSkinType.Count marks a place with no look. The names come from the leaderboard, so
        // two are filled in and the third place stays empty.
        Assert.Equal([PlayerSkinType.Count, PlayerSkinType.Count, PlayerSkinType.Count], ui.topRankerData.Select(d => d.eType));
        Assert.Equal(["Alba", "Bran", ""], ui.topRankerData.Select(d => d.strPlayerName));
        Assert.False(ui.TopRankerPanel_First.Node.ActiveSelf);

        h.Faulty.ClearAll();
        h.Faulty.Inject(BackendOperation.GetLeaderboard, BackendFault.Error((int)BackendErrorCode.ServiceUnavailable));
        // The same screen is opened again, so rows that were visible the first time must be hidden
        // when the new read fails.
        ui.Hide();
        ui = Open(h);
        Assert.DoesNotContain(ui.rankingSlots, s => s.Node.ActiveSelf);
    }
}
