/*
 * Holds settings as JSON values in a dictionary that is filled from the file once, at
 * construction, and written back whole by Save. Setters change memory only, so a change not
 * followed by Save is lost on exit. Getters check the stored kind and fall back to the caller's
 * default when the key is missing or holds another kind.
 */
using System.Globalization;
using System.Text.Json;

namespace Tormhaven.Platform;

/// <summary>
/// Small settings by key (int, float, string), kept in one JSON file written atomically on <see cref="Save"/>.
/// A file that cannot be read is moved aside, kept, and the defaults are used.
/// </summary>
public sealed class Preferences
{
    readonly Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);
    readonly string? path;

    /// <summary>Preferences kept in memory only.</summary>
    public Preferences() { }

    public Preferences(string path)
    {
        this.path = path;
        Load();
    }

    void Load()
    {
        if (path == null || !File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("The preferences file does not hold an object.");
            // Clone detaches each value from the document, which is disposed on leaving the block;
            // without it later reads would throw. A repeated name keeps its last value.
            foreach (var p in doc.RootElement.EnumerateObject()) values[p.Name] = p.Value.Clone();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try { File.Move(path, aside, overwrite: true); } catch (IOException) { }
            // Drops entries copied before the failure, so defaults apply to every key.
            values.Clear();
            DevLog.Warning($"The preferences file could not be read ({e.Message}); it was kept as {aside} and defaults are used.");
        }
    }


    /// <summary>
    /// A stored 2.5 or a number beyond the int range gives the default, not a rounded value.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) ? (float)d : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : defaultValue;

    public void SetInt(string key, int value) => values[key] = JsonSerializer.SerializeToElement(value);

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "Preferences keep finite numbers only.");
        // The invariant culture keeps the decimal point a point, as JSON needs; 0.1f is stored as
        // 0.1 and reads back as the same float.
        values[key] = JsonDocument.Parse(value.ToString("R", CultureInfo.InvariantCulture)).RootElement.Clone();
    }

    /// <summary>
    /// A null is stored as JSON null, which GetString answers with its default.
    /// </summary>
    public void SetString(string key, string value) => values[key] = JsonSerializer.SerializeToElement(value);

    public void Save()
    {
        if (path == null) return;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(values, new JsonSerializerOptions { WriteIndented = true });
        AtomicFile.WriteAllBytes(path, bytes);
    }
}
