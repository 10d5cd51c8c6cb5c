namespace Tormhaven.Game;

// The adventure screen's "Next Stage" button starts the next main stage.
public sealed partial class MainUIController
{
    partial void StartStage() => _ = gameManager.StartStage();
}
