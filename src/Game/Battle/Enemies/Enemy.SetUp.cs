/*
 * Readies a reused enemy object for a wave and works out its fight stats. SetEnemyData clears the
 * last wave's state, lets SetBossRow or SetOrdinaryRow fill allyData and name the sprite library,
 * then sets the body, HP, stats and gauge. UpdateStat also runs after buff changes, and it starts
 * again from the level formulas, so it can be called repeatedly without buffs compounding.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;

namespace Tormhaven.Game;

// The set-up for a wave and the stats by level and buffs.
public sealed partial class Enemy
{
    const int nSkillActionCycle = 2;

    public void SetEnemyData(int nStage, CharacterType eType, Rating eRating, Node transformPosition, bool bIsDungeonBoss)
    {
        ResetForWave(bIsDungeonBoss);
        Node.Position = transformPosition.Position;
        transformStartPosition = transformPosition;
        for (int i = 0; i < objectRatingAura.Length; i++) objectRatingAura[i].SetActive(false);
        var database = AllyDatabase.instance;
        string? strLibrary = bIsDungeonBoss ? SetBossRow(eType, database) : SetOrdinaryRow(eType, eRating, database);
        // Stored before UpdateStat below, which reads the level from nCurStage.
        nCurStage = nStage;
        fTotalHp = EnemyStats.TotalHp(nStage, bIsDungeonBoss);
        if (strLibrary == null || allyData == null)
        {
            DevLog.Error("Enemy 캐릭터 라이브러리 로드 실패");
            return;
        }
        changeBody.SetLibrary(strLibrary, FigureLooks.ForUnit(eType.ToString(), (int)allyData.eAllyRating, bIsDungeonBoss));
        fCurHp = fTotalHp;
        UpdateStat();
        if (hpbar != null)
        {
            hpbar.Node.SetActive(true);
            hpbar.SetHP(fCurHp, fTotalHp);
        }
        fAttackGauge = 0f;
        sliderAttackGauge.Value = 0f;
    }

    void ResetForWave(bool bIsBoss)
    {
        bIsDead = false;
        bIsStun = false;
        bIsAttacking = false;
        bIsDungeonBoss = bIsBoss;
        nPatternIndex = 0;
        nBossTurnCount = 0;
        Node.SetActive(true);
        changeBody.painter.tint = Platform.Drawing.Color.White;
        listEnemyBuffDatas.Clear();
        for (int i = 0; i < imageBuffIcon.Length; i++) imageBuffIcon[i].Node.SetActive(false);
        anim.PlayIdle();
    }

    // The copy carries its own skill record, so setting it for this rating never touches the catalogue row.
    string? SetOrdinaryRow(CharacterType eType, Rating eRating, AllyDatabase database)
    {
        string? strLibrary = database.GetCharacterSpriteLibrary(eType);
        if (strLibrary == null) return null;
        var row = database.GetAllyData((int)eType);
        row.eAllyRating = eRating;
        row.allySkillData.SetSkillData(eType, eRating);
        allyData = row;
        // Ratings numbered below 2 give a negative index and show no aura; 2 lights aura 0, 3
        // lights aura 1.
        int nAura = (int)eRating - 2;
        if (nAura >= 0 && nAura < objectRatingAura.Length) objectRatingAura[nAura].SetActive(true);
        bIsRanged = row.bIsRanged;
        // Attack picks a basic attack while this is above 0, so the first action is a basic one.
        // Lower ratings don't need it: Attack gives them no skill.
        if (eRating >= Rating.Unique) nSkillCoolDown = nSkillActionCycle;
        return strLibrary;
    }

    string? SetBossRow(CharacterType eType, AllyDatabase database)
    {
        // A shallow copy lets top-level fields change without touching the database row, but
        // objects it refers to stay shared.
        allyData = database.GetDungeonBossData(eType)?.ShallowCopy();
        if (allyData == null) return null;
        bIsRanged = allyData.bIsRanged;
        return database.GetCharacterSpriteLibrary_ForDunegeon(eType);
    }

    public void UpdateStat()
    {
        bIsStun = BuffList.Sum(listEnemyBuffDatas, out float fAttackBuff, out float fDefenseBuff, out float fSpeedBuff);
        int L = nCurStage;
        fAttack = EnemyStats.Attack(L, bIsDungeonBoss);
        fDefense = EnemyStats.Defense(L, bIsDungeonBoss);
        fCriticalPer = EnemyStats.CriticalPer(L);
        fCriticalDamagePer = EnemyStats.CriticalDamagePer(L);
        fAttackSpeed = EnemyStats.AttackSpeed(L, bIsDungeonBoss);
        var doll = GameManager.instance.relicDatas[(int)RelicType.CursedDoll];
        // The relic cuts defense to a whole number, at least 1, before the buff factor: 50 with an
        // effect of 15 gives 42, and a buff sum of -80 then multiplies by 0.3, the lowest factor,
        // for 12.6.
        if (doll.bIsRelicOpened) fDefense = MathF.Max(1f, (int)(fDefense * (1f - doll.fRelicCurEffect / 100f)));
        fAttack *= EnemyStats.BuffFactor(fAttackBuff);
        fDefense *= EnemyStats.BuffFactor(fDefenseBuff);
        fAttackSpeed *= EnemyStats.BuffFactor(fSpeedBuff);
        // Passes the finished floats to the hit box by value; a later change to the fields needs
        // another SetData, as in BossPattern.
        attack.SetData(fAttack, fCriticalPer, fCriticalDamagePer, fDefensePenetration, Node);
    }
}
