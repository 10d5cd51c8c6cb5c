/*
 * Checks when components receive their lifecycle calls and how nodes are searched, ordered, cloned
 * and destroyed. Most tests attach a Probe, which writes each call into a shared list, then build,
 * switch or tick the scene and compare the whole list, so a call that is missing, doubled or out
 * of order fails. Awake and OnEnable follow from a node becoming active, Start waits for
 * StartPending or the next tick, and Update comes once per tick.
 */
using Tormhaven.Platform;

namespace Tormhaven.Platform.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void EveryAwakeOfABuiltSceneRunsBeforeAnyStart()
    {
        var scene = new Scene();
        var log = new List<string>();
        scene.Build(root =>
        {
            Probe.On(root.AddChild("A"), "A", log);
            var b = root.AddChild("B");
            Probe.On(b, "B", log);
            Probe.On(b.AddChild("C"), "C", log);
            // Still inside Build: no component wakes until the whole tree exists, so an Awake can
            // look up nodes added later.
            Assert.Empty(log);
        });
        scene.Tick(1f / 60f);
        // Awake and OnEnable run as a pair for each object, parents before children; then come all
        // Starts, then all Updates.
        Assert.Equal(["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "C.Awake", "C.OnEnable", "A.Start", "B.Start", "C.Start", "A.Update", "B.Update", "C.Update"], log);
    }

    [Fact]
    public void StartsRunAheadOfTheFirstFrameRunOnceAndOnlyForWhatIsActive()
    {
        var scene = new Scene();
        var log = new List<string>();
        scene.Build(root =>
        {
            Probe.On(root.AddChild("A"), "A", log);
            var hidden = root.AddChild("H");
            // Switched off before the probe is added, so the probe never wakes in this test.
            hidden.SetActive(false);
            Probe.On(hidden, "H", log);
        });
        // Runs the waiting Starts without a frame: no Update is logged, and the tick after it
        // doesn't start A again.
        scene.StartPending();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start"], log);
        scene.Tick(1f / 60f);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update"], log);
    }

    [Fact]
    public void ALaterObjectWakesAtOnceAndStartsBeforeItsFirstUpdate()
    {
        var scene = new Scene();
        var log = new List<string>();
        // The scene is already running, so the node added next isn't covered by Build's delayed
        // waking.
        scene.Tick(0.016f);
        Probe.On(scene.Root.AddChild("Late"), "L", log);
        Assert.Equal(["L.Awake", "L.OnEnable"], log);
        scene.Tick(0.016f);
        Assert.Equal(["L.Awake", "L.OnEnable", "L.Start", "L.Update"], log);
    }

    [Fact]
    public void SwitchingAnAncestorEnablesAndDisablesTheWholeBranch()
    {
        var scene = new Scene();
        var log = new List<string>();
        var parent = scene.Root.AddChild("P");
        var child = parent.AddChild("C");
        Probe.On(child, "C", log);
        scene.Tick(0.016f);
        // Drops the start-up calls so that just the switching is compared.
        log.Clear();

        parent.SetActive(false);
        // The child is off through its parent, while its own flag stays on and brings it back with
        // the parent.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        scene.Tick(0.016f);
        parent.SetActive(true);
        scene.Tick(0.016f);
        // The tick while hidden logs no Update, and showing it again repeats neither Awake nor
        // Start.
        Assert.Equal(["C.OnDisable", "C.OnEnable", "C.Update"], log);
    }

    [Fact]
    public void AnInactiveObjectSleepsUntilItIsFirstActivated()
    {
        var scene = new Scene();
        var log = new List<string>();
        var node = scene.Root.AddChild("Screen");
        node.SetActive(false);
        Probe.On(node, "S", log);
        scene.Tick(0.016f);
        Assert.Empty(log);
        node.SetActive(true);
        Assert.Equal(["S.Awake", "S.OnEnable"], log);
    }

    [Fact]
    public void AnObjectHiddenBeforeItsStartStartsOnceWhenShownAgain()
    {
        var scene = new Scene();
        var log = new List<string>();
        var node = scene.Root.AddChild("Screen");
        Probe.On(node, "S", log);
        // Adding the probe woke it, but its Start is still pending when the node goes off.
        node.SetActive(false);
        for (int i = 0; i < 3; i++) scene.Tick(0.016f);
        Assert.Equal(["S.Awake", "S.OnEnable", "S.OnDisable"], log);
        node.SetActive(true);
        scene.Tick(0.016f);
        // Off and on between two ticks still logs both calls at once, but Start isn't due a second
        // time.
        node.SetActive(false);
        node.SetActive(true);
        scene.Tick(0.016f);
        Assert.Equal(["S.Awake", "S.OnEnable", "S.OnDisable", "S.OnEnable", "S.Start", "S.Update", "S.OnDisable", "S.OnEnable", "S.Update"], log);
    }

    [Fact]
    public void DestroyDisablesThenDestroysAndStopsUpdates()
    {
        var scene = new Scene();
        var log = new List<string>();
        var node = scene.Root.AddChild("N");
        Probe.On(node, "N", log);
        scene.Tick(0.016f);
        Scene.Destroy(node);
        scene.Tick(0.016f);
        // The tick after Destroy adds no second Update, and OnDisable comes before OnDestroy.
        Assert.Equal(["N.Awake", "N.OnEnable", "N.Start", "N.Update", "N.OnDisable", "N.OnDestroy"], log);
        Assert.Null(scene.Root.Find("N"));
    }

    [Fact]
    public void ACloneGetsItsOwnComponentsWithReferencesMovedIntoIt()
    {
        var scene = new Scene();
        var log = new List<string>();
        var template = scene.Root.AddChild("Row");
        var a = Probe.On(template, "T", log);
        var b = Probe.On(template.AddChild("Icon"), "I", log);
        // Points from the template's root to a component inside the same template, the kind of
        // reference a clone has to redirect.
        a.Peer = b;

        var copy = scene.Instantiate(template);
        var copyProbe = copy.GetRequired<Probe>();
        Assert.NotSame(a, copyProbe);
        // The copy's Peer must be the probe on its own Icon; left unchanged, it would still reach
        // into the template.
        Assert.Same(copy.Find("Icon")!.GetComponent<Probe>(), copyProbe.Peer);
        // With no parent given, the copy lands under the root beside its template.
        Assert.Equal(2, scene.Root.ChildCount);
    }

    [Fact]
    public void FindsByNameAndPath()
    {
        var scene = new Scene();
        var ui = scene.Root.AddChild("UI");
        var panel = ui.AddChild("Panel");
        var ok = panel.AddChild("Button_OK");
        // Find follows a path step by step from the node, whereas FindDeep takes a bare name and
        // searches all levels below.
        Assert.Same(ok, scene.Root.Find("UI/Panel/Button_OK"));
        Assert.Same(ok, scene.Root.FindDeep("Button_OK"));
        Assert.Null(scene.Root.Find("UI/Missing/Button_OK"));
        // The path leaves out the root's name, so it can be passed back to Root.Find.
        Assert.Equal("UI/Panel/Button_OK", ok.Path);
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var scene = new Scene();
        var a = scene.Root.AddChild("A");
        scene.Root.AddChild("B");
        a.SetAsLastSibling();
        // The order A, B has become B, A.
        Assert.Equal("A", scene.Root.GetChild(1).Name);
        a.SetAsFirstSibling();
        Assert.Equal(0, a.SiblingIndex);
    }

    [Fact]
    public void ANodeCannotBecomeItsOwnAncestor()
    {
        var scene = new Scene();
        var a = scene.Root.AddChild("A");
        var b = a.AddChild("B");
        // b is a child of a, so this would close a loop with neither node reachable from the root.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
