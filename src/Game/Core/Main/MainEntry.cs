using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>Enters the game straight to the main screen, as the start sequence does once the player has signed in.</summary>
public sealed class MainEntry : Component
{
    protected override void Start() => GameManager.instance.mainUIController?.ReturnToMain();
}
