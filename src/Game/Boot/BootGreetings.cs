using Tormhaven.Platform.Localization;

namespace Tormhaven.Game.Boot;

/// <summary>The tutorial's first greeting in each language the game ships, read from the locale table.</summary>
public static class BootGreetings
{
    /// <summary>The key of the greeting: the guide's first words to a new player.</summary>
    public const string GreetingKey = "안녕하세요! 새롭게 토름헤이븐에 오신 모험가시군요.";

    static readonly string[] names = ["English", "German", "Indonesian", "Japanese", "Korean", "Portuguese", "Russian", "Spanish", "Turkish", "Vietnamese"];

    public static BootGreeting[] From(LocaleService locale)
    {
        var lines = new BootGreeting[LocaleCodes.All.Count];
        for (int i = 0; i < lines.Length; i++)
        {
            string code = LocaleCodes.All[i];
            lines[i] = new(code, $"{names[i]} ({code})", locale.Get(GreetingKey, i));
        }
        return lines;
    }
}
