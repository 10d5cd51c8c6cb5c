namespace Tormhaven.Platform.UI;

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(vertical: false);
