namespace Tormhaven.Desktop.Admin;

/// <summary>A well-formed command that could not be done (an unknown player or key).</summary>
internal sealed class AdminFailure(string message) : Exception(message);
