namespace Tormhaven.Game;

/// <summary>A row of the ally picker: the ally and its spare duplicates not yet placed in a material slot.</summary>
public sealed class AllySelectViewInfo(CharacterType type, int remainingCount)
{
    public CharacterType type = type;
    public int remainingCount = remainingCount;
}
