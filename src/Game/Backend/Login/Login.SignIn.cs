using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

// Signing in: by the remembered token, by e-mail, by the device's games account, and the one success path they share.
public sealed partial class Login
{
    public void TryAutoLogin()
    {
        if (!account.IsAutoLogIn) return;
        gm.bIsCanManipulate = false;
        strLoginType = account.LoginType;
        if (!SendRememberedSignIn())
        {
            // Nothing usable was remembered: the player signs in by hand.
            account.SetAutoLogIn(false);
            gm.bIsCanManipulate = true;
        }
    }

    /// <summary>Re-sign-in with the remembered account after the backend session was lost.</summary>
    public void ReConnect()
    {
        strLoginType = account.LoginType;
        if (strLoginType == strPellock) DevLog.Info("재 로그인 시도");
        SendRememberedSignIn();
    }

    // The token of the last sign-in stands for the password, which the device never keeps.
    bool SendRememberedSignIn()
    {
        string strType = strLoginType;
        string token = account.ReadToken();
        if ((strType != strPellock && strType != strGpgs) || token.Length == 0) return false;
        Backend.LoginWithSignInToken(token, r =>
        {
            if (r.IsSuccess) CommonLoginSuccess(r.Value, strType);
            else HandleLoginFailure(r.Error!, true);
        });
        return true;
    }

    public void PushPellockLogin()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (!gm.CheckCanTouch(fLoginCoolDown) || !gm.bIsCanManipulate) return;
        strLoginType = strPellock;
        strId = inputLoginId.Text;
        strPw = inputLoginPassword.Text;
        if (!ValidateEmailAndPassword(strId, strPw, false)) return;
        SendEmailSignIn(OnLoginSuccess, e => HandleLoginFailure(e, false));
    }

    public void GoogleLogin()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (!gm.CheckCanTouch(GameManager.fDefaultTouchCoolDown)) return;
        gm.mainUIController?.ShowServerLoading(true);
        strLoginType = strGpgs;
        if (!games.Authenticate(out string strPlayerId, out string strSecret))
        {
            ShowErrorPopup(gm.GetLocaleString("구글 로그인 실패"));
            gm.mainUIController?.ShowServerLoading(false);
            return;
        }
        strId = strPlayerId + settings.EmailDomainSuffix;
        strPw = strSecret;
        SendEmailSignIn(OnLoginSuccessWithGPGS, OnGamesSignInFailure);
    }

    // A device without its account yet is led to the nickname window, which registers it.
    void OnGamesSignInFailure(BackendError error)
    {
        if (error.Code == (int)BackendErrorCode.AccountNotFound)
        {
            strAccountId = gm.CreateRandomCode(7);
            gm.bIsCanManipulate = true;
            ShowNickNameWindow();
        }
        else HandleLoginFailure(error, false);
        gm.mainUIController?.ShowServerLoading(false);
    }

    // Input stays locked while the request is out, so a slow answer cannot meet a second sign-in.
    void SendEmailSignIn(Action<LoginResult> onSuccess, Action<BackendError> onFailure)
    {
        gm.bIsCanManipulate = false;
        Backend.LoginWithEmail(strId, strPw, r =>
        {
            if (r.IsSuccess) onSuccess(r.Value);
            else onFailure(r.Error!);
        });
    }

    public bool ValidateEmailAndPassword(string email, string password, bool isSignup)
    {
        string? strKey = LoginRules.EmailAndPasswordError(email, password);
        if (strKey == null) return true;
        ShowErrorPopup(gm.GetLocaleString(strKey));
        return false;
    }

    public void OnLoginSuccess(LoginResult result) => CommonLoginSuccess(result, strPellock);

    public void OnLoginSuccessWithGPGS(LoginResult result) => CommonLoginSuccess(result, strGpgs);

    void CommonLoginSuccess(LoginResult result, string strType)
    {
        account.Remember(strType, result.SignInToken);
        strPw = "";
        gm.strLoginId = gm.strEntityId = result.EntityId;
        gm.strEntityType = result.EntityType;
        gm.strMasterId = result.PlayerId;
        gm.strDeviceId = Scene.Services.Get<IDevice>().DeviceId;
        gm.bIsLogin = true;
        Backend.GetPlayerProfile(result.PlayerId, r =>
        {
            if (!r.IsSuccess) HandleLoginFailure(r.Error!, false);
            else if (string.IsNullOrEmpty(r.Value.DisplayName)) AskNickName();
            else EnterWithName(r.Value.DisplayName);
        });
    }

    void AskNickName()
    {
        gm.bIsCanManipulate = true;
        ShowNickNameWindow();
    }

    void EnterWithName(string strName)
    {
        gm.SetUserName(strName);
        HidePellockLogin();
        StartGame();
    }

    public void HandleLoginFailure(BackendError error, bool isAutoLogin)
    {
        string strText = GenerateErrorMessage(error);
        if (isAutoLogin) ForgetAutoLogIn(error);
        ShowErrorPopup(strText);
        SaveErrorLog(error);
        gm.bIsCanManipulate = true;
    }

    // A token the service no longer takes (expired or revoked) is of no further use.
    void ForgetAutoLogIn(BackendError error)
    {
        account.SetAutoLogIn(false);
        if (error.Code == (int)BackendErrorCode.InvalidSignInToken) account.ForgetToken();
    }

    public string GenerateErrorMessage(BackendError error) => LoginErrorMessages.Generate(error.Code, gm.GetLocaleString, settings.SupportEmail);

    public void SaveErrorLog(BackendError error) => PlayFabErrorLog.Append(Scene.Services.Get<DataFolder>(), error, DateTime.Now);

    /// <summary>Forgets the remembered sign-in: the service revokes the token and the file goes.</summary>
    public void ForgetRememberedAccount()
    {
        account.SetAutoLogIn(false);
        account.ForgetToken();
    }
}
