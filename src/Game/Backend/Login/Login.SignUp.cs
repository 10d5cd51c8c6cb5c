/*
 * Collects what a new account needs over two windows, then registers it. PushSigninData keeps the
 * checked e-mail and password in the component's fields and opens the nickname window;
 * PushSetNickName then either registers with them or, for a player already signed in, only sets
 * the display name. Registering leaves the player on this screen, while setting the name goes on
 * to StartGame.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

// Signing up: e-mail and password first, then the nickname, which also names a signed-in player who has none.
public sealed partial class Login
{
    /// <summary>
    /// The Korean sentence is itself the key given to GetLocaleString, so editing it also changes
    /// the lookup.
    /// </summary>
    const string strSignUpDone = "회원가입에 성공했습니다! 로그인 버튼을 눌러 로그인하세요.";

    public void PushSigninData()
    {
        if (!gm.CheckCanTouch(GameManager.fDefaultTouchCoolDown)) return;
        strLoginType = strPellock;
        strId = inputSigninId.Text;
        strPw = inputSigninPassword.Text;
        if (!ValidateEmailAndPassword(strId, strPw, true)) return;
        strAccountId = gm.CreateRandomCode(7);
        HideSigninWindow();
        ShowNickNameWindow();
    }

    public void PushSetNickName()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (!gm.CheckCanTouch(GameManager.fDefaultTouchCoolDown)) return;
        string strNickName = inputNickName.Text;
        string? strKey = LoginRules.NickNameError(strNickName, listFilter);
        if (strKey != null)
        {
            ShowErrorPopup(gm.GetLocaleString(strKey));
            return;
        }
        // CommonLoginSuccess sets bIsLogin before it asks for the profile, so a signed-in player
        // without a name arrives here with it true and must not be registered again.
        if (gm.bIsLogin)
        {
            HideSigninWindow();
            SetDisplayName(strNickName);
            return;
        }
        Register(strNickName);
    }

    public bool IsValidNickname(string nickname) => LoginRules.IsValidNickname(nickname, listFilter);

    void Register(string strNickName)
    {
        // A refusal leaves the window open and strId, strPw and strAccountId unchanged, so
        // pressing the button again retries with the same account data.
        gm.bIsCanManipulate = false;
        Backend.Register(strId, strPw, strAccountId, strNickName, r =>
        {
            if (r.IsSuccess) SignInSuccess(strNickName);
            else HandleLoginFailure(r.Error!, false);
        });
    }

    // The new account is not signed in: the player signs in with the button of its kind.
    void SignInSuccess(string strNickName)
    {
        strPw = "";
        gm.bIsCanManipulate = true;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        ShowErrorPopup(gm.GetLocaleString(strSignUpDone));
        gm.SetUserName(strNickName);
        HideNickNameWindow();
    }

    public void SetDisplayName(string newDisplayName)
    {
        gm.bIsCanManipulate = false;
        Backend.UpdateDisplayName(newDisplayName, r =>
        {
            if (!r.IsSuccess)
            {
                HandleLoginFailure(r.Error!, false);
                return;
            }
            // Takes the name from the service's answer, not the typed text.
            gm.SetUserName(r.Value);
            HideNickNameWindow();
            HidePellockLogin();
            StartGame();
        });
    }
}
