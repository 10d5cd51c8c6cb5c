using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>A two-object switch for bindings: shows or hides a target and, separately, the blind that covers it.</summary>
public sealed class ObjectOnOff : Component
{
    public Node objectTarget = null!;
    public Node objectBlind = null!;

    // Kept in this class's interface, though no flow of the game calls it.
    public void SetActiveTargetObject(bool bIsActive) => objectTarget.SetActive(bIsActive);

    public void SetActiveBlind(bool bIsActive) => objectBlind.SetActive(bIsActive);
}
