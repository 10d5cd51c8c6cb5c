/*
 * Times two refused sign-ins, one for an account Setup created and one for an address it did not,
 * through the same helper. Both include the cost of throwing and catching the failure, so the
 * ratio to the baseline reflects the lookup and password work.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Tormhaven.Backend.Local;
using Tormhaven.Game.Testing.Backend;

namespace Tormhaven.Bench;

/// <summary>A wrong password and an unknown e-mail: both refusals must cost the same, so their time tells nothing.</summary>
public class SignInBenchmarks
{
    const string Email = "bench@tormhaven.test";

    TestBackend tb = null!;
    SqliteConnection connection = null!;

    [GlobalSetup]
    public void Setup()
    {
        tb = new TestBackend();
        tb.SignUpAndIn(Email);
        connection = BackendDatabase.Open(tb.Options.DatabasePath);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        connection.Dispose();
        tb.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int WrongPassword() => RefusedSignIn(Email);

    [Benchmark]
    public int UnknownEmail() => RefusedSignIn("nobody@tormhaven.test");

    int RefusedSignIn(string email)
    {
        // Never committed, so disposal rolls back whatever the attempt wrote and each call meets
        // the same database.
        using var tx = connection.BeginTransaction(deferred: false);
        try
        {
            _ = AccountStore.LoginWithEmail(new RequestContext(new SqlTransaction(connection, tx), DateTimeOffset.UtcNow, null, tb.Options), email, "wrong-password");
            return 0;
        }
        catch (BackendFailure f)
        {
            return f.Error.Code;
        }
    }
}
