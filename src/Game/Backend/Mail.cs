namespace Tormhaven.Game;

/// <summary>One mail of the player's user data: its texts, its end of life in Unix milliseconds (UTC) and its rewards.</summary>
public sealed class Mail
{
    /// <summary>The expiries a date can show: the first and the last millisecond of the calendar.</summary>
    public static readonly long nFirstExpiration = DateTimeOffset.MinValue.ToUnixTimeMilliseconds();
    public static readonly long nLastExpiration = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    public string Title { get; set; } = "";
    public string Body { get; set; } = "";
    public long Expiration { get; set; }
    public List<MailItem> Items { get; set; } = [];

    public bool IsExpirationInRange => Expiration >= nFirstExpiration && Expiration <= nLastExpiration;

    /// <summary>The user data key the mail was read from; set by the reader, never stored.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string Key { get; set; } = "";
}
