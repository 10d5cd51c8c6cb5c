namespace Tormhaven.Platform;

/// <summary>What the game finishes when the player leaves it (the window closed, Ctrl+C, the frames asked for run): its pending saves.</summary>
public interface IClosingFlush
{
    /// <summary>Starts the work; false when there is nothing to finish.</summary>
    bool BeginFlush();

    /// <summary>True once the work has had its answers.</summary>
    bool IsFlushed { get; }
}
