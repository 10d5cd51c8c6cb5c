namespace Tormhaven.Backend.Local.Operator;

/// <summary>Everything the service keeps for one player, as the operator sees it (never the password hash).</summary>
public sealed record PlayerRecords(
    PlayerSummary Account,
    IReadOnlyList<UserDataRow> UserData,
    IReadOnlyDictionary<string, string> ReadOnlyData,
    IReadOnlyDictionary<string, long> Statistics);
