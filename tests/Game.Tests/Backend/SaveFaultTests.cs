using Tormhaven.Game.Testing.Backend;

namespace Tormhaven.Game.Tests.Backend;

/// <summary>A failing, slow or silent service in the middle of a save: the game takes its error path, never waits silently for long, and loses no save once the service answers again.</summary>
[Collection("Scene")]
public sealed class SaveFaultTests
{
    /// <summary>The longest the game may sit on a request before its error path runs.</summary>
    const float fLongestSilentWait = 15f;

    static uint StoredGold(BackendHost h) =>
        h.StoredRecords().TryGetValue(PlayfabManager.strPlayerDataKey, out var strJson) ? PlayfabManager.DeserializeUserData(strJson)!.unPlayerGold : 0;

    /// <summary>A queued save of this much gold, past the gate, with its job still waiting for the cool-down.</summary>
    static void QueueSave(BackendHost h, uint unGold)
    {
        h.Gm.PlayerGold = unGold;
        h.Gm.UpdateData(false);
        h.Settle();
    }

    [Fact]
    public void A_queued_job_whose_device_check_fails_no_longer_holds_back_the_saves_behind_it()
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        QueueSave(h, 100);
        Assert.Single(h.Playfab.queueTitleJob);
        h.Faulty.Inject(BackendOperation.GetUserReadOnlyData, BackendFault.Error(1123));
        h.Run(PlayfabManager.fJobCoolDown + 1f);
        Assert.Empty(h.Playfab.queueTitleJob);
        Assert.True(h.Playfab.bIsCanSaveTitleData);

        h.Faulty.ClearAll();
        QueueSave(h, 200);
        h.Run(PlayfabManager.fJobCoolDown + 1f);
        Assert.Equal(200u, StoredGold(h));
    }

    [Fact]
    public void A_write_whose_answer_never_comes_reopens_the_queue_at_the_deadline_and_the_next_save_lands()
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        h.Faulty.Inject(BackendOperation.UpdateUserData, BackendFault.NoAnswer());
        QueueSave(h, 100);
        h.Run(PlayfabManager.fJobCoolDown + 1f);
        Assert.Equal(1, h.Writes);
        Assert.False(h.Playfab.bIsCanSaveTitleData);

        h.Faulty.ClearAll();
        QueueSave(h, 200);
        h.Run(DeadlineBackend.fDeadlineSeconds);
        Assert.True(h.Playfab.bIsCanSaveTitleData);
        Assert.Empty(h.OpenBoxTexts());
        h.Run(PlayfabManager.fJobCoolDown + 1f);
        Assert.Equal(200u, StoredGold(h));
    }

    [Theory]
    [InlineData(BackendOperation.GetUserReadOnlyData)]
    [InlineData(BackendOperation.UpdateUserData)]
    public void Saves_failing_for_a_minute_tell_the_player_once_and_the_first_save_after_recovery_stores_the_latest_state(BackendOperation operation)
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        QueueSave(h, 100);
        h.Run(PlayfabManager.fJobCoolDown + 1f);
        Assert.Equal(100u, StoredGold(h));

        // A player who plays on for a minute while the service drops its replies, saving at once and queued.
        h.Faulty.Inject(operation, BackendFault.NoAnswer());
        uint unGold = 100;
        var told = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            unGold += 10;
            h.Gm.PlayerGold = unGold;
            h.Gm.UpdateData(i % 3 == 0);
            h.Run(5f);
            told.AddRange(h.OpenBoxTexts());
            h.CloseBoxes();
        }
        string strTold = Assert.Single(told);
        Assert.StartsWith(h.Gm.GetLocaleString("서버가 일시적으로 중단되었습니다."), strTold, StringComparison.Ordinal);
        Assert.Equal(100u, StoredGold(h));

        h.Faulty.ClearAll();
        int nWrites = h.Writes;
        h.Run(PlayfabManager.fSaveRetrySeconds + DeadlineBackend.fDeadlineSeconds);
        Assert.Equal(unGold, StoredGold(h));
        Assert.Equal(nWrites + 1, h.Writes);
        Assert.Empty(h.OpenBoxTexts());
    }

    /// <summary>
    /// At-once saves, each a letter: "f" fails with no answer from the service, "l" lands; a number is that many
    /// seconds without a save.
    /// </summary>
    [Theory]
    [InlineData("f", false)]
    [InlineData("f f", false)]
    [InlineData("f f f", true)]
    [InlineData("f 30 f", false)]
    [InlineData("f 61 f", true)]
    [InlineData("f f l f f", false)]
    [InlineData("f 40 l 40 f", false)]
    public void Only_saves_failing_several_times_in_a_row_or_for_over_a_minute_tell_the_player(string strSaves, bool bIsTold)
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        foreach (var strStep in strSaves.Split(' '))
        {
            if (float.TryParse(strStep, System.Globalization.CultureInfo.InvariantCulture, out float fSeconds))
            {
                h.Run(fSeconds);
                continue;
            }
            if (strStep == "f") h.Faulty.Inject(BackendOperation.UpdateUserData, BackendFault.NoAnswer());
            else h.Faulty.ClearAll();
            h.Gm.UpdateData(true);
            h.Run(DeadlineBackend.fDeadlineSeconds + 1f);
        }
        Assert.Equal(bIsTold ? 1 : 0, h.OpenBoxTexts().Count);
        Assert.Equal(bIsTold, h.Playfab.bIsSaveFailureTold);
    }

    public static TheoryData<BackendOperation, string> Faults()
    {
        var data = new TheoryData<BackendOperation, string>();
        BackendOperation[] operations = [BackendOperation.GetUserReadOnlyData, BackendOperation.UpdateUserData, BackendOperation.GetUserData, BackendOperation.GetTitleData, BackendOperation.ExecuteFunction];
        foreach (var operation in operations)
            foreach (var fault in new[] { "1123", "1001", "9000", "slow", "silent" })
                data.Add(operation, fault);
        foreach (var code in new[] { "2", "1127", "1133", "1199", "1287", "1342", "throws" })
            data.Add(BackendOperation.UpdateUserData, code);
        return data;
    }

    static BackendFault FaultOf(string strFault) => strFault switch
    {
        "slow" => BackendFault.Slow(TimeSpan.FromSeconds(5)),
        "silent" => BackendFault.NoAnswer(),
        "throws" => BackendFault.Throws(new InvalidOperationException("The connection was reset.")),
        _ => BackendFault.Error(int.Parse(strFault, System.Globalization.CultureInfo.InvariantCulture)),
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_the_middle_of_a_save_takes_its_error_path_and_the_save_after_recovery_lands(BackendOperation operation, string strFault)
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        QueueSave(h, 100);
        h.Faulty.Inject(operation, FaultOf(strFault));
        h.Run(PlayfabManager.fJobCoolDown + 2f);

        // The write itself: a transient code or a slow answer is silent, an exception says so, any other code asks for a restart.
        if (operation == BackendOperation.UpdateUserData)
        {
            var boxes = h.OpenBoxTexts();
            if (strFault == "throws")
            {
                // Sent again at once, it fails again while the fault lasts: one box each time.
                Assert.NotEmpty(boxes);
                Assert.All(boxes, box => Assert.StartsWith("Error Occur :", box, StringComparison.Ordinal));
            }
            else if (strFault is "slow" or "silent" || PlayfabManager.IsTransient(int.Parse(strFault, System.Globalization.CultureInfo.InvariantCulture))) Assert.Empty(boxes);
            else Assert.Contains(boxes, box => box.EndsWith("SetUserData", StringComparison.Ordinal));
        }
        else if (operation != BackendOperation.GetTitleData) Assert.Empty(h.OpenBoxTexts());

        h.Faulty.ClearAll();
        QueueSave(h, 200);
        h.Run(fLongestSilentWait);
        Assert.True(h.Playfab.bIsCanSaveTitleData);
        Assert.False(h.Gm.mainUIController!.objectServerLoading.ActiveSelf);
        Assert.Equal(200u, StoredGold(h));
    }
}
