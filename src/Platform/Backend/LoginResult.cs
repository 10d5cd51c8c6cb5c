namespace Tormhaven.Platform.Backend;

/// <summary>
/// A successful sign-in. <see cref="SignInToken"/> lets the device sign in again without keeping the password;
/// it is the token just used when the sign-in was made with one.
/// </summary>
public sealed record LoginResult(string PlayerId, string EntityId, string EntityType, string SignInToken);
