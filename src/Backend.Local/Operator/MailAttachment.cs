namespace Tormhaven.Backend.Local.Operator;

/// <summary>One attached reward: an item id in decimal digits and how many.</summary>
public sealed record MailAttachment(string ItemId, int Amount);
