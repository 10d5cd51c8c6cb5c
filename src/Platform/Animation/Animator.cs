namespace Tormhaven.Platform.Animation;

/// <summary>
/// Named states switched by bool parameters or by Play, with the time spent in the current state.
/// Each Update it leaves the current state only when that state's bool is off and another state's bool is on
/// (the first such in the order the states were added). Switching on again restarts the first state; the bools are kept.
/// </summary>
public sealed class Animator : Component
{
    List<AnimatorState> states = [];
    Dictionary<string, bool> bools = [];
    AnimatorState? current;
    float time;

    /// <summary>Runs on real time, so it plays while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    public IReadOnlyList<AnimatorState> States => states;
    public string CurrentStateName => current?.Name ?? "";

    /// <summary>Plays of the current state so far: 0 on entry, 1 after one play, and on past 1 (looping or not).</summary>
    public float NormalizedTime => current is { Length: > 0f } ? time / current.Length : 0f;

    /// <summary>How far through the current play, 0 to 1: looping states wrap, others stop at 1.</summary>
    public float Phase
    {
        get
        {
            float n = NormalizedTime;
            if (current is not { Loop: true }) return MathF.Min(n, 1f);
            return n - MathF.Floor(n);
        }
    }

    /// <summary>Seconds that one play of the current state takes at its speed.</summary>

    public AnimatorState AddState(string name, float length, bool loop = true, string? whenBool = null)
    {
        if (Find(name) != null) throw new ArgumentException($"The animator already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, length, loop, whenBool);
        states.Add(state);
        current ??= state;
        return state;
    }

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out bool value) && value;

    /// <summary>Switches to <paramref name="name"/> at once and plays it from the start.</summary>
    public void Play(string name)
    {
        current = Find(name) ?? throw new ArgumentException($"The animator has no state '{name}'.", nameof(name));
        time = 0f;
    }

    protected internal override void OnEnable()
    {
        current = states.Count > 0 ? states[0] : null;
        time = 0f;
    }

    protected internal override void Update()
    {
        if (current == null) return;
        FollowBools();
        time += (UseUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime) * current.Speed;
    }

    void FollowBools()
    {
        if (current!.WhenBool != null && GetBool(current.WhenBool)) return;
        foreach (var state in states)
        {
            if (state == current || state.WhenBool == null || !GetBool(state.WhenBool)) continue;
            current = state;
            time = 0f;
            return;
        }
    }

    AnimatorState? Find(string name)
    {
        foreach (var state in states)
            if (state.Name == name) return state;
        return null;
    }

    protected internal override void OnCloned(Component source)
    {
        var template = (Animator)source;
        states = new List<AnimatorState>(template.states.Count);
        foreach (var state in template.states)
        {
            var copy = state.Copy();
            states.Add(copy);
            if (state == template.current) current = copy;
        }
        bools = new Dictionary<string, bool>(template.bools);
    }
}
