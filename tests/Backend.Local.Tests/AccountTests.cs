/*
 * Exercises registration, sign-in, tokens, session expiry and profiles of the local backend
 * through its callback interface. Each test builds its own TestBackend and sends requests with
 * tb.Call, which hands the callback's result back as a return value; Code() then reduces that
 * result to 0 or the error number. Most tests start from WithOneAccount and sign in themselves
 * when a request needs a session. The expiry tests move tb.Clock forward instead of waiting.
 */
using Microsoft.Data.Sqlite;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local.Tests;

public class AccountTests
{
    const string TakenEmail = "taken@tormhaven.test";
    const string TakenName = "Taken";
    const string TakenUser = "takenuser";
    const string Password = "Zebra-Password-77";

    /// <summary>
    /// The assertion stops a test at once if the setup registration is refused, so a later error
    /// code cannot be mistaken for the cause. The caller owns the returned backend and must dispose
    /// it.
    /// </summary>
    static TestBackend WithOneAccount()
    {
        var tb = new TestBackend();
        Assert.True(tb.Call<RegisterResult>(cb => tb.Service.Register(TakenEmail, Password, TakenUser, TakenName, cb)).IsSuccess);
        return tb;
    }

    [Theory]
    [InlineData("new@tormhaven.test", "123456", "newuser", "Fresh", 0)]
    [InlineData("new@tormhaven.test", "12345", "newuser", "Fresh", 1008)]
    [InlineData("new@tormhaven.test", "", "newuser", "Fresh", 1008)]
    [InlineData("not-an-email", "123456", "newuser", "Fresh", 1005)]
    [InlineData("", "123456", "newuser", "Fresh", 1005)]
    [InlineData(TakenEmail, "123456", "newuser", "Fresh", 1006)]
    [InlineData("TAKEN@tormhaven.test", "123456", "newuser", "Fresh", 1006)]
    [InlineData("new@tormhaven.test", "123456", TakenUser, "Fresh", 1009)]
    [InlineData("new@tormhaven.test", "123456", "newuser", TakenName, 1058)]
    [InlineData("new@tormhaven.test", "123456", "newuser", "taken", 1058)]
    [InlineData("new@tormhaven.test", "123456", "new user", "Fresh", 1000)]
    [InlineData("new@tormhaven.test", "123456", "newuser", "ab", 1000)]
    public void Register(string email, string password, string userName, string displayName, int code)
    {
        using var tb = WithOneAccount();
        Assert.Equal(code, tb.Call<RegisterResult>(cb => tb.Service.Register(email, password, userName, displayName, cb)).Code());
    }

    /// <summary>
    /// Pins the longest accepted password: 100 characters register, 101 give 1008.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(101, 1008)]
    public void Password_length_upper_bound(int length, int code)
    {
        using var tb = new TestBackend();
        Assert.Equal(code, tb.Call<RegisterResult>(cb => tb.Service.Register("a@tormhaven.test", new string('p', length), "auser", "Alpha", cb)).Code());
    }

    /// <summary>
    /// The email is matched without regard to case. A wrong or empty password gives 1142, a
    /// well-formed but unknown address 1001, and text that is no address 1005.
    /// </summary>
    [Theory]
    [InlineData(TakenEmail, Password, 0)]
    [InlineData("Taken@Tormhaven.test", Password, 0)]
    [InlineData(TakenEmail, "wrong-password", 1142)]
    [InlineData(TakenEmail, "", 1142)]
    [InlineData("nobody@tormhaven.test", Password, 1001)]
    [InlineData("nobody", Password, 1005)]
    public void Sign_in(string email, string password, int code)
    {
        using var tb = WithOneAccount();
        var answer = tb.Login(email, password);
        Assert.Equal(code, answer.Code());
        // In the failing rows this also shows that neither the registration before it nor a
        // refused login leaves a session behind.
        Assert.Equal(code == 0, tb.Service.IsSignedIn);
        if (code == 0)
        {
            Assert.Equal(16, answer.Value.PlayerId.Length);
            Assert.False(string.IsNullOrEmpty(answer.Value.EntityId));
            Assert.Equal("title_player_account", answer.Value.EntityType);
            // Only a lower bound is held for the token, while the player id above must have
            // exactly 16 characters.
            Assert.True(answer.Value.SignInToken.Length >= 40);
        }
    }

    [Fact]
    public void The_database_holds_no_password_and_equal_passwords_hash_differently()
    {
        using var tb = WithOneAccount();
        Assert.True(tb.Call<RegisterResult>(cb => tb.Service.Register("second@tormhaven.test", Password, "second", "Second", cb)).IsSuccess);
        // Closes the service before its files are read, so they are examined after its last write.
        tb.Service.Dispose();

        // Searches the raw bytes of each file in the folder, not just the table, so a password
        // left in a side file such as a journal would fail the test too.
        foreach (var file in Directory.GetFiles(tb.Folder))
            Assert.DoesNotContain(Password, System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(file)), StringComparison.Ordinal);
        using var db = new SqliteConnection($"Data Source={tb.Options.DatabasePath}");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT password_hash FROM accounts";
        using var r = cmd.ExecuteReader();
        var hashes = new List<string>();
        while (r.Read()) hashes.Add(r.GetString(0));
        Assert.Equal(2, hashes.Count);
        // Both accounts were registered with the same Password, so unequal values show that the
        // hash depends on more than the password.
        Assert.NotEqual(hashes[0], hashes[1]);
        Assert.All(hashes, h => Assert.StartsWith("pbkdf2-sha256$", h, StringComparison.Ordinal));
    }

    [Fact]
    public void A_sign_in_token_signs_in_again_until_sign_out_revokes_it()
    {
        using var tb = WithOneAccount();
        var first = tb.Login(TakenEmail, Password).Value;
        // Ends the session on this side only; the token stays valid, as the login below shows.
        tb.Service.ForgetCredentials();
        Assert.False(tb.Service.IsSignedIn);

        var again = tb.Call<LoginResult>(cb => tb.Service.LoginWithSignInToken(first.SignInToken, cb));
        Assert.Equal(first.PlayerId, again.Value.PlayerId);
        Assert.True(tb.Service.IsSignedIn);

        // Unlike ForgetCredentials, SignOut also makes the token useless, so the same string that
        // worked above is now refused.
        Assert.True(tb.Call<Acknowledged>(tb.Service.SignOut).IsSuccess);
        Assert.False(tb.Service.IsSignedIn);
        Assert.Equal((int)BackendErrorCode.InvalidSignInToken, tb.Call<LoginResult>(cb => tb.Service.LoginWithSignInToken(first.SignInToken, cb)).Code());
    }

    [Fact]
    public void A_sign_in_token_expires()
    {
        using var tb = WithOneAccount();
        var token = tb.Login(TakenEmail, Password).Value.SignInToken;
        // One second past the lifetime, so the result does not hang on how the exact boundary is
        // treated.
        tb.Clock.Advance(tb.Options.SignInTokenLifetime + TimeSpan.FromSeconds(1));
        Assert.Equal((int)BackendErrorCode.InvalidSignInToken, tb.Call<LoginResult>(cb => tb.Service.LoginWithSignInToken(token, cb)).Code());
    }

    [Fact]
    public void An_ended_session_answers_not_signed_in_and_is_dropped()
    {
        using var tb = WithOneAccount();
        var me = tb.Login(TakenEmail, Password).Value.PlayerId;
        tb.Clock.Advance(tb.Options.SessionLifetime + TimeSpan.FromSeconds(1));
        // This read is the first request after the session's end. IsSignedIn is checked only after
        // its refusal, so the test says nothing about the value before a request has been made.
        Assert.Equal((int)BackendErrorCode.NotSignedIn, tb.Read(me).Code());
        Assert.False(tb.Service.IsSignedIn);
    }

    [Fact]
    public void Display_name_and_profile()
    {
        using var tb = WithOneAccount();
        var me = tb.Login(TakenEmail, Password).Value.PlayerId;
        Assert.Equal("Renamed", tb.Call<string>(cb => tb.Service.UpdateDisplayName("Renamed", cb)).Value);
        Assert.Equal("Renamed", tb.Call<PlayerProfile>(cb => tb.Service.GetPlayerProfile(me, cb)).Value.DisplayName);
        // The id has the usual 16 characters but belongs to nobody, so the answer is 1001, the
        // code that login gives for an unknown address.
        Assert.Equal(1001, tb.Call<PlayerProfile>(cb => tb.Service.GetPlayerProfile("0000000000000000", cb)).Code());
    }
}
