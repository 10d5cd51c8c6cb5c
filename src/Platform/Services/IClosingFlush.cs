namespace Tormhaven.Platform;

/// <summary>What the game finishes when the player closes it (the window, or Ctrl+C without one): its pending saves.</summary>
public interface IClosingFlush
{
    /// <summary>Starts the work; false when there is nothing to finish.</summary>
    bool BeginFlush();

    /// <summary>True once the work has had its answers.</summary>
    bool IsFlushed { get; }
}
