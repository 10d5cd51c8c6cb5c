using Tormhaven.Backend.Local;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game.Testing.Backend;

/// <summary>The real service on a fresh temporary file, with a manual clock and cheap password hashing.</summary>
public sealed class TestBackend : IDisposable
{
    public const int FastPasswordIterations = 1_000;
    static readonly TimeSpan AnswerDeadline = TimeSpan.FromSeconds(30);

    public TestBackend(MainThreadDispatcher? dispatcher = null, DateTimeOffset? start = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), $"tormhaven-backend-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Folder);
        Dispatcher = dispatcher ?? new MainThreadDispatcher();
        Clock = new ManualClock(start ?? new DateTimeOffset(2025, 3, 14, 9, 30, 0, TimeSpan.Zero));
        Options = new LocalBackendOptions(Path.Combine(Folder, LocalBackendOptions.DatabaseFileName))
        {
            Clock = Clock,
            PasswordIterations = FastPasswordIterations,
        };
        Service = new LocalBackendService(Dispatcher, Options);
    }

    public string Folder { get; }

    public MainThreadDispatcher Dispatcher { get; }

    public ManualClock Clock { get; }

    public LocalBackendOptions Options { get; }

    public LocalBackendService Service { get; private set; }

    /// <summary>Closes the file and opens it again, as a restart of the game would.</summary>
    public void Reopen()
    {
        Service.Dispose();
        Service = new LocalBackendService(Dispatcher, Options);
    }

    /// <summary>
    /// Makes the request and drains the dispatcher until its answer arrives, blocking while nothing is posted; a client
    /// on another scene's dispatcher (a restarted game on the same file) names that one.
    /// </summary>
    public BackendResult<T> Call<T>(Action<Action<BackendResult<T>>> request, MainThreadDispatcher? answeredOn = null)
    {
        BackendResult<T>? answer = null;
        request(r => answer = r);
        AnswerWait.Until(answeredOn ?? Dispatcher, () => answer is not null, deadline: AnswerDeadline);
        return answer!;
    }

    /// <summary>Registers an account and signs this client in with it; answers the player id.</summary>
    public string SignUpAndIn(string email, string password = "secret-pass", string? displayName = null, IBackendService? client = null)
    {
        client ??= Service;
        var name = displayName ?? "Player" + Guid.NewGuid().ToString("N")[..8];
        var userName = "u" + Guid.NewGuid().ToString("N")[..12];
        _ = Call<RegisterResult>(cb => client.Register(email, password, userName, name, cb)).Value;
        return Call<LoginResult>(cb => client.LoginWithEmail(email, password, cb)).Value.PlayerId;
    }

    /// <summary>
    /// Stores a private record as it stands, past every rule of the service, the way a damaged or hand-edited record
    /// would sit in the file (the operator's mails are checked, so a bad one can only come this way).
    /// </summary>
    public void PutRecord(string playerId, string key, string value)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Options.DatabasePath};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "INSERT INTO user_data (player_id, key, value, permission, updated_ms) VALUES ($p, $k, $v, 0, 0) " +
            "ON CONFLICT (player_id, key) DO UPDATE SET value = excluded.value";
        cmd.Parameters.AddWithValue("$p", playerId);
        cmd.Parameters.AddWithValue("$k", key);
        cmd.Parameters.AddWithValue("$v", value);
        cmd.ExecuteNonQuery();
    }

    public void Dispose()
    {
        Service.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
