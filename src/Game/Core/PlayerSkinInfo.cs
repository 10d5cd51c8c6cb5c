namespace Tormhaven.Game;

/// <summary>The player's record of one skin: owned, and the spare copies beyond the owned one.</summary>
public sealed class PlayerSkinInfo
{
    public bool bIsOpen;
    public PlayerSkinType eSkinType = PlayerSkinType.Count;
    public int nSkinCount;

    public void Init()
    {
        eSkinType = PlayerSkinType.Count;
        nSkinCount = 0;
    }

    public void SetOpen()
    {
        if (bIsOpen) nSkinCount = Math.Max(0, nSkinCount + 1);
        else bIsOpen = true;
    }

    public int GetSkinCount() => nSkinCount;

    public bool DesCount()
    {
        if (nSkinCount <= 0) return false;
        nSkinCount--;
        return true;
    }
}
