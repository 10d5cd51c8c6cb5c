using System.Collections;

namespace Tormhaven.Platform;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. Lifecycle: Awake once (when the node is first active),
/// OnEnable/OnDisable with activation, Start before the first Update, then Update, FixedUpdate and LateUpdate,
/// and OnDestroy at the end.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public Node Node { get; internal set; } = null!;
    public Scene Scene => Node.Scene;
    public GameClock Clock => Node.Scene.Clock;

    internal bool awoken, started, destroyed, enabledCalled;
    internal bool wakePending, startQueued;
    internal SceneCallbacks callbacks;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Node?.Scene?.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !destroyed && Node.ActiveInHierarchy;
    public bool IsDestroyed => destroyed;
    public string Name => Node.Name;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on a clone right after its fields were copied from <paramref name="source"/>; deep-copy owned state here.</summary>
    protected internal virtual void OnCloned(Component source) { }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>Runs <paramref name="routine"/> at once up to its first wait, then on the scene's scheduler.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Node.Scene.Sequencer.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine != null && coroutine.Owner == this) coroutine.Stop();
    }

    public void StopAllCoroutines() => Node.Scene?.Sequencer.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {Node?.Path ?? "?"}";
}

[Flags]
internal enum SceneCallbacks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Start = 8,
}
