/*
 * Keeps the player's progress with one unit and guards its limits. SetOpen records gained copies,
 * Upgrade turns spare copies into upgrades, and AllyData.UpdateAllyStat reads the upgrades,
 * affinity and equipment from here. The upgrade cap is read from GameManager at each use, and
 * affinity setters hold the value between 0 and nMaxAffinity.
 */
namespace Tormhaven.Game;

/// <summary>The player's record of one unit: owned, upgrades, affinity, spare duplicates and three equipment slots.</summary>
public sealed class AllyInfo
{
    public const int nMaxAffinity = 100;

    public bool bIsOpen;
    public int nUpgradeCount;
    public int nAffinity;
    public int nAllyDuplicateCount;
    public AllyEquipInfo[] allyEquipInfo = [new(), new(), new()];

    static int MaxUpgrade => GameManager.nAllyMaxUpgradeCap;

    public void Init()
    {
        bIsOpen = false;
        nUpgradeCount = 0;
        nAffinity = 0;
        nAllyDuplicateCount = 0;
        // New slot objects replace the old ones, so a reference taken to a slot before Init no
        // longer belongs to this record.
        allyEquipInfo = [new(), new(), new()];
    }

    public bool GetOpen() => bIsOpen;

    /// <summary>A copy gained: the first opens the ally, later ones become duplicates (at most the upgrade cap).</summary>
    public void SetOpen()
    {
        if (bIsOpen) nAllyDuplicateCount = Math.Clamp(nAllyDuplicateCount + 1, 0, MaxUpgrade);
        else bIsOpen = true;
    }

    /// <summary>
    /// Sets the flag alone; unlike the call without an argument, it never adds a duplicate.
    /// </summary>
    public void SetOpen(bool bIsOpen) => this.bIsOpen = bIsOpen;

    public int GetUpgradeCount() => nUpgradeCount;

    public void AddUpgradeCount() => nUpgradeCount = Math.Clamp(nUpgradeCount + 1, 0, MaxUpgrade);

    public void SetUpgradeCount(int nValue) => nUpgradeCount = Math.Clamp(nValue, 0, MaxUpgrade);

    public int GetAffinity() => nAffinity;

    public void AddAffinity(int nValue) => nAffinity = Math.Clamp(nAffinity + nValue, 0, nMaxAffinity);

    public void SetAffinity(int nValue) => nAffinity = Math.Clamp(nValue, 0, nMaxAffinity);

    public bool AddDuplicate()
    {
        // The new copy is counted too: with a cap of 10, 6 upgrades and 2 duplicates accept one
        // more, while 6 and 3 refuse it.
        if (nUpgradeCount + nAllyDuplicateCount + 1 >= MaxUpgrade) return false;
        nAllyDuplicateCount++;
        return true;
    }

    public void SetDuplicate(int nValue) => nAllyDuplicateCount = nValue;

    public bool DesDuplicate()
    {
        if (nAllyDuplicateCount <= 0) return false;
        nAllyDuplicateCount--;
        return true;
    }

    /// <summary>Spends a duplicate on one upgrade, while below the cap.</summary>
    public void Upgrade()
    {
        // Both conditions are tested before either count changes, so no duplicate is spent at the
        // cap.
        if (nAllyDuplicateCount <= 0 || nUpgradeCount >= MaxUpgrade) return;
        nUpgradeCount++;
        nAllyDuplicateCount--;
    }

    public int GetDuplicateCount() => nAllyDuplicateCount;

    public bool CheckMax() => nUpgradeCount >= MaxUpgrade;

    /// <summary>
    /// Returns this same record, so changes made through the result are kept.
    /// </summary>
    public AllyInfo GetInfo() => this;
}
