/*
 * Checks how a system culture name is reduced to one of the game's locales: the region is ignored,
 * Portuguese maps to pt-BR whatever its region, and an unsupported, empty or null name becomes en.
 */
using Tormhaven.Platform.Localization;

namespace Tormhaven.Platform.Tests.Localization;

public class LocaleCodesTests
{
    /// <summary>
    /// The row "in" is the older code for Indonesian, and de_DE.UTF-8 is the POSIX form with
    /// underscore and encoding.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "de")]
    [InlineData("de-AT", "de")]
    [InlineData("id-ID", "id")]
    [InlineData("in", "id")]
    [InlineData("ja-JP", "ja")]
    [InlineData("ko-KR", "ko")]
    [InlineData("ko", "ko")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("pt", "pt-BR")]
    [InlineData("ru-RU", "ru")]
    [InlineData("es-ES", "es")]
    [InlineData("es-MX", "es")]
    [InlineData("tr-TR", "tr")]
    [InlineData("vi-VN", "vi")]
    [InlineData("en-US", "en")]
    [InlineData("it-IT", "en")]
    [InlineData("zh-Hans-CN", "en")]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void System_language_maps_to_a_game_locale(string? culture, string expected) =>
        Assert.Equal(expected, LocaleCodes.FromSystemLanguage(culture));

    /// <summary>
    /// fr stands for an unsupported language, so the English fallback is checked as well.
    /// </summary>
    [Fact]
    public void Every_mapped_locale_is_available() =>
        Assert.All(new[] { "de", "id", "ja", "ko", "pt", "ru", "es", "tr", "vi", "fr" },
            lang => Assert.Contains(LocaleCodes.FromSystemLanguage(lang), LocaleCodes.All));
}
