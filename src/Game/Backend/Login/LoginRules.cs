using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>The checks the sign-in screen makes before it asks the backend, each answering the message key of the first rule that fails.</summary>
public static class LoginRules
{
    public const int nMinPasswordLength = 6;
    public const int nMaxPasswordLength = 100;
    public const int nMinNickNameLength = 3;
    public const int nMaxNickNameLength = 10;
    public const string strEmptyEmail = "이메일을 입력해주세요.";
    public const string strPasswordLength = "비밀번호는 6~100자 이내여야 합니다.";
    public const string strNickNameLength = "닉네임은 3~10자 이내여야 합니다.";
    public const string strNickNameFiltered = "입력이 불가능한 단어가 포함되어 있습니다.";
    const string strAlphabet = "qwertyuiopasdfghjklzxcvbnm0123456789";

    static readonly string[] listSymbols =
    [
        ".", ",", "*", "~", "!", "@", "#", "$", "%", "^", "&", "(", ")", "-", "=", "+", "[", "]", "{", "}", "|", "\\",
        ";", ":", "'", "\"", "<", ">", "/", "?", "_",
    ];

    /// <summary>The banned words, each its own entry, then the 31 symbols.</summary>
    public static List<string> BuildFilter(IReadOnlyList<string> bannedWords)
    {
        var list = new List<string>(bannedWords.Count + listSymbols.Length);
        list.AddRange(bannedWords);
        list.AddRange(listSymbols);
        return list;
    }

    /// <summary>Null when both are acceptable; the e-mail's form is the backend's to judge.</summary>
    public static string? EmailAndPasswordError(string email, string password)
    {
        if (string.IsNullOrEmpty(email)) return strEmptyEmail;
        if (password.Length < nMinPasswordLength || password.Length > nMaxPasswordLength) return strPasswordLength;
        return null;
    }

    public static string? NickNameError(string nickname, IReadOnlyList<string> filter)
    {
        if (nickname.Length < nMinNickNameLength || nickname.Length > nMaxNickNameLength) return strNickNameLength;
        return IsValidNickname(nickname, filter) ? null : strNickNameFiltered;
    }

    public static bool IsValidNickname(string nickname, IReadOnlyList<string> filter)
    {
        for (int i = 0; i < filter.Count; i++)
            if (nickname.Contains(filter[i], StringComparison.OrdinalIgnoreCase)) return false;
        return true;
    }

    /// <summary>The Unix seconds of now, then <paramref name="numLength"/> random letters or digits.</summary>
    public static string CreateRandomCode(int numLength, DateTimeOffset now, GameRandom random)
    {
        var chars = new char[numLength];
        for (int i = 0; i < numLength; i++) chars[i] = strAlphabet[random.Range(0, strAlphabet.Length)];
        return now.ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture) + new string(chars);
    }
}
