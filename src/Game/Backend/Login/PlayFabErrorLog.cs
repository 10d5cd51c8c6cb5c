/*
 * Keeps a growing text log by reading the whole file and writing it back with the new entry at its
 * end. An IOException from the read or the write becomes a warning, so that entry is dropped and
 * the caller carries on.
 */
using System.Globalization;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

/// <summary>The sign-in failures kept for support, one entry each; the backend's reports never hold a secret.</summary>
public static class PlayFabErrorLog
{
    public const string FileName = "PlayFabErrorLog.txt";

    public static void Append(DataFolder folder, BackendError error, DateTime localNow)
    {
        string path = folder.File(FileName);
        string entry = string.Format(CultureInfo.InvariantCulture, "[{0}] Code: {1}\n{2}\n", localNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), error.Name, error.ToString());
        try
        {
            // A missing file counts as empty text, so the first failure creates it.
            string before = File.Exists(path) ? File.ReadAllText(path) : "";
            AtomicFile.WriteAllText(path, before + entry);
        }
        catch (IOException e) { DevLog.Warning("PlayFabErrorLog.txt could not be written: " + e.Message); }
    }
}
