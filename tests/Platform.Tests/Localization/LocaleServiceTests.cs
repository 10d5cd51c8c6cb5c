/*
 * Exercises lookup, selection and formatting in LocaleService on tiny tables made in memory.
 * OneEntry writes the JSON, Service parses it, and the test selects a locale and reads a text
 * back. The fallback order under test runs from the wanted locale to English to the key itself,
 * and it holds for a missing translation as well as for one that fails to format.
 */
using Tormhaven.Platform.Localization;

namespace Tormhaven.Platform.Tests.Localization;

public class LocaleServiceTests
{
    static LocaleService Service(string json) => new(LocaleTable.Parse(json));

    [Fact]
    public void Starts_in_English_with_the_ten_locales_in_order()
    {
        // An empty object holds no entries, yet the service still offers its ten locales.
        var service = Service("{}");
        Assert.Equal(["en", "de", "id", "ja", "ko", "pt-BR", "ru", "es", "tr", "vi"], service.AvailableLocales);
        Assert.Equal("en", service.SelectedLocale);
    }

    [Theory]
    [InlineData("de", "Gold-DE")]
    [InlineData("ru", "Gold-EN")] // Russian missing: English
    [InlineData("en", "Gold-EN")]
    public void Lookup_uses_the_selected_locale_then_English(string locale, string expected)
    {
        var service = Service(LocaleTableParseTests.OneEntry("골드", "Gold-EN", ("de", "Gold-DE"), ("ru", null)));
        service.Select(locale);
        Assert.Equal(expected, service.Get("골드"));
    }

    [Fact]
    public void Lookup_of_an_unknown_key_shows_the_key()
    {
        var service = Service(LocaleTableParseTests.OneEntry("골드", "Gold"));
        Assert.Equal("루비가 부족합니다.", service.Get("루비가 부족합니다."));
    }

    [Fact]
    public void Lookup_without_any_usable_translation_shows_the_key()
    {
        // en and de lack the {0} that the Korean text has, so both are dropped as placeholder
        // mismatches. The remaining locales do have a text, but lookup does not turn to them.
        var service = Service(LocaleTableParseTests.OneEntry("골드", "Gold {0}", ("en", "Gold"), ("de", "Gold")));
        service.Select("de");
        Assert.Equal("골드", service.Get("골드"));
    }

    [Fact]
    public void An_empty_locale_code_means_the_selected_locale()
    {
        var service = Service(LocaleTableParseTests.OneEntry("k", "EN", ("ja", "JA"), ("ko", "KO")));
        service.Select("ko");
        Assert.Equal("KO", service.Get("k", ""));
        Assert.Equal("JA", service.Get("k", "ja"));
    }

    [Fact]
    public void Selecting_raises_the_change_once_and_only_on_a_change()
    {
        var service = Service("{}");
        var seen = new List<string>();
        service.LocaleChanged += seen.Add;
        Assert.True(service.Select(3));
        // Choosing the current locale again still returns true but raises no event; false is for
        // an unknown code or an index outside 0 to 9.
        Assert.True(service.Select("ja"));
        Assert.False(service.Select("it"));
        Assert.False(service.Select(10));
        Assert.False(service.Select(-1));
        Assert.Equal(["ja"], seen);
        Assert.Equal(3, service.SelectedIndex);
    }

    [Fact]
    public void Positional_arguments_are_formatted_in_the_culture_of_the_locale()
    {
        // N0 groups thousands with a comma in English and a point in German.
        var service = Service(LocaleTableParseTests.OneEntry("k", "{0:N0} / {1}"));
        Assert.Equal("12,345 / x", service.Format("k", 12345, "x"));
        service.Select("de");
        Assert.Equal("12.345 / x", service.Format("k", 12345, "x"));
    }

    [Fact]
    public void Named_arguments_fill_their_holes_wherever_they_stand()
    {
        var service = Service(LocaleTableParseTests.OneEntry("stage_clear", "Clear stage {stage}", ("ko", "스테이지 {stage} 클리어")));
        // count has no hole in either text and is ignored.
        var args = new Dictionary<string, object?> { ["count"] = 30, ["stage"] = 30 };
        Assert.Equal("Clear stage 30", service.FormatNamed("stage_clear", args));
        service.Select("ko");
        Assert.Equal("스테이지 30 클리어", service.FormatNamed("stage_clear", args));
    }

    [Fact]
    public void A_translation_that_cannot_be_formatted_falls_back_to_English()
    {
        // "{0}" in a text for named values names no given value: the formatting fails, English is used instead.
        var service = Service(LocaleTableParseTests.OneEntry("k", "{start} to {end}", ("de", "{start} bis {end}")));
        service.Select("de");
        Assert.Equal("08:00 bis 09:00", service.FormatNamed("k", new Dictionary<string, object?> { ["start"] = "08:00", ["end"] = "09:00" }));
        // Without a value for end the German text fails, then the English one for the same reason,
        // which leaves the key.
        Assert.Equal("k", service.FormatNamed("k", new Dictionary<string, object?> { ["start"] = "08:00" }));
    }

    [Fact]
    public void Positional_formatting_with_too_few_arguments_shows_the_key_instead_of_throwing()
    {
        var service = Service(LocaleTableParseTests.OneEntry("k", "{0} and {1}"));
        // {1} has no argument; the service must turn that formatting error into the key.
        Assert.Equal("k", service.Format("k", "only one"));
    }
}
