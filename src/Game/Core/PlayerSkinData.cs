/*
 * Turns a skin type into a filled catalogue row: the constructor derives both asset paths from the
 * skin's name, then SetSkinGeneral copies the values from PlayerSkinTable.
 */
namespace Tormhaven.Game;

/// <summary>The catalogue row of one skin: rating, the flat bonuses while worn, the effect while owned.</summary>
public sealed class PlayerSkinData
{
    public string strSkinIconPath = "";
    public string strSpriteLibraryPath = "";
    public float fEnhanceHp;
    public float fEnhanceAttack;
    public float fEnhanceDefense;
    public float fEnhanceAttackSpeed;
    public PlayerSkinType eSkinType;
    public Rating eSkinRating;
    public AllyPassiveType eSkinOwnedEffectType;
    public float fOwnedEffectValue;

    public PlayerSkinData(PlayerSkinType eType)
    {
        // Must be set before SetSkinGeneral, which uses it as the table index.
        eSkinType = eType;
        string strName = GlobalStrings.strSkinName[(int)eType];
        strSkinIconPath = "Skin Image/" + strName;
        strSpriteLibraryPath = "SpriteLibrary/Player/" + strName;
        SetSkinGeneral();
    }

    public float OwnedEffectValue
    {
        get => fOwnedEffectValue;
        // Negative values become 0; the table value passes through here too.
        set => fOwnedEffectValue = MathF.Max(0f, value);
    }

    public void SetSkinGeneral()
    {
        var row = PlayerSkinTable.Rows[(int)eSkinType];
        eSkinRating = row.eRating;
        fEnhanceHp = row.fHp;
        fEnhanceAttack = row.fAttack;
        fEnhanceDefense = row.fDefense;
        fEnhanceAttackSpeed = row.fAttackSpeed;
        eSkinOwnedEffectType = row.eOwnedType;
        OwnedEffectValue = row.fOwnedValue;
    }

    /// <summary>
    /// The fields are numbers, enums and immutable strings, so changing the copy cannot alter the
    /// source.
    /// </summary>
    public PlayerSkinData ShallowCopy() => (PlayerSkinData)MemberwiseClone();
}
