/*
 * Runs ScriptedTaps as a scene system on a test host and checks how its steps succeed, wait or
 * fail, and how WindowFrames turns that into the end of a run. The constructor puts one button on
 * the Screens layer and counts its clicks; a test then hides, covers or locks it, adds the script
 * and steps frames. A finished script starts the frame count, a failed step cancels the Stop token
 * when there is a frame limit, and without a limit the run carries on.
 */
using Tormhaven.Game;
using Tormhaven.Game.Testing;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Desktop.Tests;

/// <summary>The developer steps of a screenshot: each waits for its button, and one that cannot be done ends the run with the reason.</summary>
[Collection("Scene")]
public sealed class ScriptedTapsTests : IDisposable
{
    readonly TestHost h = new();
    readonly RunEnding ending = new();
    readonly Button button;
    int nClicks;

    public ScriptedTapsTests()
    {
        h.Scene.FaultHandler = Scene.RethrowFault;
        button = UiKit.Button(h.Layer(UILayer.Screens), "Button_Go", 340f, 900f, 400f, 120f);
        button.OnClick.AddListener(() => nClicks++);
    }

    public void Dispose()
    {
        ending.Dispose();
        h.Dispose();
    }

    /// <summary>
    /// The steps only advance once the system is in the scene, so a script must be added before any
    /// frame is stepped for it.
    /// </summary>
    ScriptedTaps Script(params ScriptedStep[] steps)
    {
        var taps = new ScriptedTaps(h.Scene, steps);
        h.Scene.AddSystem(taps);
        return taps;
    }

    static ScriptedStep Tap(string name) => new(ScriptedStepKind.Tap, name);

    [Fact]
    public void A_tap_waits_for_its_button_to_show_and_the_window_counts_its_frames_from_the_end_of_the_steps()
    {
        button.Node.SetActive(false);
        var taps = Script(Tap("Button_Go"));
        using var frames = new WindowFrames(30, taps, ending);
        int nFrame = 0;
        // Steps the scene before asking about the frame, so that IsLastFrame sees what the script
        // did in that same frame; numbering starts at 1.
        bool Frame()
        {
            h.StepFrames(1);
            return frames.IsLastFrame(++nFrame);
        }
        for (int i = 0; i < 120; i++) Assert.False(Frame());
        button.Node.SetActive(true);
        int nLastFrame = 0;
        // The limit of 600 frames keeps a script that never finishes from looping forever;
        // nLastFrame then stays 0 and the range check fails.
        while (nLastFrame == 0 && nFrame < 600)
            if (Frame()) nLastFrame = nFrame;
        Assert.Equal(1, nClicks);
        Assert.True(taps.IsDone);
        Assert.True(frames.IsEnded);
        // The range is 198 to 208: ten frames of slack above the earliest expected end.
        Assert.Null(frames.Failure);
        // The button showed after 2 s; the tap came after the screen settled, and the picture 30 frames after it.
        Assert.InRange(nLastFrame, 120 + 48 + 30, 120 + 48 + 40);
    }

    [Theory]
    [InlineData("hidden", "step 1 of 1 (--tap Button_Go) could not be done within 30 s: no shown node is named 'Button_Go'.")]
    [InlineData("covered", "step 1 of 1 (--tap Button_Go) could not be done within 30 s: 'Canvas/Screens/Button_Go' is covered by 'Canvas/Screens/Cover'.")]
    [InlineData("locked", "step 1 of 1 (--tap Button_Go) could not be done within 30 s: 'Canvas/Screens/Button_Go' is not interactable.")]
    public void A_button_that_never_becomes_tappable_stops_the_run_with_what_stood_in_the_way(string strCase, string strFailure)
    {
        if (strCase == "hidden") button.Node.SetActive(false);
        // The cover fills 1080 by 1920 and is added to the layer after the button, so it lies over
        // the button and takes the tap.
        if (strCase == "covered") UiKit.Button(h.Layer(UILayer.Screens), "Cover", 0f, 0f, 1080f, 1920f);
        if (strCase == "locked") button.Interactable = false;
        var taps = Script(Tap("Button_Go"));
        using var frames = new WindowFrames(30, taps, ending);
        // Stops one second short of the limit to show that the step is still waiting, then goes
        // one second past it.
        h.StepSeconds(ScriptedTaps.fStepWaitSeconds - 1f);
        Assert.Null(taps.Failure);
        h.StepSeconds(2f);
        Assert.Equal(strFailure, taps.Failure);
        // A failed step does not count as the last frame: the run is stopped through the token,
        // and IsEnded stays false so the two endings can be told apart.
        Assert.False(frames.IsLastFrame(0));
        Assert.True(frames.Stop.IsCancellationRequested);
        Assert.False(frames.IsEnded);
        Assert.Equal(0, nClicks);
    }

    [Fact]
    public void Typing_with_no_field_in_focus_cannot_be_done()
    {
        var taps = Script(Tap("Button_Go"), new ScriptedStep(ScriptedStepKind.Type, "Aldric"));
        // The two extra seconds leave room for the tap to be done before the typing step has
        // waited out its own limit.
        h.StepSeconds(ScriptedTaps.fStepWaitSeconds + 2f);
        Assert.Equal(1, nClicks);
        Assert.Equal("step 2 of 2 (--type Aldric) could not be done within 30 s: no text field has the focus.", taps.Failure);
        Assert.False(taps.IsDone);
    }

    [Fact]
    public void A_run_without_a_frame_limit_goes_on_past_a_step_that_cannot_be_done()
    {
        button.Node.SetActive(false);
        var taps = Script(Tap("Button_Go"));
        // Zero means no frame limit, so the failure is kept in taps.Failure but nothing cancels
        // the run.
        using var frames = new WindowFrames(0, taps, ending);
        h.StepSeconds(ScriptedTaps.fStepWaitSeconds + 2f);
        Assert.NotNull(taps.Failure);
        Assert.False(frames.IsLastFrame(1));
        Assert.False(frames.Stop.IsCancellationRequested);
    }
}
