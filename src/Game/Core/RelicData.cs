namespace Tormhaven.Game;

/// <summary>One relic: opened or not, its level and its current effect.</summary>
public sealed class RelicData
{
    public string strIconPath = "";
    public bool bIsRelicOpened;
    public int nRelicLevel;
    public float fRelicCurEffect;
    public float fRelicEffect;
    public string strRelicEffect = "";
    public RelicType eType;
    public bool bIsPer;

    /// <summary>Opening order: the relic the a-th opening gives needs the stage ladder above this.</summary>
    public static int OpenThreshold(int nOpenCount) => nOpenCount < 3 ? 25 * nOpenCount + 5 : 30 * nOpenCount - 10;

    public void SetType(int nIndex)
    {
        nRelicLevel = 1;
        eType = (RelicType)nIndex;
        strIconPath = "Relic Icon/" + (80000 + nIndex);
        bIsPer = true;
        if (nIndex < 0 || nIndex >= (int)RelicType.Count) return;
        var row = RelicTable.Rows[nIndex];
        bIsPer = row.bIsPer;
        fRelicEffect = row.fEffect;
        strRelicEffect = row.strEffect;
    }

    public void OpenRelic()
    {
        bIsRelicOpened = true;
        UpdateEffect();
    }

    public void UpdateEffect()
    {
        if (!bIsRelicOpened) nRelicLevel = 1;
        fRelicCurEffect = fRelicEffect * nRelicLevel;
    }

    /// <summary>One level for fragments equal to the current level; refused at the top level or on a short balance.</summary>
    public bool UpgradeRelic(int nSelectedSlot)
    {
        var gm = GameManager.instance;
        if (nRelicLevel >= gm.nMaxRelicLevel) return false;
        int nNeed = gm.CalculrateNeedRelicFragments(nSelectedSlot);
        if (nNeed < 0 || gm.PlayerRelicFragments < (uint)nNeed) return false;
        gm.PlayerRelicFragments -= (uint)nNeed;
        nRelicLevel++;
        UpdateEffect();
        return true;
    }
}
