namespace Tormhaven.Game;

/// <summary>
/// Values of the build that are not rules of the game: addresses, the device account's e-mail domain and the nickname
/// word list. Changed per release, never in code.
/// </summary>
public sealed record BuildSettings
{
    public static BuildSettings Default { get; } = new();

    /// <summary>Appended to the device's player id to form the e-mail of its games-service account.</summary>
    public string EmailDomainSuffix { get; init; } = "@device.tormhaven.game";

    public string SupportEmail { get; init; } = "support@tormhaven.game";

    public string StorePageUrl { get; init; } = "https://tormhaven.game/store";

    /// <summary>Words a nickname may not contain, in any letter case.</summary>
    public IReadOnlyList<string> BannedWords { get; init; } = ["admin", "operator", "gm", "fuck", "shit", "bitch"];
}
