/*
 * Stamps each message with UTC time and level, then writes it to the console and the open file
 * under one lock, which also guards opening and closing, so a file is not closed in the middle of
 * a line. Info goes to standard output, the other levels to standard error.
 */
namespace Tormhaven.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The developer log: the console and, once a host opens it, a file in the data folder.</summary>
public static class DevLog
{
    static readonly Lock gate = new();
    static StreamWriter? file;

    /// <summary>Also sees every line (tests read it).</summary>
    public static event Action<LogLevel, string>? Written;

    public static bool EchoToConsole { get; set; } = true;

    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Flushing after each line keeps the last messages before a crash.
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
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
