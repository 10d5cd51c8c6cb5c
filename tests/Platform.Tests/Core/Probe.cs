using Tormhaven.Platform;

namespace Tormhaven.Platform.Tests.Core;

/// <summary>Writes each lifecycle call into a shared log as "name.Step".</summary>
internal sealed class Probe : Component
{
    // AddComponent wakes the probe at once, so its label and log are handed over before it exists.
    [ThreadStatic] static List<string>? nextLog;
    [ThreadStatic] static string? nextLabel;

    public List<string> Log = nextLog ?? [];
    public string Label = nextLabel ?? "";
    public Probe? Peer;

    void Write(string step) => Log.Add($"{Label}.{step}");

    protected internal override void Awake() => Write("Awake");
    protected internal override void OnEnable() => Write("OnEnable");
    protected internal override void Start() => Write("Start");
    protected internal override void Update() => Write("Update");
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");

    public static Probe On(Node node, string label, List<string> log)
    {
        (nextLabel, nextLog) = (label, log);
        try { return node.AddComponent<Probe>(); }
        finally { (nextLabel, nextLog) = (null, null); }
    }
}
