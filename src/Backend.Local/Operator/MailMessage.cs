/*
 * Holds one mail and turns it into the JSON stored as a player's record. BackendOperator.SendMail
 * calls Check before ToJson, which validates nothing itself.
 */
using System.Text.Json;

namespace Tormhaven.Backend.Local.Operator;

/// <summary>A mail as the game reads it from a "Mail_" record.</summary>
public sealed record MailMessage(string Title, string Body, DateTimeOffset Expiration, IReadOnlyList<MailAttachment> Items)
{
    /// <summary>
    /// The property names become the JSON names, so renaming one changes the stored format.
    /// Expiration is written as Unix milliseconds.
    /// </summary>
    public string ToJson() => JsonSerializer.Serialize(new
    {
        Title,
        Body,
        Expiration = Expiration.ToUnixTimeMilliseconds(),
        Items = Items.Select(i => new { i.ItemId, i.Amount }),
    });

    public void Check(DateTimeOffset now)
    {
        if (string.IsNullOrWhiteSpace(Title)) throw new ArgumentException("A mail needs a title.");
        if (Expiration <= now) throw new ArgumentException("A mail must expire in the future.");
        foreach (var item in Items)
        {
            // Nine digits at most, so the largest id, 999999999, still fits an int.
            if (item.ItemId.Length is 0 or > 9 || !item.ItemId.All(char.IsAsciiDigit)) throw new ArgumentException($"An item id is decimal digits: {item.ItemId}");
            if (item.Amount <= 0) throw new ArgumentException($"An item amount is above 0: {item.ItemId}");
        }
    }
}
