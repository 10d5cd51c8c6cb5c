namespace Tormhaven.Game;

public sealed partial class MainUIController
{
    // Leaving the battle view puts every effect and skill object back in its pool.
    /// <summary>Hides every pooled battle object.</summary>
    void HideAllPooled() => gameManager.poolManager?.HideAll();
}
