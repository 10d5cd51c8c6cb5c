using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform;

/// <summary>
/// Pictures by resource path ("Icon/90000", "Skin Image/3"). Whole paths or path families (a prefix with a
/// resolver for the rest) are registered by the game; an unknown path gives a neutral placeholder, never an error.
/// </summary>
public sealed class AssetLibrary
{
    readonly Dictionary<string, Painter> exact = new(StringComparer.Ordinal);
    readonly List<(string Prefix, Func<string, Painter?> Resolve)> families = [];
    readonly Dictionary<string, Painter> resolved = new(StringComparer.Ordinal);

    public static readonly Painter Placeholder = PaintPlaceholder;

    public void Register(string path, Painter painter)
    {
        exact[path] = painter;
        resolved.Remove(path);
    }

    /// <summary>Paths beginning with <paramref name="prefix"/> are resolved from the rest of the path; null means unknown.</summary>
    public void RegisterFamily(string prefix, Func<string, Painter?> resolve)
    {
        families.Add((prefix, resolve));
        resolved.Clear();
    }

    public bool Contains(string path) => TryFind(path) != null;

    public Painter Get(string path) => TryFind(path) ?? Placeholder;

    Painter? TryFind(string path)
    {
        if (exact.TryGetValue(path, out var p)) return p;
        if (resolved.TryGetValue(path, out p)) return p;
        foreach (var (prefix, resolve) in families)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            p = resolve(path[prefix.Length..]);
            if (p == null) continue;
            resolved[path] = p;
            return p;
        }
        return null;
    }

    static void PaintPlaceholder(IRenderer r, RectF rect, Color tint)
    {
        float radius = MathF.Min(rect.Width, rect.Height) * 0.15f;
        r.FillRoundedRect(rect, radius, new Color(120, 124, 136).MultiplyAlpha(tint.Alpha));
        r.StrokeRoundedRect(rect.Inflate(-MathF.Max(1f, rect.Width * 0.04f)), radius, MathF.Max(1f, rect.Width * 0.04f), new Color(170, 174, 186).MultiplyAlpha(tint.Alpha));
    }
}
