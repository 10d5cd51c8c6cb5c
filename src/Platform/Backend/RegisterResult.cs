namespace Tormhaven.Platform.Backend;

/// <summary>A new account; registering does not sign it in.</summary>
public sealed record RegisterResult(string PlayerId);
