namespace Tormhaven.Platform.UI;

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(vertical: true);
