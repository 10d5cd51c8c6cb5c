namespace Tormhaven.Platform.Backend;

/// <summary>One leaderboard row; <see cref="Position"/> counts from 0.</summary>
public sealed record LeaderboardEntry(int Position, string DisplayName, int Value, string PlayerId);
