namespace Tormhaven.Platform.Backend;

/// <summary>What any player may know of another: the display name, empty when none was set.</summary>
public sealed record PlayerProfile(string PlayerId, string DisplayName);
