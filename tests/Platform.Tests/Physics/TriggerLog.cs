using Tormhaven.Platform.Physics;

namespace Tormhaven.Platform.Tests.Physics;

/// <summary>Writes every contact its node is told about as "node+other" or "node-other".</summary>
internal sealed class TriggerLog : Component, ITriggerHandler
{
    public List<string> Lines { get; set; } = [];

    public void OnTriggerEnter(Collider other) => Lines.Add($"{Node.Name}+{other.Node.Name}");

    public void OnTriggerExit(Collider other) => Lines.Add($"{Node.Name}-{other.Node.Name}");
}
