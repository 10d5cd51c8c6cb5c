using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform;

/// <summary>
/// One scene: the node tree, its clock, the scheduler of timed sequences, the main-thread dispatcher,
/// the services and the engine systems, stepped one frame at a time by a host.
/// </summary>
public sealed class Scene
{
    static readonly ConcurrentDictionary<Type, SceneCallbacks> callbackCache = new();

    readonly CallbackList updaters = new(), fixedUpdaters = new(), lateUpdaters = new();
    readonly List<Component> startQueue = [];
    readonly List<Component> pendingWake = [];
    readonly List<ISceneSystem> systems = [];
    int buildDepth;

    public Scene(GameClock? clock = null)
    {
        Clock = clock ?? new GameClock();
        Sequencer = new Sequencer(this);
        Root = new Node("Root") { Scene = this };
        Root.RefreshActive();
    }

    public Node Root { get; }
    public GameClock Clock { get; }
    public Sequencer Sequencer { get; }
    public MainThreadDispatcher Dispatcher { get; } = new();
    public ServiceRegistry Services { get; } = new();
    public InputQueue Input { get; } = new();
    public IReadOnlyList<ISceneSystem> Systems => systems;

    /// <summary>What every new scene does with a fault: by default it writes it to the developer log and goes on.</summary>
    public static Action<Exception, string> DefaultFaultHandler { get; set; } = LogFault;

    /// <summary>
    /// Called with an exception thrown from a component callback, a scene system or a timed sequence, and where it
    /// came from. One faulty component must not take the frame down with it, so the scene goes on after it.
    /// </summary>
    public Action<Exception, string> FaultHandler { get; set; } = DefaultFaultHandler;

    public static void LogFault(Exception e, string where) => DevLog.Error($"Exception in {where}: {e}");

    /// <summary>A handler that lets the fault through unchanged, for tests where no fault may pass unseen.</summary>
    public static void RethrowFault(Exception e, string where) => ExceptionDispatchInfo.Throw(e);

    internal void ReportFault(Exception e, Component c, string callback) => FaultHandler(e, $"{callback} of {c.GetType().Name} on '{c.Node.Path}'");

    internal void ReportFault(Exception e, string where) => FaultHandler(e, where);

    public void AddSystem(ISceneSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Builds part of the scene the way a loaded level appears: every Awake of it runs after the whole part exists.</summary>
    public void Build(Action<Node> build)
    {
        buildDepth++;
        try { build(Root); }
        finally { EndBuild(); }
    }

    void EndBuild()
    {
        if (--buildDepth > 0) return;
        for (int i = 0; i < pendingWake.Count; i++)
        {
            var c = pendingWake[i];
            c.wakePending = false;
            Wake(c);
        }
        pendingWake.Clear();
    }

    // ---- lifecycle bookkeeping ----

    internal void OnComponentAdded(Component c)
    {
        if (c.Node.ActiveInHierarchy) RequestWake(c);
    }

    void RequestWake(Component c)
    {
        if (c.awoken) return;
        if (buildDepth > 0)
        {
            if (c.wakePending) return;
            c.wakePending = true;
            pendingWake.Add(c);
        }
        else Wake(c);
    }

    void Wake(Component c)
    {
        if (c.awoken || c.destroyed) return;
        c.awoken = true;
        c.callbacks = callbackCache.GetOrAdd(c.GetType(), FindCallbacks);
        if ((c.callbacks & SceneCallbacks.Update) != 0) updaters.Add(c);
        if ((c.callbacks & SceneCallbacks.FixedUpdate) != 0) fixedUpdaters.Add(c);
        if ((c.callbacks & SceneCallbacks.LateUpdate) != 0) lateUpdaters.Add(c);
        try { c.Awake(); }
        catch (Exception e) { ReportFault(e, c, nameof(Component.Awake)); }
        if (c.IsActiveAndEnabled) Enable(c);
    }

    void Enable(Component c)
    {
        if (c.enabledCalled) return;
        c.enabledCalled = true;
        try { c.OnEnable(); }
        catch (Exception e) { ReportFault(e, c, nameof(Component.OnEnable)); }
        if (c.started || c.startQueued) return;
        c.startQueued = true;
        startQueue.Add(c);
    }

    void Disable(Component c)
    {
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        try { c.OnDisable(); }
        catch (Exception e) { ReportFault(e, c, nameof(Component.OnDisable)); }
    }

    internal void OnNodeActivated(Node node)
    {
        var list = node.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.awoken) RequestWake(c);
            else if (c.Enabled) Enable(c);
        }
    }

    internal void OnNodeDeactivated(Node node)
    {
        var list = node.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            Sequencer.StopAll(c);
            Disable(c);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.Node.ActiveInHierarchy || !c.awoken) return;
        if (c.Enabled) Enable(c);
        else Disable(c);
    }

    static SceneCallbacks FindCallbacks(Type type)
    {
        var flags = SceneCallbacks.None;
        if (Overrides(type, nameof(Component.Update))) flags |= SceneCallbacks.Update;
        if (Overrides(type, nameof(Component.FixedUpdate))) flags |= SceneCallbacks.FixedUpdate;
        if (Overrides(type, nameof(Component.LateUpdate))) flags |= SceneCallbacks.LateUpdate;
        return flags;
    }

    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    // ---- destroying ----

    /// <summary>Destroys a node and everything below it: OnDisable, sequences stopped, OnDestroy, detached.</summary>
    public static void Destroy(Node node)
    {
        if (node.IsDestroyed) return;
        var scene = node.Scene;
        MarkDestroyed(node);
        node.RefreshActive();
        scene?.ReleaseSubtree(node);
        node.SetParent(null);
    }

    public static void Destroy(Component c)
    {
        if (c.destroyed) return;
        var scene = c.Node.Scene;
        scene?.Sequencer.StopAll(c);
        if (c.Node.ActiveInHierarchy && scene != null) scene.Disable(c);
        c.destroyed = true;
        scene?.Release(c);
        c.Node.RemoveComponent(c);
    }

    static void MarkDestroyed(Node node)
    {
        node.IsDestroyed = true;
        foreach (var child in node.Children) MarkDestroyed(child);
    }

    void ReleaseSubtree(Node node)
    {
        foreach (var child in node.Children) ReleaseSubtree(child);
        foreach (var c in node.Components)
        {
            c.destroyed = true;
            Release(c);
        }
    }

    void Release(Component c)
    {
        Sequencer.StopAll(c);
        if (c.awoken)
        {
            updaters.Remove(c);
            fixedUpdaters.Remove(c);
            lateUpdaters.Remove(c);
            try { c.OnDestroy(); }
            catch (Exception e) { ReportFault(e, c, nameof(Component.OnDestroy)); }
        }
        // Still queued entries are skipped as destroyed and dropped on the next pass.
    }

    // ---- cloning ----

    /// <summary>Copies a template node with its children and components; references inside the template point into the copy.</summary>
    public Node Instantiate(Node template, Node? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        foreach (var (from, to) in map)
            if (from is Component src && to is Component dst) NodeCloner.Remap(dst, map);
        foreach (var (from, to) in map)
            if (from is Component src && to is Component dst) dst.OnCloned(src);
        buildDepth++;
        try { copy.SetParent(parent ?? template.Parent ?? Root); }
        finally { EndBuild(); }
        return copy;
    }

    static Node CopyTree(Node source, Dictionary<object, object> map)
    {
        var node = new Node(source.Name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            LocalPosition = source.LocalPosition,
            LocalScale = source.LocalScale,
            LocalRotation = source.LocalRotation,
        };
        if (!source.ActiveSelf) node.SetActive(false);
        map[source] = node;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var dc = NodeCloner.ShallowCopy(c);
            map[c] = dc;
            node.AddComponent(dc);
        }
        foreach (var child in source.Children)
            CopyTree(child, map).SetParent(node);
        return node;
    }

    // ---- the frame ----

    /// <summary>Runs one frame: main-thread replies, fixed steps, Start, input, Update, sequences, LateUpdate, tweens.</summary>
    public void Tick(float unscaledDelta)
    {
        Dispatcher.Drain();
        int steps = Clock.BeginFrame(unscaledDelta);
        RunStarts();
        for (int s = 0; s < steps; s++)
        {
            Clock.InFixedStep = true;
            Run(fixedUpdaters, SceneCallbacks.FixedUpdate);
            for (int i = 0; i < systems.Count; i++)
                try { systems[i].FixedStep(); }
                catch (Exception e) { ReportFault(e, "the fixed step of " + systems[i].GetType().Name); }
            Sequencer.ResumeFixed();
            Clock.InFixedStep = false;
        }
        RunStarts();
        for (int i = 0; i < systems.Count; i++)
            try { systems[i].EarlyUpdate(); }
            catch (Exception e) { ReportFault(e, "the early update of " + systems[i].GetType().Name); }
        Run(updaters, SceneCallbacks.Update);
        Sequencer.ResumeFrame();
        Run(lateUpdaters, SceneCallbacks.LateUpdate);
        for (int i = 0; i < systems.Count; i++)
            try { systems[i].PostUpdate(); }
            catch (Exception e) { ReportFault(e, "the post update of " + systems[i].GetType().Name); }
        Input.EndFrame();
    }

    /// <summary>
    /// Runs the start steps that the next frame would run first, ahead of it: a program can start a freshly built
    /// scene while its window is still opening.
    /// </summary>
    public void StartPending() => RunStarts();

    void RunStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (c.started || c.destroyed || !c.IsActiveAndEnabled) continue;
            c.started = true;
            try { c.Start(); }
            catch (Exception e) { ReportFault(e, c, nameof(Component.Start)); }
        }
        // Keep only what can still start next pass. A component hidden before its Start leaves the queue and
        // comes back through OnEnable, so a build of thousands of hidden screens is not walked every frame.
        int kept = 0;
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (!c.started && !c.destroyed && c.IsActiveAndEnabled) startQueue[kept++] = c;
            else c.startQueued = false;
        }
        startQueue.RemoveRange(kept, startQueue.Count - kept);
    }

    void Run(CallbackList list, SceneCallbacks which)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c == null || !c.started || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (which)
                {
                    case SceneCallbacks.Update: c.Update(); break;
                    case SceneCallbacks.FixedUpdate: c.FixedUpdate(); break;
                    default: c.LateUpdate(); break;
                }
            }
            catch (Exception e) { ReportFault(e, c, which.ToString()); }
        }
        list.Compact();
    }

    /// <summary>Draws the active tree depth first in child order.</summary>
    public void Render(IRenderer renderer)
    {
        for (int i = 0; i < systems.Count; i++) systems[i].PreRender();
        DrawNode(Root, renderer);
    }

    static void DrawNode(Node node, IRenderer renderer)
    {
        if (!node.ActiveInHierarchy) return;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Drawable d && d.Enabled) d.Draw(renderer);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) DrawNode(children[i], renderer);
        for (int i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is Drawable d && d.Enabled) d.DrawAfterChildren(renderer);
    }
}
