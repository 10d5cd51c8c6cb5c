/*
 * Tests the settings window: its two volume sliders, its language buttons, its logout and the ways
 * to close it. Open sets the volumes on the game manager, shows the window and steps a frame. The
 * tests then act mostly through taps and drags and compare the game manager's state with the save
 * requests and messages the scene recorded. A volume takes effect while the window is open but is
 * saved on closing.
 */
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Settings;

[Collection("Scene")]
public class SettingUITests
{
    /// <summary>
    /// The two defaults differ, so a slider joined to the wrong volume fails the tests. They are
    /// set before Show because the window is expected to open with them.
    /// </summary>
    static SettingsScene Open(float fBgm = 0.3f, float fSfx = 0.7f)
    {
        var s = new SettingsScene("en-US", withScreens: true);
        s.Gm.fBGMScale = fBgm;
        s.Gm.fSFXScale = fSfx;
        s.Gm.settingUI.Show();
        s.Host.StepFrames(1);
        return s;
    }

    [Fact]
    public void Opening_shows_the_saved_volumes_and_registers_for_the_back_key()
    {
        using var s = Open();
        var ui = s.Gm.settingUI;
        Assert.Equal(0.3f, ui.sliderBgm.Value);
        Assert.Equal(0.7f, ui.sliderSfx.Value);
        Assert.Equal(1f, ui.sliderBgm.MaxValue);
        Assert.Same(ui, BackButtonManager.Instance!.Top);
    }

    [Fact]
    public void Dragging_the_music_slider_to_zero_silences_it_before_closing()
    {
        using var s = Open();
        // Exactly 0 is expected, so the drag has to reach the slider's low end or go past it.
        s.Host.Drag("Slider_Bgm", new Vector2(-900f, 0f));
        Assert.Equal(0f, s.Gm.fBGMScale);
        Assert.Equal(0.7f, s.Gm.fSFXScale);
        Assert.Equal(0f, s.Audio.bgmPlayer.Volume);
        Assert.All(s.Audio.sfxPlayers, p => Assert.Equal(0.7f, p.Volume));
        Assert.True(s.Gm.settingUI.Node.ActiveSelf);
        // The new volume is already heard, yet no save may be asked for until the window closes.
        Assert.Empty(s.Saves);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_writes_both_volumes_and_queues_one_save_even_when_nothing_changed(bool bIsBackKey)
    {
        using var s = Open();
        if (bIsBackKey) s.PressBack();
        else s.Host.Tap("Button_Close");
        Assert.False(s.Gm.settingUI.Node.ActiveSelf);
        // The list holds the flag of each save request, so this demands exactly one request, and
        // that its flag is false.
        Assert.Equal([false], s.Saves);
        // Opened afresh on the file, so the values come from what was written and not from the
        // game manager's memory.
        var prefs = new Preferences(s.Host.Data.File("prefs.json"));
        Assert.Equal(0.7f, prefs.GetFloat("fSfx"));
        Assert.Equal(0.3f, prefs.GetFloat("fBgm"));
        Assert.Null(BackButtonManager.Instance!.Top);
    }

    [Fact]
    public void A_tap_beside_the_window_keeps_the_settings_open()
    {
        using var s = Open();
        s.Host.TapAt(new Vector2(20f, 20f));
        Assert.True(s.Gm.settingUI.Node.ActiveSelf);
        Assert.Empty(s.Saves);
    }

    [Theory]
    [InlineData("Button_Locale_Eng", "English")]
    [InlineData("Button_Locale_Ger", "Deutsch")]
    [InlineData("Button_Locale_Jpn", "日本語")]
    [InlineData("Button_Locale_Kor", "한국어")]
    [InlineData("Button_Locale_Rus", "Русский")]
    [InlineData("Button_Locale_Vie", "Tiếng Việt")]
    public void Each_language_button_shows_its_name_in_its_own_language(string strButton, string strName)
    {
        using var s = Open();
        Assert.Equal(strName, s.Host.TextOf(strButton + "/Text"));
    }

    [Theory]
    [InlineData("Button_Locale_Eng", 0, "en")]
    [InlineData("Button_Locale_Idn", 2, "id")]
    [InlineData("Button_Locale_Kor", 4, "ko")]
    [InlineData("Button_Locale_Por", 5, "pt-BR")]
    [InlineData("Button_Locale_Esp", 7, "es")]
    [InlineData("Button_Locale_Tur", 8, "tr")]
    public void A_language_button_changes_the_language_after_a_notice_in_the_old_one(string strButton, int nIndex, string strLocale)
    {
        using var s = Open();
        s.Host.Tap(strButton);
        s.Host.StepFrames(1);
        Assert.Equal(strLocale, s.Gm.currentLocale);
        Assert.Equal(nIndex, s.Gm.nLanguageIndex);
        // The recorded message is the Korean key, while the box shows its English text, the
        // language in use before the tap. The first row picks English again and still expects the
        // notice.
        Assert.Equal(["설정 언어가 변경되었습니다."], s.Messages);
        Assert.Equal("The language has been changed.", s.Host.TextOf("PopUpUI/Window/Text_Sentence"));
    }

    [Fact]
    public void A_second_language_while_the_first_is_changing_is_ignored_but_still_noticed()
    {
        using var s = Open();
        // No frame passes between the two calls, so the second arrives while the first change is
        // pending: index 3 gives "ja", and index 6 leaves only a second message.
        s.Gm.settingUI.PushLocale(3);
        s.Gm.settingUI.PushLocale(6);
        s.Host.StepFrames(2);
        Assert.Equal("ja", s.Gm.currentLocale);
        Assert.Equal(2, s.Messages.Count);
        Assert.Single(s.Saves);
    }

    [Fact]
    public void The_language_in_use_is_marked_and_the_mark_follows_a_change()
    {
        using var s = Open();
        var english = Face(s.Gm.settingUI!.buttonLocale_Eng);
        var russian = Face(s.Gm.settingUI.buttonLocale_Rus);
        Assert.NotSame(english, russian);
        Assert.Same(russian, Face(s.Gm.settingUI.buttonLocale_Ger));

        s.Host.Tap("Button_Locale_Rus");
        s.Host.StepFrames(2);
        Assert.Same(english, Face(s.Gm.settingUI.buttonLocale_Rus));
        Assert.Same(russian, Face(s.Gm.settingUI.buttonLocale_Eng));
    }

    /// <summary>
    /// Tells buttons apart by the painter object they share, not by its looks. The cast fails the
    /// test if the target graphic is not an Image.
    /// </summary>
    static Platform.Drawing.Painter? Face(Button button) => ((Image)button.TargetGraphic!).Painter;

    [Fact]
    public void Logout_ends_the_session_and_says_so()
    {
        using var s = Open();
        s.Gm.bIsLogin = true;
        s.Host.Tap("Button_Logout");
        s.Host.StepFrames(1);
        Assert.False(s.Gm.bIsLogin);
        Assert.Contains(s.Gm.GetLocaleString("로그아웃합니다. 게임을 재접속 해주세요."), s.Host.TextOf("PopUpUI/Window/Text_Sentence"));
    }
}
