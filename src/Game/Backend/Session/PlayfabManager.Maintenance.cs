/*
 * Turns a title setting into the maintenance text to show, or null when there is nothing to show.
 * FetchMaintenanceMessage runs as a coroutine: it requests the setting, waits for the answer, and
 * passes on what ReadMaintenance makes of it. ReadMaintenance holds the decisions and takes the
 * time as an argument, so it needs no request of its own.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Tormhaven.Platform;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game;

// The maintenance notice kept in the title setting "ServerMaintenance": a JSON object, or a plain sentence.
public sealed partial class PlayfabManager
{
    const string strMaintenanceKey = "ServerMaintenance";
    const string strDefaultNotice = "서버 점검 중입니다.";

    static readonly JsonSerializerOptions maintenanceJson = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The notice as the operator wrote it; missing members are empty.</summary>
    public sealed record MaintenanceConfig(bool active, string? titleKey, string? startUtcISO, string? endUtcISO, string? fallbackMessage);

    /// <summary>Reads the notice and hands its text, or null for none, to <paramref name="onReady"/>.</summary>
    public IEnumerator FetchMaintenanceMessage(Action<string?>? onReady, bool checkWindow, DateTime? nowUtcOverride)
    {
        bool bIsAnswered = false;
        string? strNotice = null;
        Backend.GetTitleData([strMaintenanceKey], r =>
        {
            bIsAnswered = true;
            if (r.IsSuccess && r.Value.TryGetValue(strMaintenanceKey, out var strValue))
                strNotice = ReadMaintenance(strValue, checkWindow, nowUtcOverride ?? DateTime.UtcNow);
        });
        // The answer arrives by callback, so the coroutine waits for the flag, not the text: a
        // failed read or a missing setting also ends the wait, and onReady then gets null.
        yield return new WaitUntil(() => bIsAnswered);
        onReady?.Invoke(strNotice);
    }

    public string? ReadMaintenance(string strValue, bool checkWindow, DateTime nowUtc)
    {
        if (string.IsNullOrWhiteSpace(strValue)) return null;
        var config = ParseConfig(strValue);
        // Text that does not parse as a notice object is itself the notice, so a plain sentence is
        // shown trimmed.
        if (config == null) return strValue.Trim();
        // A JSON notice without "active" reads as false and stays hidden.
        if (!config.active || (checkWindow && IsOutsideWindow(config, nowUtc))) return null;
        if (string.IsNullOrEmpty(config.titleKey))
            return string.IsNullOrWhiteSpace(config.fallbackMessage) ? strDefaultNotice : config.fallbackMessage;
        return FormatNotice(config);
    }

    static MaintenanceConfig? ParseConfig(string strValue)
    {
        try { return JsonSerializer.Deserialize<MaintenanceConfig>(strValue, maintenanceJson); }
        catch (JsonException) { return null; }
    }

    // Only a window whose two ends both read as times can hide the notice; its ends themselves are inside.
    static bool IsOutsideWindow(MaintenanceConfig config, DateTime nowUtc)
    {
        if (!TryParseIso(config.startUtcISO, out var start) || !TryParseIso(config.endUtcISO, out var end)) return false;
        // DateTime comparison ignores the kind, and an end written with an offset such as +09:00
        // parses to local time, so both ends are converted to UTC first.
        return nowUtc < start.ToUniversalTime() || nowUtc > end.ToUniversalTime();
    }

    string FormatNotice(MaintenanceConfig config)
    {
        var start = ParseOrNow(config.startUtcISO);
        var end = ParseOrNow(config.endUtcISO);
        var args = new Dictionary<string, object?>
        {
            ["start"] = start,
            ["end"] = end,
            ["startLocal"] = start.ToLocalTime(),
            ["endLocal"] = end.ToLocalTime(),
            ["tz"] = "UTC",
        };
        var locale = Scene.Services.Find<LocaleService>();
        // With no locale service the bare key is returned as the text.
        return locale == null ? config.titleKey! : locale.FormatNamed(config.titleKey!, args);
    }

    /// <summary>
    /// A missing or unreadable time becomes the current moment, so a notice lacking one end can
    /// still be formatted.
    /// </summary>
    public static DateTime ParseOrNow(string? iso) => TryParseIso(iso, out var time) ? time : DateTime.UtcNow;

    static bool TryParseIso(string? iso, out DateTime time) =>
        DateTime.TryParse(iso, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time);
}
