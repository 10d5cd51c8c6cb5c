/*
 * Holds the sign-in screen's state and runs its start-up and window switching; the other parts of
 * the class lay it out and carry the sign-in and sign-up requests. Awake fetches the services and
 * builds the account helpers, and Start relies on them when it tries the remembered account.
 * Button presses then fill strId, strPw and strLoginType, which the requests read. The windows are
 * only switched on and off, so their input fields stay in place between openings.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The first screen of a run: signs in again with the remembered account, or waits for the player to sign in with the
/// device's games account or an e-mail account, or to sign up; every sign-in ends in the start sequence.
/// </summary>
public sealed partial class Login : Component
{
    public const string strPellock = "Pellock";
    public const string strGpgs = "GPGS";
    /// <summary>
    /// Seconds passed to CheckCanTouch for the e-mail sign-in button, in place of the default
    /// cool-down the other guarded buttons use.
    /// </summary>
    const float fLoginCoolDown = 1.5f;

    public Node objectPellockLogin = null!;
    public InputField inputLoginId = null!;
    public InputField inputLoginPassword = null!;
    public Node objectSignIn = null!;
    public InputField inputSigninId = null!;
    public InputField inputSigninPassword = null!;
    public Node objectNickName = null!;
    public InputField inputNickName = null!;
    /// <summary>
    /// Credentials wait here between the button press and the request, across the nickname window
    /// when signing up. strPw is emptied once a sign-in or a registration succeeds.
    /// </summary>
    public string strId = "";
    public string strPw = "";
    public string strLoginType = "";
    /// <summary>
    /// A fresh random code made just before the nickname window opens for a new account; Register
    /// sends it along with the e-mail.
    /// </summary>
    public string strAccountId = "";
    public Button buttonGoogleLogin = null!;
    public Button buttonPellockLogin = null!;
    public Button buttonPLLogin = null!;
    public Button buttonPellockSignIn = null!;
    public Button buttonPellockSignInConfirm = null!;
    public Button buttonSetNickName = null!;
    public Button buttonPellockLoginClose = null!;
    public Button buttonPellockSignInClose = null!;
    public Button buttonNickNameClose = null!;
    public Image imageTitle = null!;
    public List<string> listFilter = [];

    BuildSettings settings = BuildSettings.Default;
    RememberedAccount account = null!;
    DeviceGamesAccount games = null!;

    static GameManager gm => GameManager.instance;

    IBackendService Backend => Scene.Services.Get<IBackendService>();

    protected override void Awake()
    {
        // Build settings are optional and fall back to the defaults; the filter has to be built
        // from them before a nickname can be checked.
        settings = Scene.Services.Find<BuildSettings>() ?? BuildSettings.Default;
        listFilter = LoginRules.BuildFilter(settings.BannedWords);
        var folder = Scene.Services.Get<DataFolder>();
        account = new RememberedAccount(Scene.Services.Get<Preferences>(), folder);
        games = new DeviceGamesAccount(Scene.Services.Get<IDevice>(), folder);
        if (GameManager.instance != null) gm.loginUI = this;
    }

    protected override void Start()
    {
        games.LogAvailability();
        // Build leaves the windows as created, so they are closed here before the player sees the
        // choices.
        HidePellockLogin();
        HideSigninWindow();
        HideNickNameWindow();
        // With a usable remembered token this clears bIsCanManipulate, so the e-mail sign-in and
        // sign-up buttons wired next do nothing until the request fails or a nickname is needed.
        TryAutoLogin();
        WireButtons();
        if (GameManager.instance != null) gm.ApplySystemLocale();
        ShowTitle();
        AudioManager.instance?.PlayBgm(Bgm.Start);
    }

    void WireButtons()
    {
        buttonGoogleLogin.OnClick.AddListener(GoogleLogin);
        buttonPellockLogin.OnClick.AddListener(ShowPellockLogin);
        buttonPLLogin.OnClick.AddListener(PushPellockLogin);
        buttonPellockSignIn.OnClick.AddListener(PushSigninPellock);
        buttonPellockSignInConfirm.OnClick.AddListener(PushSigninData);
        buttonSetNickName.OnClick.AddListener(PushSetNickName);
        buttonPellockLoginClose.OnClick.AddListener(HidePellockLogin);
        buttonPellockSignInClose.OnClick.AddListener(HideSigninWindow);
        buttonNickNameClose.OnClick.AddListener(HideNickNameWindow);
    }

    void ShowTitle()
    {
        var library = GameSprites.Library(Scene);
        // Must precede the Get below, which looks up the pictures registered here.
        LoginArt.Register(library);
        bool bIsKorean = Scene.Services.Get<IDevice>().SystemLanguage.StartsWith("ko", StringComparison.OrdinalIgnoreCase);
        // Goes by the device's language, not the game's chosen locale: "ko" and "ko-KR" give the
        // Korean title, anything else the English one.
        imageTitle.Painter = library.Get(bIsKorean ? LoginArt.strTitleKr : LoginArt.strTitleEng);
    }

    public void ShowPellockLogin()
    {
        if (!gm.CheckCanTouch(GameManager.fDefaultTouchCoolDown)) return;
        objectPellockLogin.SetActive(true);
    }

    public void HidePellockLogin() => HideWindow(objectPellockLogin);

    public void PushSigninPellock()
    {
        if (!gm.bIsCanManipulate) return;
        ShowSigninWindow();
    }

    public void ShowSigninWindow() => objectSignIn.SetActive(true);

    public void HideSigninWindow() => HideWindow(objectSignIn);

    public void ShowNickNameWindow() => objectNickName.SetActive(true);

    public void HideNickNameWindow() => HideWindow(objectNickName);

    /// <summary>
    /// Runs the same for a window that is already hidden, so callers need not check first.
    /// </summary>
    static void HideWindow(Node window)
    {
        window.SetActive(false);
        AudioManager.instance?.PlaySfx(Sfx.UI_ClosePopUp);
    }

    public void ShowErrorPopup(string strText) => gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(strText);
}
