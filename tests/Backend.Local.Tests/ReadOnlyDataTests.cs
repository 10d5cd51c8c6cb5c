/*
 * Covers the records that a client can read but not write freely: the access flags, the device id
 * and the title data. The flags and the device id change through dedicated service calls made by
 * the signed-in player, while title data and preset flags come from a BackendOperator on the same
 * options. Reads through TestBackend then show what was created, kept or replaced.
 */
using Tormhaven.Backend.Local.Operator;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local.Tests;

public class ReadOnlyDataTests
{
    /// <summary>
    /// With nothing preset, access becomes "True" and ban "False". A value set beforehand survives
    /// the call, and the other flag is still filled in.
    /// </summary>
    [Theory]
    [InlineData(null, null, "True", "False")]
    [InlineData("PlayerBan", true, "True", "True")]
    [InlineData("PlayerAccess", false, "False", "False")]
    public void Access_flags_are_created_only_where_missing(string? presetFlag, bool? presetValue, string access, string ban)
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test");
        if (presetFlag is not null)
            using (var op = new BackendOperator(tb.Options)) op.SetAccessFlag(me, presetFlag, presetValue!.Value);

        Assert.True(tb.Call<Acknowledged>(tb.Service.CreateAccessFlags).IsSuccess);
        var flags = tb.ReadOnly(me).Value;
        Assert.Equal(access, flags["PlayerAccess"]);
        Assert.Equal(ban, flags["PlayerBan"]);
    }

    [Fact]
    public void The_device_id_is_overwritten()
    {
        using var tb = new TestBackend();
        var me = tb.SignUpAndIn("me@tormhaven.test");
        // Signing up stores no read-only records, so the flags exist only after CreateAccessFlags
        // or an operator has set them.
        Assert.Empty(tb.ReadOnly(me).Value);
        Assert.True(tb.Call<Acknowledged>(cb => tb.Service.RecordDeviceId("first-device", cb)).IsSuccess);
        Assert.True(tb.Call<Acknowledged>(cb => tb.Service.RecordDeviceId("second-device", cb)).IsSuccess);
        // The whole dictionary is compared, so recording a device id must not create access flags
        // on the side.
        Assert.Equal(new Dictionary<string, string> { ["DeviceID"] = "second-device" }, tb.ReadOnly(me).Value);
        // An empty id is refused as bad input and does not clear the stored one by succeeding.
        Assert.Equal(1000, tb.Call<Acknowledged>(cb => tb.Service.RecordDeviceId("", cb)).Code());
    }

    [Fact]
    public void Title_data_reads_all_or_the_keys_asked_for()
    {
        using var tb = new TestBackend();
        tb.SignUpAndIn("me@tormhaven.test");
        using (var op = new BackendOperator(tb.Options))
        {
            op.SetTitleData("LatestVersion", "1.0.0");
            op.SetTitleData("ServerMaintenance", "{\"active\":false}");
        }
        // ServerState was not set here: a new database already contains it.
        Assert.Equal(["LatestVersion", "ServerMaintenance", "ServerState"], tb.Title().Value.Keys);
        // A requested key that does not exist is left out of the result and causes no error.
        Assert.Equal(new Dictionary<string, string> { ["ServerMaintenance"] = "{\"active\":false}" }, tb.Title("ServerMaintenance", "Missing").Value);
    }
}
