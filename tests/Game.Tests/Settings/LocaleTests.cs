/*
 * Tests how the game picks its language, looks up texts and changes language while running. A
 * SettingsScene is built for a device language, and the locale manager is then driven through
 * ChangeLocale. A change is only requested by that call and takes effect on a later frame, so the
 * tests step the host before reading the manager, the locale service and the recorded saves.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Settings;

[Collection("Scene")]
public class LocaleTests
{
    /// <summary>
    /// Texts are keyed by their Korean sentence, so in Korean this key reads as itself.
    /// </summary>
    const string ChangedKey = "설정 언어가 변경되었습니다.";

    /// <summary>
    /// Regions fold into the language the game has: de-AT gives de, and pt-PT gives pt-BR, the one
    /// Portuguese on offer. Italian is not offered and falls back to English.
    /// </summary>
    [Theory]
    [InlineData("it-IT", "en")]
    [InlineData("en-GB", "en")]
    [InlineData("de-AT", "de")]
    [InlineData("id-ID", "id")]
    [InlineData("ja-JP", "ja")]
    [InlineData("ko-KR", "ko")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("ru-RU", "ru")]
    [InlineData("es-MX", "es")]
    [InlineData("tr-TR", "tr")]
    [InlineData("vi-VN", "vi")]
    public void The_language_at_start_follows_the_device(string systemLanguage, string expected)
    {
        using var s = new SettingsScene(systemLanguage);
        Assert.Equal(expected, s.Gm.currentLocale);
        Assert.Equal(expected, s.Locale.SelectedLocale);
        // The device's language is the one the first save keeps.
        Assert.Equal(Tormhaven.Platform.Localization.LocaleService.IndexOf(expected), s.Gm.nLanguageIndex);
    }

    [Theory]
    [InlineData("ko-KR", "설정 언어가 변경되었습니다.")]
    [InlineData("en-US", "The language has been changed.")]
    [InlineData("ja-JP", "言語を変更しました。")]
    public void A_key_reads_in_the_current_language(string systemLanguage, string expected)
    {
        using var s = new SettingsScene(systemLanguage);
        Assert.Equal(expected, s.Gm.GetLocaleString(ChangedKey));
    }

    [Fact]
    public void An_unknown_key_shows_itself_and_an_empty_locale_reads_the_selected_one()
    {
        using var s = new SettingsScene("ko-KR");
        Assert.Equal("없는 문장", s.Gm.GetLocaleString("없는 문장"));
        // With no current locale on the manager, the lookup has to follow the service, which is
        // why German is selected there.
        s.Gm.currentLocale = "";
        s.Locale.Select("de");
        Assert.Equal("Die Sprache wurde geändert.", s.Gm.GetLocaleString(ChangedKey));
    }

    [Fact]
    public void A_change_lands_on_the_next_frame_and_queues_one_save()
    {
        using var s = new SettingsScene("en-US");
        s.Lm.ChangeLocale(4);
        Assert.True(s.Lm.bIsChanging);
        // The request is pending but the old language is still in use, so texts read in this frame
        // stay English.
        Assert.Equal("en", s.Gm.currentLocale);
        s.Host.StepFrames(1);
        Assert.False(s.Lm.bIsChanging);
        Assert.Equal("ko", s.Gm.currentLocale);
        Assert.Equal("ko", s.Locale.SelectedLocale);
        Assert.Equal(4, s.Gm.nLanguageIndex);
        Assert.Equal([false], s.Saves);
        Assert.Equal(1, s.QuestRedraws);
        Assert.Equal(ChangedKey, s.Gm.GetLocaleString(ChangedKey));
    }

    [Fact]
    public void Two_changes_in_one_frame_apply_the_first_only()
    {
        using var s = new SettingsScene("en-US");
        s.Lm.ChangeLocale(3);
        // The change to 3 is still pending, so this request is dropped and not queued. The same
        // index works below, once the first change has landed.
        s.Lm.ChangeLocale(6);
        s.Host.StepFrames(3);
        Assert.Equal("ja", s.Gm.currentLocale);
        Assert.Equal(3, s.Gm.nLanguageIndex);
        Assert.Single(s.Saves);
        s.Lm.ChangeLocale(6);
        s.Host.StepFrames(1);
        Assert.Equal("ru", s.Gm.currentLocale);
    }

    /// <summary>
    /// Valid indexes run from 0 to 9, so these two lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void An_index_outside_the_list_keeps_the_language_and_frees_the_next_change(int nIndex)
    {
        using var s = new SettingsScene("de-DE");
        s.Gm.nLanguageIndex = 1;
        s.Lm.ChangeLocale(nIndex);
        s.Host.StepFrames(1);
        Assert.False(s.Lm.bIsChanging);
        Assert.Equal("de", s.Gm.currentLocale);
        Assert.Equal(1, s.Gm.nLanguageIndex);
        Assert.Empty(s.Saves);
        // A rejected index must still clear bIsChanging, or this valid request would be ignored as
        // well.
        s.Lm.ChangeLocale(7);
        s.Host.StepFrames(1);
        Assert.Equal("es", s.Gm.currentLocale);
    }
}
