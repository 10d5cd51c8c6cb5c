using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Tormhaven.Platform;

namespace Tormhaven.Backend.Local;

/// <summary>Runs requests one after another on its own thread, each in one transaction, so a frame never waits on the disk.</summary>
internal sealed class BackendWorker : IDisposable
{
    readonly BlockingCollection<Action<SqliteConnection>> queue = [];
    readonly SqliteConnection connection;
    readonly Thread thread;
    bool disposed;

    public BackendWorker(SqliteConnection connection)
    {
        this.connection = connection;
        Statements = new StatementCache(connection);
        thread = new Thread(Loop) { IsBackground = true, Name = "Backend worker" };
        thread.Start();
    }

    /// <summary>The prepared statements of the worker's connection; for the jobs it runs.</summary>
    public StatementCache Statements { get; }

    /// <summary>False once the worker is closing; the caller answers the request itself.</summary>
    public bool TryEnqueue(Action<SqliteConnection> job)
    {
        try
        {
            return queue.TryAdd(job);
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException)
        {
            return false;
        }
    }

    void Loop()
    {
        foreach (var job in queue.GetConsumingEnumerable())
        {
            try { job(connection); }
            catch (Exception e) { DevLog.Error($"A backend job failed outside its request: {e.GetType().Name}: {e.Message}"); }
        }
    }

    /// <summary>Finishes the requests already queued, then closes the database.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        queue.CompleteAdding();
        if (Thread.CurrentThread != thread) thread.Join();
        queue.Dispose();
        Statements.Dispose();
        connection.Dispose();
    }
}
