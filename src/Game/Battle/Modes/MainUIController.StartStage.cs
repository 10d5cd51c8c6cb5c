namespace Tormhaven.Game;

// The adventure screen's "Next Stage" button starts the next main stage.
public sealed partial class MainUIController
{
    /// <summary>Starts the next main stage.</summary>
    void StartStage() => _ = gameManager.StartStage();
}
