namespace Tormhaven.Game.Boot;

/// <summary>One line of the boot scene: a language's own name and a greeting in it.</summary>
public readonly record struct BootGreeting(string Language, string Name, string Line);
