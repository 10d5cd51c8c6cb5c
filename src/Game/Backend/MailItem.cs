namespace Tormhaven.Game;

/// <summary>One reward of a mail: the item id in decimal digits and how many.</summary>
public sealed class MailItem(string itemId, int nAmount)
{
    public string ItemId { get; set; } = itemId;
    public int Amount { get; set; } = nAmount;

    /// <summary>For the reader of stored mails, whose members bind by name.</summary>
    [System.Text.Json.Serialization.JsonConstructor]
    public MailItem() : this("", 0)
    {
    }
}
