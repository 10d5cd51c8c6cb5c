namespace Tormhaven.Platform.Physics;

/// <summary>Implemented by components that react when a trigger on their node touches another collider, or another trigger touches theirs.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other) { }
}
