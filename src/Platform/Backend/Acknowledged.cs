namespace Tormhaven.Platform.Backend;

/// <summary>The value of a request whose success carries nothing.</summary>
public readonly record struct Acknowledged;
