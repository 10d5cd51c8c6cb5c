namespace Tormhaven.Game;

/// <summary>One held item: a currency or ticket amount, or one ally equipment piece with its stats.</summary>
public sealed class ItemData
{
    static readonly Dictionary<int, (string strName, Rating eRating)> etcNames = new()
    {
        [90000] = ("골드", Rating.Normal),
        [90001] = ("루비", Rating.Normal),
        [90002] = ("장비 강화석", Rating.Rare),
        [90003] = ("스킬 스크롤", Rating.Rare),
        [90004] = ("동료 승급서", Rating.Unique),
        [90005] = ("유물 파편", Rating.Unique),
        [90006] = ("등급석", Rating.Rare),
        [90007] = ("시련의 증명", Rating.Rare),
        [91000] = ("동료 소환서", Rating.Unique),
        [91001] = ("Normal 동료 소환서", Rating.Normal),
        [91002] = ("Rare 동료 소환서", Rating.Rare),
        [91003] = ("Unique 동료 소환서", Rating.Unique),
        [91004] = ("Epic 동료 소환서", Rating.Epic),
        [92000] = ("형상 소환서", Rating.Unique),
        [92001] = ("Normal 형상 소환서", Rating.Normal),
        [92002] = ("Rare 형상 소환서", Rating.Rare),
        [92003] = ("Unique 형상 소환서", Rating.Unique),
        [92004] = ("Epic 형상 소환서", Rating.Epic),
    };

    /// <summary>Resource path of the icon ("Ally Equip/80000", "Icon/90000").</summary>
    public string strIconPath = "";
    public int nItemId;
    public AllyEquipType eType;
    public Rating eRating;
    public int nItemLevel;
    public int nItemCount;
    public string strItemName = "";
    public float fItemAttack;
    public float fItemAttack_Per;
    public float fItemSpeed;
    public float fItemCri_Per;
    public float fItemCriDamage_Per;
    public float fItemSkillDamage_Per;
    public float fItemDefensePenetration_Per;
    public float fItemTeamAttack_Per;
    public float fItemInherit_Per;

    /// <summary>False for an id outside the id space (stored data and mail can carry any number); such an item is never paid out.</summary>
    public bool bIsValid;

    public ItemData(int nItemId, int nItemCount)
    {
        this.nItemId = nItemId;
        this.nItemCount = nItemCount;
        bIsValid = ItemIds.IsKnown(nItemId);
        SetItemLevel();
        if (ItemIds.IsInEquipRange(nItemId))
        {
            strIconPath = "Ally Equip/" + nItemId;
            SetAllyEquipName();
        }
        else
        {
            strIconPath = "Icon/" + nItemId;
            SetItemName();
        }
    }

    public bool IsEquipment => eType < AllyEquipType.Count;

    /// <summary>Type and level from the id; a type digit above 2 is no equipment type, and the level is clamped to 1..25.</summary>
    public void SetItemLevel()
    {
        eRating = Rating.Normal;
        if (!ItemIds.IsInEquipRange(nItemId))
        {
            eType = AllyEquipType.Count;
            nItemLevel = 0;
            return;
        }
        int nDigit = ItemIds.EquipTypeDigit(nItemId);
        eType = nDigit < (int)AllyEquipType.Count ? (AllyEquipType)nDigit : AllyEquipType.Count;
        nItemLevel = Math.Clamp(nItemId % 100, 0, ItemIds.MaxEquipLevel - 1) + 1;
    }

    public void SetAllyEquipName() =>
        strItemName = IsEquipment ? GlobalStrings.strAllyEquipName_Kor[(int)eType] : "";

    public void SetItemName()
    {
        if (etcNames.TryGetValue(nItemId, out var entry)) (strItemName, eRating) = entry;
    }

    /// <summary>Equipment stats from level and rating. The level is the clamped one, so a malformed id never yields stats past level 25.</summary>
    public void UpdateItemStat()
    {
        if (!IsEquipment) return;
        float L = nItemLevel;
        int R = (int)eRating;
        float m = (0.3f * R + 0.15f * L) + 1f;
        float q = 0.25f * L * 0.5f;
        switch (eType)
        {
            case AllyEquipType.Weapon:
                fItemAttack = m * (10f * q) + 3f * L;
                if (R >= 1) fItemAttack_Per = q * m;
                if (R >= 2) fItemCri_Per = m * (0.5f * q);
                break;
            case AllyEquipType.Ring:
                fItemSpeed = m * (0.75f * q) + L;
                if (R >= 1) fItemCriDamage_Per = q * m;
                if (R >= 2) fItemTeamAttack_Per = m * (1.25f * q);
                break;
            default:
                fItemSkillDamage_Per = m * (1.75f * q) + L;
                if (R >= 1) fItemDefensePenetration_Per = q * m;
                if (R >= 2) fItemInherit_Per = m * (0.5f * q);
                break;
        }
    }

    /// <summary>The localized name in the colour of its rating.</summary>
    public string DisplayItemName()
    {
        string strName = GameManager.instance.GetLocaleString(strItemName);
        string? strColor = eRating switch
        {
            Rating.Rare => "cyan",
            Rating.Unique => "magenta",
            Rating.Epic => "lime",
            Rating.Legendary => "red",
            _ => null,
        };
        return strColor == null ? strName : $"<color={strColor}>{strName}</color>";
    }

    public ItemData ShallowCopy() => (ItemData)MemberwiseClone();
}
