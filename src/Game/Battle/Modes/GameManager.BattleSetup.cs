namespace Tormhaven.Game;

// What every mode does before its first wave: the effect totals, the hero, the party of the team slots and the
// enemy objects cleared; and the affinity the party earns by a clear.
public sealed partial class GameManager
{
    /// <summary>The wave being fought, from 0; 0 at every mode start.</summary>
    public int nCurWave;

    public void SetBattleGeneralSetting()
    {
        buttonAutoProgress?.Node.SetActive(false);
        CalculratePassiveValue();
        nCurWave = 0;
        player?.BattleSetting();
        SetUpParty();
        for (int i = 0; i < enemyList.Length; i++) enemyList[i].Node.SetActive(false);
    }

    /// <summary>Each owned unit adds its team effect once per team slot holding it and its collection effect once; each owned skin its collection effect.</summary>
    void RefreshEffectTotals()
    {
        Array.Clear(fAllyPassiveTotal);
        Array.Clear(fAllyOwendTotal);
        Array.Clear(fSkinOwnedTotal);
        int nUnits = Math.Min(AllyDatabase.instance.GetListCount(), allyInfoList.Length);
        for (int i = 0; i < nUnits; i++)
        {
            if (!allyInfoList[i].GetOpen()) continue;
            var data = AllyDatabase.instance.listAllyData[i];
            for (int s = 0; s < nAllyBattleEntryIndexList.Length; s++)
                if (nAllyBattleEntryIndexList[s] == i) fAllyPassiveTotal[(int)data.eAllyPassiveType] += data.PassiveEffectValue;
            fAllyOwendTotal[(int)data.eAllyOwnedEffectType] += data.OwnedEffectValue;
        }
        for (int k = 0; k < playerSkinInfoList.Length; k++)
        {
            if (playerSkinInfoList[k] is not { bIsOpen: true }) continue;
            var skin = PlayerSkinDatabase.instance.listPlayerSkinData[k];
            fSkinOwnedTotal[(int)skin.eSkinOwnedEffectType] += skin.OwnedEffectValue;
        }
    }

    // The ally index doubles as its unit type.
    void SetUpParty()
    {
        for (int s = 0; s < allyBattleEntryList.Length; s++) allyBattleEntryList[s]?.Node.SetActive(false);
        for (int s = 0; s < nAllyBattleEntryIndexList.Length && s < allyBattleEntryList.Length; s++)
        {
            int a = nAllyBattleEntryIndexList[s];
            if (a == -1 || allyBattleEntryList[s] is not Ally ally) continue;
            ally.Node.SetActive(true);
            ally.SetAlly(allyInfoList[a], a, s);
        }
    }

    public void AddAllyAffinity()
    {
        for (int s = 0; s < nAllyBattleEntryIndexList.Length; s++)
            if (nAllyBattleEntryIndexList[s] is int a and not -1) allyInfoList[a].AddAffinity(1);
    }
}
