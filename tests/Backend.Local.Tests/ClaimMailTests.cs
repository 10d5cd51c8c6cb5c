/*
 * Covers claiming a mail, which returns its stored text and removes it in one request. Send puts a
 * mail into a player's records through the operator's interface, and Claim asks for it as the
 * signed-in player. The tests then read the records again to see whether the mail is gone or still
 * there, including when a second writer holds the database.
 */
using Microsoft.Data.Sqlite;
using Tormhaven.Backend.Local.Operator;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local.Tests;

public sealed class ClaimMailTests
{
    /// <summary>
    /// A null value means that there was no such mail to hand over; refusals come as error codes
    /// instead.
    /// </summary>
    static BackendResult<string?> Claim(TestBackend tb, string key) => tb.Call<string?>(cb => tb.Service.ClaimMail(key, cb));

    /// <summary>
    /// Opens an operator for this one mail and closes it again. The expiry is counted from
    /// tb.Clock, not the real clock, and the returned key is the one the record is read and claimed
    /// by.
    /// </summary>
    static string Send(TestBackend tb, string playerId)
    {
        using var op = new BackendOperator(tb.Options);
        return op.SendMail(playerId, new MailMessage("t", "b", tb.Clock.GetUtcNow().AddDays(3), [new MailAttachment("90001", 100)])).Key;
    }

    [Fact]
    public void A_mail_is_handed_over_once_as_stored_and_its_neighbour_stays()
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test");
        var key = Send(tb, me);
        var other = Send(tb, me);
        var stored = tb.Read(me).Value[key];
        Assert.Equal(stored, Claim(tb, key).Value);
        Assert.Null(Claim(tb, key).Value);
        // The whole key list is compared, so the claim must remove its own mail and nothing else.
        Assert.Equal([other], tb.Read(me).Value.Keys);
    }

    [Fact]
    public void A_claim_held_up_by_another_writer_is_refused_while_the_game_still_waits_and_the_mail_stays()
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test");
        var key = Send(tb, me);
        var stored = tb.Read(me).Value[key];
        // Without pooling, disposing the connection really closes it, so no lock outlives this
        // block.
        using (var writer = new SqliteConnection($"Data Source={tb.Options.DatabasePath};Pooling=False"))
        {
            writer.Open();
            // A non-deferred transaction takes SQLite's write lock at once. A deferred one would
            // hold nothing until its first write, and the claim would go through.
            using var lockHeld = writer.BeginTransaction(deferred: false);
            BackendResult<string?>? answer = null;
            tb.Service.ClaimMail(key, r => answer = r);
            // The answer must arrive within the game's own deadline; a later refusal would leave
            // the loop with answer still null.
            var until = DateTime.UtcNow.AddSeconds(Game.DeadlineBackend.fDeadlineSeconds);
            while (answer is null && tb.Dispatcher.WaitForWork(until - DateTime.UtcNow)) tb.Dispatcher.Drain();
            Assert.NotNull(answer);
            Assert.Equal((int)BackendErrorCode.ServiceUnavailable, answer.Code());
        }
        // The transaction was never committed and its lock is gone, so this claim succeeds and
        // shows that the refused one removed nothing.
        Assert.Equal(stored, Claim(tb, key).Value);
    }

    /// <summary>
    /// Mail keys start with "Mail_", so the bare "Mail" is refused with 9002 like any other record,
    /// while an empty key gives 1000.
    /// </summary>
    [Theory]
    [InlineData("PlayerData", 9002)]
    [InlineData("Mail", 9002)]
    [InlineData("", 1000)]
    public void Only_a_mail_record_can_be_claimed(string key, int code)
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test");
        Assert.True(tb.Write(UserDataPermission.Private, ("PlayerData", "{}")).IsSuccess);
        Assert.Equal(code, Claim(tb, key).Code());
        Assert.Contains("PlayerData", tb.Read(me).Value.Keys);
    }

    [Fact]
    public void Another_players_mail_is_out_of_reach_and_a_closed_server_hands_out_nothing()
    {
        using var tb = new TestBackend();
        var other = tb.SignUpAndIn("other@tormhaven.test");
        var theirs = Send(tb, other);
        // Signing up switches the service to this player, so the claim below is made by someone
        // other than the mail's owner.
        var me = tb.SignUpAndIn("me@tormhaven.test");
        Assert.Null(Claim(tb, theirs).Value);
        var mine = Send(tb, me);
        using (var op = new BackendOperator(tb.Options)) op.SetTitleData("ServerState", "false");
        Assert.Equal(9005, Claim(tb, mine).Code());
        // Reading still works while the server is closed, and the refused mail is still there.
        Assert.Contains(mine, tb.Read(me).Value.Keys);
        tb.Service.ForgetCredentials();
        // The server is still closed here, so being signed out takes precedence over 9005.
        Assert.Equal(9001, Claim(tb, mine).Code());
    }
}
