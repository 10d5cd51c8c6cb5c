/*
 * Pins down the text rules of the login screen, the sentence shown for a service error code, and
 * the bounded error log on disk. The rule and message tests are pure calls that compare a returned
 * string, where null means the input passed. The log tests append entries to a real file in a
 * temporary folder with a fresh GUID in its name, then read the file back, so no run sees
 * another's log. Times are passed in, which makes stamps and account names exact.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game.Tests.Backend.Login;

public class LoginRulesTests
{
    static readonly List<string> filter = LoginRules.BuildFilter(["badword"]);

    /// <summary>
    /// The e-mail is judged before the password: two empty fields report the e-mail. Five
    /// characters are too few and six are enough. The last case passes because the format of the
    /// address is not judged here.
    /// </summary>
    [Theory]
    [InlineData("", "whatever", LoginRules.strEmptyEmail)]
    [InlineData("", "", LoginRules.strEmptyEmail)]
    [InlineData("a@b.c", "12345", LoginRules.strPasswordLength)]
    [InlineData("a@b.c", "123456", null)]
    [InlineData("not-an-email", "123456", null)]
    public void EmailAndPasswordChecksStopAtTheFirstFailingRule(string email, string password, string? expected) =>
        Assert.Equal(expected, LoginRules.EmailAndPasswordError(email, password));

    [Theory]
    [InlineData(100, null)]
    [InlineData(101, LoginRules.strPasswordLength)]
    public void APasswordMayBeAHundredCharactersLong(int length, string? expected) =>
        Assert.Equal(expected, LoginRules.EmailAndPasswordError("a@b.c", new string('x', length)));

    /// <summary>
    /// Lengths 3 and 10 pass, 2 and 11 fail. The nine letters of xBadWordx pass the length rule, so
    /// that case shows the filter matching inside a name and ignoring case. A space is allowed.
    /// </summary>
    [Theory]
    [InlineData("abc", null)]
    [InlineData("abcdefghij", null)]
    [InlineData("ab", LoginRules.strNickNameLength)]
    [InlineData("abcdefghijk", LoginRules.strNickNameLength)]
    [InlineData("xBadWordx", LoginRules.strNickNameFiltered)]
    [InlineData("a b c", null)]
    [InlineData("ab_c", LoginRules.strNickNameFiltered)]
    [InlineData("ab\\c", LoginRules.strNickNameFiltered)]
    [InlineData("ab\"c", LoginRules.strNickNameFiltered)]
    public void NicknamesKeepToTheLengthAndTheFilter(string nickname, string? expected) =>
        Assert.Equal(expected, LoginRules.NickNameError(nickname, filter));

    [Fact]
    public void TheFilterHoldsTheWordsThenTheThirtyOneSymbols()
    {
        // One word plus 31 symbols gives 32, so a symbol added to or dropped from the rules
        // changes this count.
        Assert.Equal(32, filter.Count);
        Assert.Equal("badword", filter[0]);
        Assert.Equal(".", filter[1]);
        Assert.Equal("_", filter[^1]);
    }

    [Fact]
    public void AnAccountNameIsTheUnixSecondsAndSevenLettersOrDigits()
    {
        // This time has ten digits, so the name is 10 + 7 = 17 characters long and the random part
        // starts at index 10.
        var now = DateTimeOffset.FromUnixTimeSeconds(1734503456);
        string code = LoginRules.CreateRandomCode(7, now, new GameRandom(3));
        Assert.StartsWith("1734503456", code);
        Assert.Equal(17, code.Length);
        Assert.All(code[10..], c => Assert.True(c is >= 'a' and <= 'z' or >= '0' and <= '9'));
    }

    /// <summary>
    /// The lookup k =&gt; k returns its key, so these are untranslated keys. Codes 1009 and 1058
    /// share a sentence and append their number; 1010 has no sentence of its own and falls through
    /// to the unknown-error text.
    /// </summary>
    [Theory]
    [InlineData(2, "인터넷 연결에 실패했습니다.")]
    [InlineData(1000, "입력 값이 올바르지 않습니다.")]
    [InlineData(1001, "계정이 존재하지 않습니다.")]
    [InlineData(1005, "이메일 형식이 올바르지 않습니다.")]
    [InlineData(1006, "이미 사용중인 이메일입니다.")]
    [InlineData(1008, "비밀번호 형식이 잘못되었습니다.")]
    [InlineData(1009, "이미 사용중인 닉네임입니다.1009")]
    [InlineData(1058, "이미 사용중인 닉네임입니다.1058")]
    [InlineData(1123, "서버가 일시적으로 중단되었습니다.")]
    [InlineData(1142, "이메일 혹은 비밀번호가 잘못되었습니다.")]
    [InlineData(1010, "알 수 없는 오류가 발생했습니다.ErrorCode: 1010\n반복될 경우 스크린샷을 첨부하여 help@x.y으로 문의 바랍니다.")]
    public void EachErrorCodeHasItsSentence(int code, string expected) =>
        Assert.Equal(expected, LoginErrorMessages.Generate(code, k => k, "help@x.y"));

    [Fact]
    public void TheErrorLogKeepsTheCodeNameAndReportOnly()
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "tormhaven-log-" + Guid.NewGuid().ToString("N")));
        var error = BackendError.Of(BackendErrorCode.InvalidEmailOrPassword, "Wrong e-mail or password.");
        PlayFabErrorLog.Append(folder, error, new DateTime(2025, 3, 14, 9, 30, 0));
        PlayFabErrorLog.Append(folder, error, new DateTime(2025, 3, 14, 9, 31, 0));
        string text = File.ReadAllText(folder.File(PlayFabErrorLog.FileName));
        // The second stamp must follow the first entry's newline directly, which proves that
        // appending keeps the older entry and adds no separator.
        Assert.StartsWith("[2025-03-14 09:30:00] Code: InvalidEmailOrPassword\nInvalidEmailOrPassword (1142): Wrong e-mail or password.\n[2025-03-14 09:31:00]", text);
    }

    /// <summary>
    /// Entries below take 94 to 96 bytes, so 200 of them come to about 19,000 bytes and pass this
    /// bound several times over.
    /// </summary>
    const int nSmallLogBytes = 4096;

    [Theory]
    [InlineData(0)]
    [InlineData(10 * nSmallLogBytes + 7)]
    public void TheErrorLogWrittenPastItsBoundKeepsTheNewestWholeEntriesUnderIt(int bytesAlreadyThere)
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "tormhaven-log-" + Guid.NewGuid().ToString("N")));
        string path = folder.File(PlayFabErrorLog.FileName);
        // For 40967 this writes 40967 / 40 = 1024 entries of 46 bytes, already more than eleven
        // times the bound; for 0 the file starts empty.
        File.WriteAllText(path, string.Concat(Enumerable.Repeat("[2020-01-01 00:00:00] Code: Old\n한글 report\n", bytesAlreadyThere / 40)));
        var start = new DateTime(2025, 3, 14, 9, 0, 0);
        const int nEntries = 200;
        for (int i = 0; i < nEntries; i++)
            PlayFabErrorLog.Append(folder, BackendError.Of(BackendErrorCode.ServiceUnavailable, $"Entry {i}\nsecond line"), start.AddMinutes(i), nSmallLogBytes);

        // The lower limit keeps trimming from throwing away too much: at least half the bound must
        // survive.
        Assert.InRange(new FileInfo(path).Length, nSmallLogBytes / 2, nSmallLogBytes);
        // Splitting eats the start of the stamp, so a piece begins with a two-digit year. A
        // leftover 2020 entry or a half-cut first entry stays as a piece and fails the comparison.
        string[] entries = File.ReadAllText(path).Split("[20", StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < entries.Length; i++)
        {
            // Survivors must be the last ones written: if 40 remain, piece 0 is entry 160.
            int n = nEntries - entries.Length + i;
            Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{start.AddMinutes(n):yy-MM-dd HH:mm:ss}] Code: ServiceUnavailable\nServiceUnavailable (1123): Entry {n}\nsecond line\n"), entries[i]);
        }
    }

    [Fact]
    public void AnErrorEntryLongerThanTheWholeLogIsCutToIt()
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "tormhaven-log-" + Guid.NewGuid().ToString("N")));
        PlayFabErrorLog.Append(folder, BackendError.Of(BackendErrorCode.InvalidParams, "old"), new DateTime(2025, 3, 14, 9, 30, 0));
        // This character takes three bytes in UTF-8, so the report alone is three times the limit,
        // and the older entry has to give way to it.
        PlayFabErrorLog.Append(folder, BackendError.Of(BackendErrorCode.InvalidParams, new string('가', PlayFabErrorLog.MaxBytes)), new DateTime(2025, 3, 14, 9, 31, 0));
        string text = File.ReadAllText(folder.File(PlayFabErrorLog.FileName));
        // The limit counts bytes, and a cut that keeps three-byte characters whole can end
        // slightly short of it.
        Assert.InRange(new FileInfo(folder.File(PlayFabErrorLog.FileName)).Length, PlayFabErrorLog.MaxBytes - 3, PlayFabErrorLog.MaxBytes);
        Assert.StartsWith("[2025-03-14 09:31:00] Code: InvalidParams\n", text);
    }
}
