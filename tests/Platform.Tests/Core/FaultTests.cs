/*
 * Checks that an exception thrown in a component callback or coroutine goes to the scene's fault
 * handler, which decides whether the frame carries on. A component that throws from a chosen
 * callback is put in a scene, often beside a healthy one whose counters show that frames went on.
 * Handlers that collect, log and rethrow are tried in turn.
 */
using System.Collections;
using Tormhaven.Platform;

namespace Tormhaven.Platform.Tests.Core;

public class FaultTests
{
    // Throws from the callback named in Fail; counts the frames it still sees.
    sealed class Faulty : Component
    {
        public string Fail = "";
        public int Updates, LateUpdates;

        void Maybe(string step)
        {
            if (Fail == step) throw new InvalidOperationException("boom in " + step);
        }

        protected internal override void Awake() => Maybe("Awake");
        protected internal override void OnEnable() => Maybe("OnEnable");
        protected internal override void Start() => Maybe("Start");
        /// <summary>
        /// Counted before the possible throw, so a frame that fails here is counted too.
        /// </summary>
        protected internal override void Update() { Updates++; Maybe("Update"); }
        protected internal override void FixedUpdate() => Maybe("FixedUpdate");
        protected internal override void LateUpdate() { LateUpdates++; Maybe("LateUpdate"); }
        protected internal override void OnDisable() => Maybe("OnDisable");
        protected internal override void OnDestroy() => Maybe("OnDestroy");

        public IEnumerator Sequence(List<string> steps)
        {
            steps.Add("first");
            yield return null;
            steps.Add("second");
            throw new InvalidOperationException("boom in a sequence");
        }
    }

    [Theory]
    [InlineData("Awake"), InlineData("OnEnable"), InlineData("Start"), InlineData("Update"), InlineData("FixedUpdate")]
    [InlineData("LateUpdate"), InlineData("OnDisable"), InlineData("OnDestroy")]
    public void A_throwing_callback_is_logged_with_its_stack_and_the_frame_goes_on(string callback)
    {
        var faults = new List<(Exception, string)>();
        var scene = new Scene { FaultHandler = (e, where) => faults.Add((e, where)) };
        var node = scene.Root.AddChild("Bad");
        // The node is off while the component is added, so Awake and OnEnable do not run until
        // Fail has been set.
        node.SetActive(false);
        var bad = node.AddComponent<Faulty>();
        bad.Fail = callback;
        node.SetActive(true);
        var good = scene.Root.AddChild("Good").AddComponent<Faulty>();
        for (int i = 0; i < 3; i++) scene.Tick(0.05f);
        // Switching off and destroying bring about OnDisable and OnDestroy, the two cases the
        // ticks cannot reach.
        node.SetActive(false);
        Scene.Destroy(node);
        Assert.NotEmpty(faults);
        // Whichever callback threw, its name must be in the place text given to the handler.
        Assert.All(faults, f => Assert.Contains(callback, f.Item2));
        Assert.Equal(3, good.Updates);
        Assert.Equal(3, good.LateUpdates);
    }

    [Fact]
    public void A_throwing_sequence_ends_where_it_threw_and_the_others_run_on()
    {
        var faults = new List<string>();
        var scene = new Scene { FaultHandler = (e, where) => faults.Add(where + " " + e.Message) };
        var owner = scene.Root.AddChild("Owner").AddComponent<Faulty>();
        var steps = new List<string>();
        // The first step runs here and the second, which throws, on the first tick; the remaining
        // ticks would show a sequence wrongly resumed.
        var bad = owner.StartCoroutine(owner.Sequence(steps));
        int ticks = 0;
        owner.StartCoroutine(Count(() => ticks++));
        for (int i = 0; i < 4; i++) scene.Tick(0.05f);
        Assert.Equal(["first", "second"], steps);
        Assert.True(bad.IsDone);
        // One step at the start plus four ticks make five.
        Assert.Equal(5, ticks); // its first step runs when it starts
        Assert.Single(faults);
        Assert.Contains("timed sequence of Faulty on 'Owner'", faults[0]);
    }

    [Fact]
    public void The_default_handler_writes_the_fault_and_its_stack_to_the_developer_log()
    {
        var lines = new List<string>();
        void Seen(LogLevel level, string line)
        {
            if (level == LogLevel.Error) lines.Add(line);
        }
        // The log's event is shared by the process, so the handler is removed in the finally
        // block, and the assertion picks out this test's line by its text.
        DevLog.Written += Seen;
        using var quiet = new QuietConsole();
        try
        {
            var scene = new Scene { FaultHandler = Scene.LogFault };
            scene.Root.AddChild("Bad").AddComponent<Faulty>().Fail = "Update";
            scene.Tick(0.05f);
        }
        finally
        {
            DevLog.Written -= Seen;
        }
        var line = Assert.Single(lines, l => l.Contains("Update of Faulty on 'Bad'"));
        Assert.Contains("boom in Update", line);
        // The message already names Update, so the search starts at the first " at ", where the
        // stack begins. With no stack the index is -1 and the slice throws, which also fails the
        // test.
        Assert.Contains(nameof(Faulty.Update), line[line.IndexOf(" at ", StringComparison.Ordinal)..]);
    }

    [Fact]
    public void The_rethrowing_handler_lets_the_fault_out_of_the_frame()
    {
        var scene = new Scene { FaultHandler = Scene.RethrowFault };
        scene.Root.AddChild("Bad").AddComponent<Faulty>().Fail = "Update";
        // The exception must leave the tick itself, with its type and message unchanged.
        var e = Assert.Throws<InvalidOperationException>(() => scene.Tick(0.05f));
        Assert.Equal("boom in Update", e.Message);
    }

    static IEnumerator Count(Action tick)
    {
        // Endless on purpose: it advances once per tick for as long as the scene keeps stepping
        // it.
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
