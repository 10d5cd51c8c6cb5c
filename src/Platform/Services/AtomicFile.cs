/*
 * Both methods share one write path, text being encoded as UTF-8 first; a failure at any step
 * reaches the caller as an exception after an attempt to remove the temporary file.
 */
using System.Text;

namespace Tormhaven.Platform;

/// <summary>Writes that leave either the old file or the whole new one: a temporary file beside it, flushed, then renamed over it.</summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data, UnixFileMode? mode = null)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        // Kept in the target's folder so the rename stays on one file system.
        var temp = Path.Combine(dir, $".{Path.GetFileName(path)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (mode is { } m && !OperatingSystem.IsWindows()) options.UnixCreateMode = m;
            using (var fs = new FileStream(temp, options))
            {
                fs.Write(data);
                // Data must reach the disk before the rename makes it visible under the real name.
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // A failed cleanup must not hide the first error.
            try { File.Delete(temp); } catch (IOException) { }
            throw;
        }
    }

    public static void WriteAllText(string path, string text, UnixFileMode? mode = null) =>
        WriteAllBytes(path, Encoding.UTF8.GetBytes(text), mode);
}
