using System.Text;

namespace Tormhaven.Platform;

/// <summary>
/// A log file kept under a size: it is appended to until the next line would take it past the size; it then becomes
/// the one older file (".1" before the extension, replacing the one before) and a new file starts, so the two together
/// never hold more than twice the size, and the newest lines are always in the file itself. Not thread-safe: the
/// developer log writes to its one file under its own lock.
/// </summary>
public sealed class SizedLogFile : IDisposable
{
    readonly string path;
    readonly long maxBytes;
    StreamWriter? file;
    long fileBytes;

    public SizedLogFile(string path, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 2);
        this.path = Path.GetFullPath(path);
        this.maxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);
        Open();
    }

    /// <summary>The file the log turns into when it is full: "devlog.txt" becomes "devlog.1.txt".</summary>
    public static string OlderFile(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileNameWithoutExtension(path) + ".1" + Path.GetExtension(path));

    void Open()
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        fileBytes = stream.Length;
        file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };
    }

    /// <summary>Writes the line, first moving a full file aside; a line longer than the whole size is cut.</summary>
    public void WriteLine(string line)
    {
        if (file == null) return;
        int bytes = Encoding.UTF8.GetByteCount(line) + 1;
        if (bytes > maxBytes)
        {
            line = Utf8Prefix.Cut(line, (int)Math.Min(maxBytes - 1, int.MaxValue));
            bytes = Encoding.UTF8.GetByteCount(line) + 1;
        }
        try
        {
            if (fileBytes + bytes > maxBytes && fileBytes > 0)
            {
                file.Dispose();
                file = null;
                File.Move(path, OlderFile(path), overwrite: true);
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

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
