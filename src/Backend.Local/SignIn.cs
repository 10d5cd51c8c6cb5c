using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local;

/// <summary>A sign-in as the worker makes it: the answer for the game and the session ticket the client keeps.</summary>
internal sealed record SignIn(LoginResult Result, string SessionTicket);
