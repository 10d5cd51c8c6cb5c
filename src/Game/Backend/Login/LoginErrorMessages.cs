/*
 * Turns a backend error code into the text of the error popup. Generate tries the table first,
 * then the two name-taken codes, and gives any other code a general sentence with its number and
 * the support address. The Korean sentences are keys for the localize function the caller passes
 * in.
 */
using System.Globalization;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

/// <summary>The sentence a player sees for a refused sign-in, registration or profile request, by the backend's code.</summary>
public static class LoginErrorMessages
{
    const string strUnknown = "알 수 없는 오류가 발생했습니다.";
    const string strSupportHead = "반복될 경우 스크린샷을 첨부하여 ";
    const string strSupportTail = "으로 문의 바랍니다.";
    const string strNameTaken = "이미 사용중인 닉네임입니다.";

    static readonly Dictionary<int, string> dictKeys = new()
    {
        [(int)BackendErrorCode.ConnectionError] = "인터넷 연결에 실패했습니다.",
        [(int)BackendErrorCode.InvalidParams] = "입력 값이 올바르지 않습니다.",
        [(int)BackendErrorCode.AccountNotFound] = "계정이 존재하지 않습니다.",
        [(int)BackendErrorCode.InvalidEmailAddress] = "이메일 형식이 올바르지 않습니다.",
        [(int)BackendErrorCode.EmailAddressNotAvailable] = "이미 사용중인 이메일입니다.",
        [(int)BackendErrorCode.InvalidPassword] = "비밀번호 형식이 잘못되었습니다.",
        [(int)BackendErrorCode.ServiceUnavailable] = "서버가 일시적으로 중단되었습니다.",
        [(int)BackendErrorCode.InvalidEmailOrPassword] = "이메일 혹은 비밀번호가 잘못되었습니다.",
    };

    public static string Generate(int nCode, Func<string, string> localize, string strSupportEmail)
    {
        // Listed codes end here, so their messages carry no number.
        if (dictKeys.TryGetValue(nCode, out var strKey)) return localize(strKey);
        string strDigits = nCode.ToString(CultureInfo.InvariantCulture);
        if (nCode is (int)BackendErrorCode.UsernameNotAvailable or (int)BackendErrorCode.NameNotAvailable) return localize(strNameTaken) + strDigits;
        // An unlisted code 1234 gives the unknown-error sentence followed by "ErrorCode: 1234",
        // then a second line with the support address between its two localized halves.
        return localize(strUnknown) + "ErrorCode: " + strDigits + "\n" + localize(strSupportHead) + strSupportEmail + localize(strSupportTail);
    }
}
