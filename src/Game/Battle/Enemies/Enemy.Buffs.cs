/*
 * Keeps the buff records, the stats computed from them and the icon row in step. ApplyBuff and
 * DecreaseBuff both change listEnemyBuffDatas first, then run UpdateStat and UpdateBuffUI, which
 * read the finished list. Icons match records by list index, so a removed record moves the later
 * ones down a place.
 */
namespace Tormhaven.Game;

// The enemy's buffs: every action counts them down; a boss shrugs off Stun.
public sealed partial class Enemy
{
    static readonly string[] strBuffIconPaths = BuildBuffIconPaths();

    public void ApplyBuff(BuffType eType, float fBuffEffect, int nBuffTurn)
    {
        if (bIsDungeonBoss && eType == BuffType.Stun) return;
        BuffList.Stack(listEnemyBuffDatas, eType, fBuffEffect, nBuffTurn);
        AudioManager.instance?.PlaySfx(Sfx.BuffSound);
        UpdateStat();
        UpdateBuffUI();
    }

    public void DecreaseBuff()
    {
        // The turns are counted down before expired records are removed, so the indexes hold still
        // during the loop.
        for (int i = 0; i < listEnemyBuffDatas.Count; i++) listEnemyBuffDatas[i].DecreaseBuffTurns();
        BuffList.RemoveExpired(listEnemyBuffDatas);
        UpdateStat();
        UpdateBuffUI();
    }

    /// <summary>Records beyond the icon count are not shown.</summary>
    public void UpdateBuffUI()
    {
        for (int i = 0; i < imageBuffIcon.Length; i++) imageBuffIcon[i].Node.SetActive(false);
        for (int i = 0; i < listEnemyBuffDatas.Count && i < imageBuffIcon.Length; i++)
        {
            var record = listEnemyBuffDatas[i];
            if (record.eBuffType == BuffType.Count || record.nBuffTurnCount <= 0) continue;
            imageBuffIcon[i].Node.SetActive(true);
            imageBuffIcon[i].Painter = GameSprites.Load(Scene, strBuffIconPaths[(int)record.eBuffType]);
        }
    }

    static string[] BuildBuffIconPaths()
    {
        var paths = new string[(int)BuffType.Count];
        // Indexed by the enum's number, so BuffType must run from 0 without gaps up to Count.
        for (int i = 0; i < paths.Length; i++) paths[i] = "Icon/" + (BuffType)i;
        return paths;
    }
}
