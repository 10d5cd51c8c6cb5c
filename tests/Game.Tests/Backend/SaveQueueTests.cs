/*
 * Checks the timing and error rules of saving: the queue with its cool-down, the at-once path
 * around it, the traffic window and the handling of error codes. Requests pass the device check
 * first, so each test records the device and settles before it reads the queue or the write count.
 * Queued jobs then start one by one as frames are stepped, and JobStartWatch notes the frame of
 * each start by watching the queue get shorter.
 */
using Tormhaven.Game.Testing.Backend;

namespace Tormhaven.Game.Tests.Backend;

[Collection("Scene")]
public sealed class SaveQueueTests
{
    [Fact]
    public void Four_queued_requests_leave_three_jobs_that_write_at_least_three_seconds_apart()
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        // The queue holds no more than three jobs, so the fourth request adds none.
        for (int i = 0; i < 4; i++) h.Gm.UpdateData(false);
        h.Settle(3);
        Assert.Equal(3, h.Playfab.queueTitleJob.Count);

        // The cool-down runs down by one fixed step length per frame, whatever the frame's length. The frame a job
        // starts in is noted inside that frame, as the answers in flight step frames of their own.
        var watch = h.Host.Scene.Root.AddChild("JobWatch").AddComponent<JobStartWatch>();
        // Runs one frame at a time so that each start gets its own frame number. The limit of 900
        // frames ends the test with a failed count instead of an endless loop.
        for (int frame = 0; frame < 900 && watch.jobFrames.Count < 3; frame++) h.Run(h.Host.Host.FrameDelta);
        var jobFrames = watch.jobFrames;
        Assert.Equal(3, jobFrames.Count);
        // Turns the cool-down into frames, the unit in which the starts were noted. Rounding
        // removes the float error of the division.
        long nCoolDownFrames = (long)MathF.Round(PlayfabManager.fJobCoolDown / h.Host.Scene.Clock.FixedDeltaTime);
        string strFrames = $"jobs started at frames {string.Join(", ", jobFrames)}, cool-down {nCoolDownFrames} frames";
        Assert.True(jobFrames[1] - jobFrames[0] >= nCoolDownFrames, strFrames);
        Assert.True(jobFrames[2] - jobFrames[1] >= nCoolDownFrames, strFrames);
        h.Settle();
        Assert.Equal(3, h.Writes);
        Assert.Contains(PlayfabManager.strPlayerDataKey, h.StoredRecords().Keys);
    }

    [Fact]
    public void An_at_once_save_writes_without_the_cool_down_and_counts_in_the_window()
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        h.Gm.UpdateData(false);
        h.Gm.UpdateData(false);
        h.Gm.UpdateData(true);
        h.Settle(3);
        // The at-once save has been written while the two queued requests still wait for the
        // cool-down. Only the write counts as traffic.
        Assert.Equal(1, h.Writes);
        Assert.Equal(2, h.Playfab.queueTitleJob.Count);
        Assert.Equal(1, h.Playfab.nSaveTrafficCount);
    }

    [Fact]
    public void Thirteen_writes_in_the_first_window_show_the_overlay_until_the_window_ends()
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        var overlay = h.Gm.mainUIController!.objectServerLoading;
        for (int i = 0; i < 13; i++)
        {
            h.Gm.UpdateData(true);
            // Each save is finished before the next is asked for, so thirteen separate writes are
            // counted.
            h.Settle(3);
        }
        Assert.Equal(13, h.Playfab.nSaveTrafficCount);
        Assert.True(overlay.ActiveSelf);
        // The count falls to zero when the window ends, so the overlay has to be visible in every
        // frame until then.
        while (h.Playfab.nSaveTrafficCount > 0)
        {
            Assert.True(overlay.ActiveSelf);
            h.Host.StepFrames(1);
        }
        // One more frame lets the overlay react to the count that has just been reset.
        h.Host.StepFrames(1);
        Assert.False(overlay.ActiveSelf);
        // The window is counted in fixed step lengths per frame: 15 at first, 13 after.
        float fStep = h.Host.Scene.Clock.FixedDeltaTime;
        // Compares in frames since the scene began, with two frames of tolerance for the steps
        // around the reset.
        Assert.Equal(PlayfabManager.fFirstTrafficWindow / fStep, h.Host.Scene.Clock.FrameCount, 2.0);
        Assert.InRange(h.Playfab.fSaveTrafficCoolDown, PlayfabManager.fTrafficWindow - 2 * fStep, PlayfabManager.fTrafficWindow);
    }

    [Fact]
    public void A_transient_code_reopens_saving_silently_and_retries_nothing()
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        h.Faulty.Inject(BackendOperation.UpdateUserData, BackendFault.Error(1287));
        h.Gm.UpdateData(false);
        h.Run(4f);
        // The failed attempt counts as a write, so 1 here means it was sent once.
        Assert.Equal(1, h.Writes);
        Assert.True(h.Playfab.bIsCanSaveTitleData);
        Assert.Equal("DataUpdateRateExceeded", h.Playfab.strCurError);
        Assert.Empty(h.OpenBoxTexts());
        // Runs past another cool-down to show that no second attempt follows by itself.
        h.Run(4f);
        Assert.Equal(1, h.Writes);
    }

    [Fact]
    public void Any_other_code_shows_the_restart_box_with_the_code_name_and_the_step_then_quits()
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        h.Faulty.Inject(BackendOperation.UpdateUserData, BackendFault.Error(1001));
        h.Gm.UpdateData(true);
        h.Settle(3);
        var box = Assert.Single(h.OpenBoxTexts());
        // After the localized text come the name of the error code and the step that failed, each
        // on its own line.
        Assert.EndsWith("\nerror message : AccountNotFound\nSetUserData", box);
        Assert.StartsWith(h.Gm.GetLocaleString("서버 오류. 재접속 해주세요."), box);
        // The game keeps running while the box is open; closing it is what asks for the quit.
        Assert.False(h.Device.QuitRequested);
        h.CloseBoxes();
        h.Settle(2);
        Assert.True(h.Device.QuitRequested);
    }

    /// <summary>Notes the frame in which the queue of waiting jobs shrinks.</summary>
    sealed class JobStartWatch : Platform.Component
    {
        public readonly List<long> jobFrames = [];
        int nWaiting;

        /// <summary>
        /// Starts from the jobs already waiting, so the first job to leave is seen as a drop.
        /// </summary>
        protected override void Awake() => nWaiting = PlayfabManager.instance.queueTitleJob.Count;

        protected override void LateUpdate()
        {
            int nNow = PlayfabManager.instance.queueTitleJob.Count;
            // A shorter queue means a job was taken out. Two jobs leaving in one frame would be
            // noted once.
            if (nNow < nWaiting) jobFrames.Add(Clock.FrameCount);
            nWaiting = nNow;
        }
    }
}
