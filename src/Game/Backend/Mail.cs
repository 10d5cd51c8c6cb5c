namespace Tormhaven.Game;

/// <summary>One mail of the player's user data: its texts, its end of life in Unix milliseconds (UTC) and its rewards.</summary>
public sealed class Mail
{
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";
    public long Expiration { get; set; }
    public List<MailItem> Items { get; set; } = [];

    /// <summary>The user data key the mail was read from; set by the reader, never stored.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string Key { get; set; } = "";
}
