using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

/// <summary>
/// The sign-in failures kept for support, one entry each; the backend's reports never hold a secret. The file is
/// rewritten whole with each entry and keeps the newest entries that fit in <see cref="MaxBytes"/>, dropping the oldest.
/// </summary>
public static partial class PlayFabErrorLog
{
    public const string FileName = "PlayFabErrorLog.txt";
    public const int MaxBytes = 64 * 1024;

    [GeneratedRegex(@"^\[\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\] Code: ", RegexOptions.Multiline)]
    private static partial Regex EntryStart();

    public static void Append(DataFolder folder, BackendError error, DateTime localNow, int maxBytes = MaxBytes)
    {
        string path = folder.File(FileName);
        string entry = string.Format(CultureInfo.InvariantCulture, "[{0}] Code: {1}\n{2}\n", localNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), error.Name, error.ToString());
        try { AtomicFile.WriteAllText(path, Bounded(ReadTail(path, maxBytes), entry, maxBytes)); }
        catch (IOException e) { DevLog.Warning("PlayFabErrorLog.txt could not be written: " + e.Message); }
    }

    /// <summary>The last entries of the file that could still fit; an entry cut by the read is left out.</summary>
    static string ReadTail(string path, int maxBytes)
    {
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        long skipped = Math.Max(0, stream.Length - maxBytes);
        stream.Seek(skipped, SeekOrigin.Begin);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        string tail = reader.ReadToEnd();
        if (skipped == 0) return tail;
        var first = EntryStart().Match(tail, 1);
        return first.Success ? tail[first.Index..] : "";
    }

    /// <summary>The kept entries and the new one, the oldest dropped whole until they fit; a new entry too long alone is cut.</summary>
    static string Bounded(string before, string entry, int maxBytes)
    {
        if (Encoding.UTF8.GetByteCount(entry) >= maxBytes) return Utf8Prefix.Cut(entry, maxBytes);
        string text = before + entry;
        int start = 0;
        while (Encoding.UTF8.GetByteCount(text.AsSpan(start)) > maxBytes)
        {
            var next = EntryStart().Match(text, start + 1);
            start = next.Success && next.Index < before.Length ? next.Index : before.Length;
        }
        return text[start..];
    }
}
