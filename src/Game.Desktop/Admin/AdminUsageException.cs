namespace Tormhaven.Desktop.Admin;

/// <summary>Arguments that do not make a command; the message says what is wrong.</summary>
internal sealed class AdminUsageException(string message) : Exception(message);
