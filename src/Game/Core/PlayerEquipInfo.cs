namespace Tormhaven.Game;

/// <summary>The saved part of a hero equipment slot: level 0 to 18, rating step within the level, guarantee gauge.</summary>
public sealed class PlayerEquipInfo
{
    public int nItemLevel;
    public Rating eItemRating = Rating.Normal;
    public int nGuaranteedUpgradeValue;

    /// <summary>Normal to Legendary within a level, then Normal of the next level.</summary>
    public void NextUpgrade()
    {
        if (eItemRating >= Rating.Legendary)
        {
            nItemLevel++;
            eItemRating = Rating.Normal;
        }
        else eItemRating++;
    }

    public PlayerEquipInfo ShallowCopy() => (PlayerEquipInfo)MemberwiseClone();
}
