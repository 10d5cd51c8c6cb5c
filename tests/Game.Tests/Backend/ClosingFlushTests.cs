/*
 * Checks what ClosingFlush.Run returns and what it leaves in the stored player document. Each test
 * builds its own BackendHost, records this device as the account's device, changes the gold in the
 * scene and then runs the flush. The outcome is read back from the service through StoredGold, so
 * a change that only reached the scene does not count as saved.
 */
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Backend;

/// <summary>Closing the game writes what waits to be saved, for a bounded time, and nothing when saving is off.</summary>
[Collection("Scene")]
public sealed class ClosingFlushTests
{
    static readonly TimeSpan limit = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Null means that no player document is stored at all, which is how the tests below recognise
    /// that nothing was written.
    /// </summary>
    static uint? StoredGold(BackendHost h) =>
        h.StoredRecords().TryGetValue(PlayfabManager.strPlayerDataKey, out var strJson) ? PlayfabManager.DeserializeUserData(strJson)!.unPlayerGold : null;

    [Fact]
    public void Closing_writes_the_queued_save_and_a_change_no_save_was_asked_for()
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        h.Gm.PlayerGold = 300;
        h.Gm.UpdateData(false);
        h.Settle();
        // Every answer has been delivered, yet the save of 300 is still queued, so the flush has
        // real work left to do.
        Assert.Single(h.Playfab.queueTitleJob);
        // A change that rides with the next save, with no save asked for.
        h.Gm.PlayerGold = 400;
        Assert.True(ClosingFlush.Run(h.Host.Scene, limit));
        Assert.Equal(400u, StoredGold(h));
        Assert.Empty(h.Playfab.queueTitleJob);
    }

    [Fact]
    public void Closing_gives_up_on_a_service_that_does_not_answer()
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        h.Faulty.Inject(BackendOperation.UpdateUserData, BackendFault.NoAnswer());
        h.Gm.PlayerGold = 300;
        Assert.False(ClosingFlush.Run(h.Host.Scene, TimeSpan.FromMilliseconds(200)));
        h.Faulty.ClearAll();
        Assert.Null(StoredGold(h));
    }

    [Theory]
    [InlineData("not loaded")]
    [InlineData("saving off")]
    [InlineData("other device")]
    public void Closing_writes_nothing_where_no_save_may_be_written(string strCase)
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        if (strCase == "not loaded") h.Gm.bIsFinishInit = false;
        if (strCase == "saving off") h.Gm.bIsDontSave = true;
        if (strCase == "other device") h.Call<Platform.Backend.Acknowledged>(cb => h.Faulty.RecordDeviceId("another-device", cb));
        h.Gm.PlayerGold = 300;
        // True also covers having nothing to write; the null on the next line shows that this is
        // the case here.
        Assert.True(ClosingFlush.Run(h.Host.Scene, limit));
        Assert.Null(StoredGold(h));
    }
}
