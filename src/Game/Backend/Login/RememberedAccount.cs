using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// The account the game signs in with by itself: the auto sign-in switch and the kind in the preferences, and the
/// service's sign-in token in a file only the user can read. The password is never kept.
/// </summary>
public sealed class RememberedAccount(Preferences prefs, DataFolder folder)
{
    public const string TokenFileName = "sign-in-token";
    public const string strAutoLogIn = "AutoLogIn";
    public const string strLoginType = "LoginType";
    const UnixFileMode TokenMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public bool IsAutoLogIn => prefs.GetInt(strAutoLogIn) == 1;

    public string LoginType => prefs.GetString(strLoginType);

    string TokenPath => folder.File(TokenFileName);

    public void Remember(string loginType, string signInToken)
    {
        AtomicFile.WriteAllText(TokenPath, signInToken, TokenMode);
        prefs.SetInt(strAutoLogIn, 1);
        prefs.SetString(strLoginType, loginType);
        prefs.Save();
    }

    public void SetAutoLogIn(bool bIsOn)
    {
        prefs.SetInt(strAutoLogIn, bIsOn ? 1 : 0);
        prefs.Save();
    }

    /// <summary>The stored token, or empty when there is none.</summary>
    public string ReadToken()
    {
        try { return File.Exists(TokenPath) ? File.ReadAllText(TokenPath).Trim() : ""; }
        catch (IOException e)
        {
            DevLog.Warning("The sign-in token could not be read: " + e.Message);
            return "";
        }
    }

    public void ForgetToken()
    {
        try { File.Delete(TokenPath); }
        catch (IOException e) { DevLog.Warning("The sign-in token could not be removed: " + e.Message); }
    }
}
