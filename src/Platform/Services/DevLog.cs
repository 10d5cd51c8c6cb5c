using System.Text;

namespace Tormhaven.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The developer log: the console and, once a host opens it, a file in the data folder. The file is appended to until
/// the next line would take it past its size; it then becomes the one older file (".1" before the extension, replacing
/// the one before) and a new file starts, so the two together never hold more than twice the size, and the newest lines
/// are always in the file itself.
/// </summary>
public static class DevLog
{
    public const long DefaultMaxFileBytes = 4 * 1024 * 1024;

    static readonly Lock gate = new();
    static StreamWriter? file;
    static string? filePath;
    static long fileBytes;
    static long maxFileBytes = DefaultMaxFileBytes;

    /// <summary>Also sees every line. The tests read it: the log file is one per process, and tests run side by side.</summary>
    public static event Action<LogLevel, string>? Written;

    public static bool EchoToConsole { get; set; } = true;

    /// <summary>The file the log turns into when it is full: "devlog.txt" becomes "devlog.1.txt".</summary>
    public static string OlderFile(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileNameWithoutExtension(path) + ".1" + Path.GetExtension(path));

    public static void OpenFile(string path, long maxBytes = DefaultMaxFileBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 2);
        lock (gate)
        {
            file?.Dispose();
            file = null;
            filePath = Path.GetFullPath(path);
            maxFileBytes = maxBytes;
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            Open();
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            filePath = null;
        }
    }

    static void Open()
    {
        var stream = new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        fileBytes = stream.Length;
        file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };
    }

    /// <summary>Writes the line to the file, first moving a full file aside; a line longer than the whole size is cut.</summary>
    static void WriteToFile(string line)
    {
        if (file == null) return;
        int bytes = Encoding.UTF8.GetByteCount(line) + 1;
        if (bytes > maxFileBytes)
        {
            line = Utf8Prefix.Cut(line, (int)Math.Min(maxFileBytes - 1, int.MaxValue));
            bytes = Encoding.UTF8.GetByteCount(line) + 1;
        }
        try
        {
            if (fileBytes + bytes > maxFileBytes && fileBytes > 0)
            {
                file.Dispose();
                file = null;
                File.Move(filePath!, OlderFile(filePath!), overwrite: true);
                Open();
            }
            file!.WriteLine(line);
            fileBytes += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written never stops the game; the console still has the line.
            file?.Dispose();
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
            WriteToFile(line);
        }
        Written?.Invoke(level, message);
    }
}
