namespace Tormhaven.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The developer log: the console and, once a host opens it, a <see cref="SizedLogFile"/> in the data folder.
/// </summary>
public static class DevLog
{
    public const long DefaultMaxFileBytes = 4 * 1024 * 1024;

    static readonly Lock gate = new();
    static SizedLogFile? file;

    /// <summary>Also sees every line. The tests read it: the log file is one per process, and tests run side by side.</summary>
    public static event Action<LogLevel, string>? Written;

    public static bool EchoToConsole { get; set; } = true;

    public static void OpenFile(string path, long maxBytes = DefaultMaxFileBytes)
    {
        var opened = new SizedLogFile(path, maxBytes);
        lock (gate)
        {
            file?.Dispose();
            file = opened;
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            // Cleared so later writes skip the file instead of hitting a disposed writer.
            file = null;
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}";
        lock (gate)
        {
            if (EchoToConsole)
            {
                if (level == LogLevel.Info) Console.Out.WriteLine(line);
                else Console.Error.WriteLine(line);
            }
            file?.WriteLine(line);
        }
        // Raised outside the lock, so a slow handler does not block other threads' logging.
        Written?.Invoke(level, message);
    }
}
