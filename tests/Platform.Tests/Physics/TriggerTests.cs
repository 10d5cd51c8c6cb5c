/*
 * Checks when trigger contacts begin and end, and who is told. Tests change colliders or nodes,
 * run fixed steps with Step, and compare the lines that the TriggerLog on each node wrote to the
 * shared log. A contact is worked out in a step, not at the moment something changes, so a step
 * must come before any check for new lines.
 */
using System.Numerics;
using Tormhaven.Platform.Physics;

namespace Tormhaven.Platform.Tests.Physics;

public class TriggerTests
{
    readonly PhysicsHost p = new();

    /// <summary>
    /// The box spans x from -1.5 to 1.5, over E1 and E2 but not Away. It is switched off before the
    /// first step, so no contact exists yet and the tests start with an empty log.
    /// </summary>
    BoxCollider HitBoxOverTwoEnemies()
    {
        p.Circle("E1", new(1f, 0f), 0.5f);
        p.Circle("E2", new(-1f, 0f), 0.5f);
        p.Circle("Away", new(9f, 0f), 0.5f);
        var box = p.Box("Box", Vector2.Zero, new(3f, 1f), trigger: true);
        box.Enabled = false;
        p.Step();
        p.Log.Clear();
        return box;
    }

    [Fact]
    public void A_box_switched_on_over_two_colliders_enters_each_once_and_staying_enters_nothing()
    {
        var box = HitBoxOverTwoEnemies();
        box.Enabled = true;
        p.Step(5);
        // Both sides of a contact are told, hence two lines per enemy, and the four later steps
        // add none.
        Assert.Equal(["E1+Box", "Box+E1", "E2+Box", "Box+E2"], p.Log);
    }

    [Fact]
    public void Switching_off_exits_and_switching_on_again_re_enters()
    {
        var box = HitBoxOverTwoEnemies();
        box.Enabled = true;
        p.Step();
        p.Log.Clear();
        box.Enabled = false;
        p.Step();
        Assert.Equal(["E1-Box", "Box-E1", "E2-Box", "Box-E2"], p.Log);
        p.Log.Clear();
        box.Enabled = true;
        p.Step();
        Assert.Equal(4, p.Log.Count(l => l.Contains('+')));
    }

    /// <summary>
    /// The box is back in place when the step runs, so comparing overlaps alone would show no
    /// change; the switch itself must end the old contacts and begin new ones.
    /// </summary>
    [Fact]
    public void Off_and_on_between_two_steps_still_exits_and_re_enters()
    {
        var box = HitBoxOverTwoEnemies();
        box.Enabled = true;
        p.Step();
        p.Log.Clear();
        box.Node.SetActive(false);
        box.Node.SetActive(true);
        p.Step();
        Assert.Equal(4, p.Log.Count(l => l.Contains('-')));
        Assert.Equal(4, p.Log.Count(l => l.Contains('+')));
    }

    [Fact]
    public void Leaving_exits_once()
    {
        var box = HitBoxOverTwoEnemies();
        box.Enabled = true;
        p.Step();
        p.Log.Clear();
        box.Node.LocalPosition = new(-5f, 0f);
        p.Step(3);
        Assert.Equal(["E1-Box", "Box-E1", "E2-Box", "Box-E2"], p.Log);
    }

    [Fact]
    public void Solid_colliders_make_no_contacts_and_inactive_handlers_hear_nothing()
    {
        p.Circle("S1", Vector2.Zero, 1f);
        p.Circle("S2", Vector2.Zero, 1f);
        var t = p.Circle("T", Vector2.Zero, 1f, trigger: true);
        p.Scene.Root.Find("S1")!.GetComponent<TriggerLog>()!.Enabled = false;
        p.Step();
        // S1 and S2 are both solid and make no contact. T meets each of them, which would give
        // four lines, but S1's log is disabled; the contact with S1 still counts.
        Assert.Equal(["T+S1", "S2+T", "T+S2"], p.Log);
        Assert.Equal(2, p.Physics.ContactCount);
        Assert.True(t.IsTrigger);
    }

    /// <summary>
    /// At time scale 0 frames pass without a fixed step, so the overlap goes unreported until time
    /// runs again.
    /// </summary>
    [Fact]
    public void Contacts_wait_for_a_fixed_step()
    {
        p.Circle("A", Vector2.Zero, 1f, trigger: true);
        p.Circle("B", Vector2.Zero, 1f);
        p.Scene.Clock.TimeScale = 0f;
        p.Step(3);
        Assert.Empty(p.Log);
        p.Scene.Clock.TimeScale = 1f;
        p.Step();
        Assert.Equal(2, p.Log.Count);
    }
}
