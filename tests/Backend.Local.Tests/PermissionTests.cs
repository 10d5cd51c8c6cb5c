/*
 * Pins down who may read and write which records of the local backend, and which error code a
 * refusal gives. Tests act as a client through TestBackend and its current session, and as the
 * operator through a BackendOperator opened on the same options, so what the operator stores
 * governs the client's next call. Signing up another account switches the session, which is how a
 * test becomes a different player. Some tests follow a refusal or an odd key with reads to show
 * that stored data stayed as it was.
 */
using Microsoft.Data.Sqlite;
using Tormhaven.Backend.Local.Operator;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local.Tests;

public class PermissionTests
{
    const UserDataPermission Private = UserDataPermission.Private;
    const UserDataPermission Public = UserDataPermission.Public;

    [Fact]
    public void Another_player_sees_only_the_public_records_and_no_read_only_data()
    {
        using var tb = new TestBackend();
        var owner = tb.SignUpAndIn("owner@tormhaven.test");
        Assert.True(tb.Write(Private, ("PlayerData", "{\"nCurStage\":3}")).IsSuccess);
        Assert.True(tb.Write(Public, ("TopVisual_Skin", "Player_Axe2"), ("TopVisual_Name", "Owner")).IsSuccess);
        // The owner now has read-only records, so the refusal at the end depends on who asks and
        // not on missing data.
        Assert.True(tb.Call<Acknowledged>(tb.Service.CreateAccessFlags).IsSuccess);
        // The owner gets private and public records together. The keys are compared in order:
        // TopVisual_Name comes first although TopVisual_Skin was sent first.
        Assert.Equal(["PlayerData", "TopVisual_Name", "TopVisual_Skin"], tb.Read(owner).Value.Keys);

        // From here the session belongs to the second player, while owner still holds the first
        // player's id.
        tb.SignUpAndIn("other@tormhaven.test");
        var seen = tb.Read(owner).Value;
        Assert.Equal(["TopVisual_Name", "TopVisual_Skin"], seen.Keys);
        Assert.Equal("Player_Axe2", seen["TopVisual_Skin"]);
        // Read-only data is refused outright for another player, whereas private user data is just
        // left out of the result.
        Assert.Equal((int)BackendErrorCode.NotAllowed, tb.ReadOnly(owner).Code());
    }

    /// <summary>
    /// Key and permission are judged as a pair: PlayerData is accepted as Private but not as
    /// Public, and TopVisual_Name is refused as Private. A pair that is not accepted gives 9002,
    /// while an empty key counts as bad input and gives 1000.
    /// </summary>
    [Theory]
    [InlineData("Mail_x", "{}", Private, 9002)]
    [InlineData("DeviceID", "forged", Private, 9002)]
    [InlineData("PlayerAccess", "True", Private, 9002)]
    [InlineData("PlayerData", "{}", Public, 9002)]
    [InlineData("TopVisual_Name", "Me", Private, 9002)]
    [InlineData("SomethingElse", "x", Private, 9002)]
    [InlineData("PlayerData'); DROP TABLE user_data; --", "x", Private, 9002)]
    [InlineData("", "x", Private, 1000)]
    [InlineData("PlayerData", "{}", Private, 0)]
    [InlineData("ArenaLoadoutV1", "{}", Public, 0)]
    public void Client_writes(string key, string value, UserDataPermission permission, int code)
    {
        using var tb = new TestBackend();
        tb.SignUpAndIn("me@tormhaven.test");
        Assert.Equal(code, tb.Write(permission, (key, value)).Code());
    }

    [Fact]
    public void A_refused_record_refuses_the_whole_write()
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test");
        // PlayerData alone would be accepted. The empty read below proves that the good record is
        // not stored when its neighbour is refused.
        Assert.Equal(9002, tb.Write(Private, ("PlayerData", "{}"), ("Mail_x", "{}")).Code());
        Assert.Empty(tb.Read(me).Value);
    }

    /// <summary>
    /// The limit is 262144 and is itself allowed. The text is all 'x', so its character count and
    /// its UTF-8 byte count are equal.
    /// </summary>
    [Theory]
    [InlineData(256 * 1024, 0)]
    [InlineData(256 * 1024 + 1, 1000)]
    public void A_record_is_bounded_in_size(int size, int code)
    {
        using var tb = new TestBackend();
        tb.SignUpAndIn("me@tormhaven.test");
        Assert.Equal(code, tb.Write(Private, ("PlayerData", new string('x', size))).Code());
    }

    [Fact]
    public void A_null_value_deletes_and_mails_can_be_deleted_but_not_written()
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test");
        using var op = new BackendOperator(tb.Options);
        // The operator gets back the key under which the mail lies in the player's data, and the
        // client needs that key to delete it.
        var (mailKey, _) = op.SendMail(me, new MailMessage("Gift", "Body", tb.Clock.GetUtcNow().AddDays(1), [new MailAttachment("90001", 100)]));
        Assert.True(tb.Write(Private, ("PlayerData", "{}")).IsSuccess);

        Assert.True(tb.Write(Private, (mailKey, null)).IsSuccess);
        Assert.Equal(["PlayerData"], tb.Read(me).Value.Keys);
        Assert.True(tb.Write(Private, ("PlayerData", null)).IsSuccess);
        Assert.Empty(tb.Read(me).Value);
        // Deleting follows its own rule: a mail key may be removed though not written, but
        // DeviceID may be neither written nor removed by the client.
        Assert.Equal(9002, tb.Write(Private, ("DeviceID", null)).Code());
    }

    [Fact]
    public void Keys_of_sql_text_are_inert()
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test");
        Assert.True(tb.Write(Private, ("PlayerData", "{}")).IsSuccess);
        const string evil = "x'); DELETE FROM user_data; DROP TABLE accounts; --";
        using (var op = new BackendOperator(tb.Options)) op.SetTitleData(evil, "kept");

        // The Mail_ prefix makes the deletion permitted, so the hostile text gets past the key
        // check. No such mail exists, and deleting it still succeeds.
        Assert.True(tb.Write(Private, ("Mail_" + evil, null)).IsSuccess);
        // The next three checks cover what the text would have destroyed: the title entry stored
        // under it, the rows of user_data and the accounts needed for a login.
        Assert.Equal("kept", tb.Title(evil).Value[evil]);
        Assert.Equal(["PlayerData"], tb.Read(me).Value.Keys);
        Assert.Equal(me, tb.Login("me@tormhaven.test", "secret-pass").Value.PlayerId);

        using var db = new SqliteConnection($"Data Source={tb.Options.DatabasePath}");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table'";
        // The count covers the whole schema, so adding or removing a table means changing this
        // number. SQLite returns integers as long, hence 8L and the cast.
        Assert.Equal(8L, (long)cmd.ExecuteScalar()!);
    }

    /// <summary>
    /// The two flags work in opposite directions: PlayerBan blocks when true, PlayerAccess blocks
    /// when false. Only one is set per case, so the rows with code 0 also show that a missing flag
    /// does not block.
    /// </summary>
    [Theory]
    [InlineData("PlayerBan", true, 9004)]
    [InlineData("PlayerAccess", false, 9004)]
    [InlineData("PlayerBan", false, 0)]
    [InlineData("PlayerAccess", true, 0)]
    public void A_banned_or_refused_account_cannot_write(string flag, bool value, int code)
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test");
        using (var op = new BackendOperator(tb.Options)) op.SetAccessFlag(me, flag, value);
        Assert.Equal(code, tb.Write(Private, ("PlayerData", "{}")).Code());
        Assert.Equal(code, tb.Statistic("HighestStage", 10000).Code());
        // The block covers writing only, so the account can still read its own flags.
        Assert.True(tb.ReadOnly(me).IsSuccess);
    }

    /// <summary>
    /// The spelling counts: "False" and "false" close the server, while "FALSE" leaves it open.
    /// </summary>
    [Theory]
    [InlineData("False", 9005)]
    [InlineData("false", 9005)]
    [InlineData("FALSE", 0)]
    [InlineData("True", 0)]
    public void A_closed_server_refuses_writes_but_answers_reads(string state, int code)
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test");
        using (var op = new BackendOperator(tb.Options)) op.SetTitleData("ServerState", state);
        Assert.Equal(code, tb.Write(Private, ("PlayerData", "{}")).Code());
        // The state comes back exactly as the operator typed it, and a client can still read it
        // while writes are refused.
        Assert.Equal(state, tb.Title().Value["ServerState"]);
        Assert.True(tb.Read(me).IsSuccess);
    }

    [Fact]
    public void Without_a_session_nothing_is_read_or_written()
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test");
        // The account and its id remain, so the 9001 answers come from the missing session alone.
        tb.Service.ForgetCredentials();
        Assert.Equal(9001, tb.Read(me).Code());
        Assert.Equal(9001, tb.Write(Private, ("PlayerData", "{}")).Code());
        Assert.Equal(9001, tb.Title().Code());
    }
}
