namespace Tormhaven.Game;

/// <summary>The saved part of one skin record.</summary>
public sealed class PlayerSkinInfo_DTO
{
    public bool bIsOpen;
    public PlayerSkinType eSkinType;
    public int nSkinCount;
}
