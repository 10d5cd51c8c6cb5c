/*
 * Lets the player set volumes, pick a language and log out. Build lays out the controls, Start
 * wires them, and Show loads the stored volumes into the sliders. From then on the sliders are the
 * source: Update copies them into GameManager on each frame and passes them on to the audio.
 * Language taps go to LocaleManager, and the highlighted button follows the locale service rather
 * than the tap. Hide writes the volumes to the preferences.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The settings: music and effect volumes, which take effect while dragged, the ten languages and logout.
/// Only the close button and the back key close it; the volumes are written down when it closes.
/// </summary>
public sealed class SettingUI : UIScreen
{
    /// <summary>
    /// The Korean text serves as the locale key of the notice.
    /// </summary>
    const string ChangedKey = "설정 언어가 변경되었습니다.";
    const float ButtonWidth = 370f;
    const float ButtonHeight = 110f;
    /// <summary>
    /// The two faces are created once and shared by the ten language buttons; MarkCurrentLocale
    /// swaps between them.
    /// </summary>
    static readonly Platform.Drawing.Painter currentFace = PanelArt.Button(ButtonStyle.Confirm);
    static readonly Platform.Drawing.Painter otherFace = PanelArt.Button(ButtonStyle.Plain);

    /// <summary>
    /// Filled by Start, in language index order. It must be filled before the first
    /// MarkCurrentLocale, which remembers the index even when there is no button to paint.
    /// </summary>
    Button[] localeButtons = [];
    /// <summary>
    /// The index last painted as current; -1 stands for none.
    /// </summary>
    int nMarkedLocale = -1;

    public Slider sliderBgm = null!;
    public Slider sliderSfx = null!;
    public Button buttonClose = null!;
    public Button buttonLogout = null!;
    public Button buttonLocale_Eng = null!;
    public Button buttonLocale_Ger = null!;
    public Button buttonLocale_Idn = null!;
    public Button buttonLocale_Jpn = null!;
    public Button buttonLocale_Kor = null!;
    public Button buttonLocale_Por = null!;
    public Button buttonLocale_Rus = null!;
    public Button buttonLocale_Esp = null!;
    public Button buttonLocale_Tur = null!;
    public Button buttonLocale_Vie = null!;

    protected override bool bIsCloseDebounced => false;

    public static SettingUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "SettingUI");
        var ui = node.AddComponent<SettingUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 90f, 330f, 900f, 1260f).Node;
        UiKit.Picture(window, "Image_Bgm", 60f, 60f, 110f, 110f, SettingsMarks.Music);
        ui.sliderBgm = VolumeSlider.Build(window, "Slider_Bgm", 200f, 90f, 620f, 50f);
        UiKit.Picture(window, "Image_Sfx", 60f, 200f, 110f, 110f, SettingsMarks.Sound);
        ui.sliderSfx = VolumeSlider.Build(window, "Slider_Sfx", 200f, 230f, 620f, 50f);
        // Five rows of 130 hold the ten buttons in pairs. The width of 780 is two buttons of 370
        // and the gap of 40.
        BuildLanguages(ui, UiKit.Box(window, "Languages", 60f, 360f, 780f, 5 * 130f));
        ui.buttonLogout = UiKit.Button(window, "Button_Logout", 60f, 1080f, 370f, 120f, style: ButtonStyle.Danger);
        ShellMarks.Add(ui.buttonLogout, SettingsMarks.Logout);
        ui.buttonClose = UiKit.Button(window, "Button_Close", 470f, 1080f, 370f, 120f);
        ShellMarks.Add(ui.buttonClose, ShellMarks.Cross);
        return ui;
    }

    /// <summary>
    /// Each number selects the caption from LanguageNames and the grid cell. It must equal the
    /// button's position in the array built by Start, since that position is what a tap sends to
    /// PushLocale.
    /// </summary>
    static void BuildLanguages(SettingUI ui, Node area)
    {
        ui.buttonLocale_Eng = LanguageButton(area, "Button_Locale_Eng", 0);
        ui.buttonLocale_Ger = LanguageButton(area, "Button_Locale_Ger", 1);
        ui.buttonLocale_Idn = LanguageButton(area, "Button_Locale_Idn", 2);
        ui.buttonLocale_Jpn = LanguageButton(area, "Button_Locale_Jpn", 3);
        ui.buttonLocale_Kor = LanguageButton(area, "Button_Locale_Kor", 4);
        ui.buttonLocale_Por = LanguageButton(area, "Button_Locale_Por", 5);
        ui.buttonLocale_Rus = LanguageButton(area, "Button_Locale_Rus", 6);
        ui.buttonLocale_Esp = LanguageButton(area, "Button_Locale_Esp", 7);
        ui.buttonLocale_Tur = LanguageButton(area, "Button_Locale_Tur", 8);
        ui.buttonLocale_Vie = LanguageButton(area, "Button_Locale_Vie", 9);
    }

    /// <summary>
    /// Even indexes go to the left column and odd ones to the right, with integer division giving
    /// the row. Index 5 lands at x = 1 * 410 and y = 2 * 130 = 260.
    /// </summary>
    static Button LanguageButton(Node area, string name, int nIndex) =>
        UiKit.Button(area, name, nIndex % 2 * (ButtonWidth + 40f), nIndex / 2 * 130f, ButtonWidth, ButtonHeight,
            LanguageNames.Of(nIndex), ButtonStyle.Plain, UiKit.SmallSize);

    protected override void Start()
    {
        // Both sliders end at 1 and begin full; the stored scales come in through InitData.
        sliderBgm.MaxValue = 1f;
        sliderBgm.Value = 1f;
        sliderSfx.MaxValue = 1f;
        sliderSfx.Value = 1f;
        buttonClose.OnClick.AddListener(Hide);
        buttonLogout.OnClick.AddListener(PushLogout);
        // The order is the language index order of LanguageNames and LocaleManager, so a new
        // language has to take the same position in each.
        localeButtons = [buttonLocale_Eng, buttonLocale_Ger, buttonLocale_Idn, buttonLocale_Jpn, buttonLocale_Kor,
            buttonLocale_Por, buttonLocale_Rus, buttonLocale_Esp, buttonLocale_Tur, buttonLocale_Vie];
        for (int i = 0; i < localeButtons.Length; i++)
        {
            // A copy for each pass. The lambda would otherwise capture the shared loop variable,
            // and every button would send 10 after the loop.
            int nIndex = i;
            localeButtons[i].OnClick.AddListener(() => PushLocale(nIndex));
        }
        base.Start();
    }

    public override void Show()
    {
        base.Show();
        // Without this, the next Update would copy old slider positions over the scales held by
        // GameManager.
        InitData();
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
    }

    public void InitData()
    {
        var gm = GameManager.instance;
        sliderBgm.Value = gm.fBGMScale;
        sliderSfx.Value = gm.fSFXScale;
        ApplyVolumes(gm);
    }

    // The volumes follow the sliders on every frame, so a drag is heard while it happens.
    protected override void Update()
    {
        var gm = GameManager.instance;
        gm.fBGMScale = sliderBgm.Value;
        gm.fSFXScale = sliderSfx.Value;
        ApplyVolumes(gm);
        MarkCurrentLocale();
    }

    // The language in use wears the confirm face; a change lands a frame after its tap, so this follows the table.
    void MarkCurrentLocale()
    {
        // Gives -1 when the locale service is absent, and then no button wears the confirm face.
        int nCurrent = Scene.Services.Find<LocaleService>()?.SelectedIndex ?? -1;
        // Update calls this on each frame, so the buttons are repainted only when the index has
        // changed.
        if (nCurrent == nMarkedLocale) return;
        nMarkedLocale = nCurrent;
        // Goes over all the buttons so that the previous language loses the confirm face in the
        // same pass. A button whose graphic is not an Image is skipped.
        for (int i = 0; i < localeButtons.Length; i++)
            if (localeButtons[i].TargetGraphic is Image face) face.Painter = i == nCurrent ? currentFace : otherFace;
    }

    static void ApplyVolumes(GameManager gm)
    {
        // The audio manager may be absent; GameManager still applies its own volumes below.
        if (AudioManager.instance is { } audio)
        {
            audio.fBgmVolume = gm.fBGMScale;
            audio.fSfxVolume = gm.fSFXScale;
        }
        gm.ApplyAudioVolumes();
    }

    public void PushLocale(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        // Starts a coroutine that waits a frame before it selects the locale, so the old language
        // is still active on the next line.
        LocaleManager.instance.ChangeLocale(nIndex);
        // Looked up now, so the notice speaks the language the player was reading.
        GameManager.instance.ShowMessage(ChangedKey);
    }

    public void PushLogout() => GameManager.instance.Logout();

    public override void Hide()
    {
        var gm = GameManager.instance;
        // Without a GameManager there are no volumes to write, and the method ends before
        // base.Hide as well.
        if (gm == null) return;
        // Written once on closing, as Update changes the scales on each frame of a drag. A scene
        // without preferences skips this and still closes.
        if (Scene.Services.Find<Preferences>() is { } prefs)
        {
            prefs.SetFloat("fSfx", gm.fSFXScale);
            prefs.SetFloat("fBgm", gm.fBGMScale);
            prefs.Save();
        }
        gm.UpdateData(false);
        base.Hide();
    }

    // A tap beside the window does not close the settings.
    public override void OnPointerClick(PointerEventData eventData) { }
}
