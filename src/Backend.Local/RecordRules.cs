/*
 * Sets the limits and allowed names for records, mails and statistics. The checks throw a
 * BackendFailure at the first broken rule and return nothing otherwise, so callers run them before
 * writing. Client writes pass the allow-list in ClientKeys, while the operator's title data needs
 * only a well-formed key. Name comparisons are ordinal, so case matters.
 */
using System.Text;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local;

/// <summary>What a client may write and how much: a short allow-list of keys and statistics, bounded sizes.</summary>
internal static class RecordRules
{
    public const string PlayerData = "PlayerData";
    public const string MailPrefix = "Mail_";
    public const string DeviceId = "DeviceID";
    public const string PlayerAccess = "PlayerAccess";
    public const string PlayerBan = "PlayerBan";

    public const int MaxKeyLength = 128;
    public const int MaxRecordsPerWrite = 16;
    public const int MaxValueBytes = 256 * 1024;
    /// <summary>
    /// Twice MaxValueBytes: two records of 262144 bytes fill a write exactly, and a third may not
    /// add a single byte.
    /// </summary>
    public const int MaxWriteBytes = 512 * 1024;
    public const int MaxTitleKeys = 64;
    public const int MaxLeaderboardRows = 100;
    public const int MaxDeviceIdLength = 128;

    /// <summary>The keys a client may write, each with the one permission it is kept under.</summary>
    static readonly Dictionary<string, UserDataPermission> ClientKeys = new(StringComparer.Ordinal)
    {
        [PlayerData] = UserDataPermission.Private,
        ["TopVisual_Skin"] = UserDataPermission.Public,
        ["TopVisual_Name"] = UserDataPermission.Public,
        ["ArenaLoadoutV1"] = UserDataPermission.Public,
    };

    /// <summary>
    /// A name missing here is refused by CheckStatistic, so a new statistic must be added to this
    /// set first.
    /// </summary>
    static readonly HashSet<string> Statistics = new(StringComparer.Ordinal) { "HighestStage", "UseRuby", "EpicCount" };

    /// <summary>
    /// A null value asks for deletion, other values for a write. One bad record refuses the whole
    /// set, because the exception ends the loop.
    /// </summary>
    public static void CheckClientWrite(IReadOnlyDictionary<string, string?> records, UserDataPermission permission)
    {
        if (records.Count is 0 or > MaxRecordsPerWrite)
            throw new BackendFailure(BackendErrorCode.InvalidParams, $"A write holds 1 to {MaxRecordsPerWrite} records.");
        long total = 0;
        foreach (var (key, value) in records)
        {
            CheckKey(key);
            if (value is null)
            {
                // Deletion is wider than writing: mail records may be removed though a client can
                // never write them. The permission argument plays no part here, and a deletion
                // adds nothing to the size.
                if (!ClientKeys.ContainsKey(key) && !key.StartsWith(MailPrefix, StringComparison.Ordinal))
                    throw new BackendFailure(BackendErrorCode.NotAllowed, "This record cannot be deleted by the client.");
                continue;
            }
            // A "Mail_" key with a value ends here, since mails are not in ClientKeys.
            if (!ClientKeys.TryGetValue(key, out var required))
                throw new BackendFailure(BackendErrorCode.NotAllowed, "This record is written by the operator only.");
            // The permission must match the one fixed for the key, so a client cannot make
            // PlayerData public.
            if (required != permission)
                throw new BackendFailure(BackendErrorCode.NotAllowed, $"This record is kept {required}.");
            // Sizes count UTF-8 bytes, not characters: "é" counts as 2.
            int bytes = Encoding.UTF8.GetByteCount(value);
            if (bytes > MaxValueBytes)
                throw new BackendFailure(BackendErrorCode.InvalidParams, $"A record holds at most {MaxValueBytes} bytes.");
            total += bytes;
        }
        if (total > MaxWriteBytes)
            throw new BackendFailure(BackendErrorCode.InvalidParams, $"A write holds at most {MaxWriteBytes} bytes.");
    }

    /// <summary>
    /// Checks only the form of a key, not who may write it.
    /// </summary>
    public static void CheckKey(string key)
    {
        if (string.IsNullOrEmpty(key) || key.Length > MaxKeyLength || key.Any(char.IsControl))
            throw new BackendFailure(BackendErrorCode.InvalidParams, $"A key holds 1 to {MaxKeyLength} printable characters.");
    }

    public static void CheckMailKey(string key)
    {
        // The form is checked first, so an empty key gives InvalidParams and a well-formed key of
        // another kind gives NotAllowed.
        CheckKey(key);
        if (!key.StartsWith(MailPrefix, StringComparison.Ordinal))
            throw new BackendFailure(BackendErrorCode.NotAllowed, "Only a mail record can be claimed.");
    }

    public static void CheckStatistic(string name)
    {
        if (!Statistics.Contains(name))
            throw new BackendFailure(BackendErrorCode.InvalidParams, "Unknown statistic.");
    }
}
