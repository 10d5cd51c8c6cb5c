/*
 * Drives one animator through a headless host and checks how bools, direct plays, speed, pause and
 * re-activation decide its state and time. The constructor builds a fresh unit with four states
 * for each test, and Idle, added first, is where it begins. A test changes the animator, steps
 * frames of 0.125 s, then reads the state name, normalized time or phase. The expected numbers
 * follow from that frame length and the state lengths, so changing either changes them.
 */
using Tormhaven.Platform.Animation;

namespace Tormhaven.Platform.Tests.Animation;

public class AnimatorTests
{
    readonly HeadlessHost host = new(frameDelta: 0.125f) { RenderFrames = false };
    readonly Animator animator;

    public AnimatorTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the callback fills a local that
        // is copied to the field afterwards.
        Animator made = null!;
        host.Scene.Build(root =>
        {
            made = root.AddChild("Unit").AddComponent<Animator>();
            made.AddState("Idle", 1f, whenBool: "Idle");
            made.AddState("Walk", 0.5f, whenBool: "Walk");
            made.AddState("Attack", 0.5f, loop: false, whenBool: "Attack");
            made.AddState("Dead", 1f, loop: false, whenBool: "Dead");
        });
        animator = made;
    }

    // What the battle's state switch does: every bool off, then the new one on.
    void Switch(string state)
    {
        // The clearing matters because a state holds while its own bool is on; without it the old
        // state would block the new one.
        foreach (var name in new[] { "Idle", "Walk", "Attack", "Dead" }) animator.SetBool(name, false);
        animator.SetBool(state, true);
    }

    [Theory]
    [InlineData("Walk")]
    [InlineData("Attack")]
    [InlineData("Dead")]
    [InlineData("Idle")]
    public void A_bool_switches_to_its_state_on_the_next_update(string state)
    {
        Switch(state);
        // Setting a bool only records the wish; the state changes when a frame updates the
        // animator.
        Assert.Equal("Idle", animator.CurrentStateName);
        host.StepFrame();
        Assert.Equal(state, animator.CurrentStateName);
    }

    [Fact]
    public void A_state_stays_while_its_bool_is_on_and_without_any_bool()
    {
        Switch("Walk");
        host.StepFrame();
        // Walk's bool is still on here, so Dead's cannot take over.
        animator.SetBool("Dead", true);
        host.StepFrames(3);
        Assert.Equal("Walk", animator.CurrentStateName);
        animator.SetBool("Walk", false);
        animator.SetBool("Dead", false);
        host.StepFrames(3);
        Assert.Equal("Walk", animator.CurrentStateName);
    }

    [Fact]
    public void Normalized_time_counts_plays_past_one_and_the_phase_wraps_only_when_looping()
    {
        // Six frames are 0.75 s, and 0.75 / 0.5 = 1.5 plays, so the frame that makes the switch
        // also advances the new state. Walk loops and its phase wraps to 0.5; Attack does not, so
        // its phase stops at 1.
        Switch("Walk");
        host.StepFrames(6);
        Assert.Equal(1.5f, animator.NormalizedTime);
        Assert.Equal(0.5f, animator.Phase);
        Switch("Attack");
        host.StepFrames(6);
        Assert.Equal(1.5f, animator.NormalizedTime);
        Assert.Equal(1f, animator.Phase);
    }

    [Fact]
    public void State_speed_scales_time()
    {
        // Index 1 is Walk, the second state added. One frame at double speed gives 0.125 * 2 / 0.5
        // = 0.5.
        animator.States[1].Speed = 2f;
        animator.Play("Walk");
        host.StepFrame();
        Assert.Equal(0.5f, animator.NormalizedTime);
    }

    [Fact]
    public void Play_switches_at_once_and_restarts_and_an_unknown_state_is_refused()
    {
        animator.Play("Dead");
        host.StepFrames(2);
        // Playing the state already running must still reset its time, and no frame is stepped
        // before the check.
        animator.Play("Dead");
        Assert.Equal(("Dead", 0f), (animator.CurrentStateName, animator.NormalizedTime));
        Assert.Throws<ArgumentException>(() => animator.Play("Fly"));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void Only_an_unscaled_animator_runs_while_paused(bool unscaled, float expected)
    {
        animator.UseUnscaledTime = unscaled;
        host.Scene.Clock.TimeScale = 0f;
        // Four frames of 0.125 s are half of Idle's one second, counted only when the zero time
        // scale is ignored.
        host.StepFrames(4);
        Assert.Equal(expected, animator.NormalizedTime);
    }

    [Fact]
    public void Switching_the_node_on_again_restarts_the_first_state()
    {
        animator.Play("Attack");
        host.StepFrames(10);
        animator.Node.SetActive(false);
        animator.Node.SetActive(true);
        // No frame runs after the node comes back, so the reset must happen on activation itself.
        Assert.Equal(("Idle", 0f), (animator.CurrentStateName, animator.NormalizedTime));
    }

    [Fact]
    public void A_copy_has_states_of_its_own()
    {
        var copy = host.Scene.Instantiate(animator.Node).GetRequired<Animator>();
        // Writing to the copy's state would show in the source if the two shared state objects.
        copy.States[0].Speed = 3f;
        Assert.Equal(1f, animator.States[0].Speed);
        Assert.Equal(4, copy.States.Count);
    }
}
