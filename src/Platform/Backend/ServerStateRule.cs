namespace Tormhaven.Platform.Backend;

/// <summary>
/// When the title settings say the server is closed: the one rule the game and the service both follow, so the game
/// never plays on while the service refuses its writes, nor the other way round. The game's reader asks these
/// methods; the service states the same test in the SQL of its write check, from these constants.
/// </summary>
public static class ServerStateRule
{
    public const string Key = "ServerState";

    /// <summary>Every title setting whose key holds "ServerState" speaks for the server's state.</summary>
    public static bool IsStateKey(string key) => key.Contains(Key, StringComparison.Ordinal);

    /// <summary>Only these two texts close the server; anything else leaves it open.</summary>
    public static bool IsClosedValue(string? value) => value is ClosedValue or ClosedValueCapitalised;

    public const string ClosedValue = "false";
    public const string ClosedValueCapitalised = "False";
}
