/*
 * Prepares the fights that the start calls and clear checks ask for. The four wave modes are thin
 * calls into CoSetWave that differ in wave list, enemy level, wait and slider; the boss dungeon
 * has its own shorter sequence. Both sequences lower the battle flags in LockForWave and raise
 * them at the end of CoBeginFight. nCurWave must already point at the wave to place.
 */
using System.Collections;
using Tormhaven.Platform;

namespace Tormhaven.Game;

// The wave set-up of each mode: walk on and heal between waves, draw the wave behind the in-battle curtain, place
// its enemies, open the curtain, show the banner, and let the battle run at the chosen speed.
public sealed partial class GameManager
{
    public const int nCentreEnemySlot = 2;
    /// <summary>
    /// Boss index b maps to character type 103 + b, so boss 0 is type 103; the boss types must stay
    /// consecutive in the enum.
    /// </summary>
    public const int nDungeonBossTypeOffset = 103;

    public IEnumerator CoSetNextBattle(bool bIsNextWave) =>
        CoSetWave(stageData.characterTypeList, bIsNextWave, _ => nCurStage, waitSecondsTwo, bIsTower: false);

    /// <summary>
    /// Tower enemies carry their own level in the wave entry; the other wave modes use one level
    /// for the whole wave.
    /// </summary>
    public IEnumerator CoSetNextBattle_MysteriousHierachy(bool bIsNextWave) =>
        CoSetWave(FloorWaves(), bIsNextWave, entry => entry.nLevel, waitSecondsOne, bIsTower: true);

    /// <summary>
    /// The enemy level grows by 40 per ordeal level from 80: level 0 gives 80, level 3 gives 200.
    /// </summary>
    public IEnumerator CoSetNextBattle_ForOrdeal(bool bIsNextWave) =>
        CoSetWave(stageData.characterTypeList, bIsNextWave, _ => 40 * nCurOrdealLevel + 80, waitSecondsOne, bIsTower: false);

    public IEnumerator CoSetNextBattle_ForMemoryShard(bool bIsNextWave) =>
        CoSetWave(stageData.characterTypeList, bIsNextWave, _ => MemoryShardStage(nCurMemoryShardLevel), waitSecondsOne, bIsTower: false);

    /// <summary>
    /// A floor without data becomes an empty list, which CoSetWave leaves at once.
    /// </summary>
    List<List<EnemyInfo>> FloorWaves() => mysteriousHierarchyDatabase.GetFloorEnemies(nCurMysteriousHierarchyFloor) ?? [];

    IEnumerator CoSetWave(List<List<EnemyInfo>> waves, bool bIsNextWave, Func<EnemyInfo, int> level, WaitForSeconds waitAfterOpen, bool bIsTower)
    {
        // Tested before LockForWave, so a missing wave ends the coroutine without touching the
        // battle flags.
        if (nCurWave >= waves.Count) yield break;
        LockForWave();
        if (bIsNextWave)
        {
            PlayerAndAllyPushRightAnim();
            HealForNextWave();
            yield return waitSecondsOne;
            sceneChange_InBattle?.ScreenIn();
            yield return waitSecondsOne;
            // Done after the curtain has had a second to close, so the jump back from the walk is
            // hidden.
            PlayerAndAllyRestPosition();
        }
        else sceneChange_InBattle?.ScreenIn();
        if (bIsTower) mainUIController?.UpdateCurStageSlider_ForMysteriousHierachy();
        else mainUIController?.UpdateCurStageSlider();
        // Clears gauge left from the previous wave, so the party does not start the new one partly
        // charged.
        PlayerAndAllyAttackGaugeReset();
        PlaceWave(waves[nCurWave], level);
        sceneChange_InBattle?.ScreenOut();
        yield return waitAfterOpen;
        yield return CoBeginFight();
    }

    public IEnumerator CoSetDungeonBattle()
    {
        LockForWave();
        sceneChange_InBattle?.ScreenIn();
        PlayerAndAllyAttackGaugeReset();
        int b = SelectedDungeon();
        // The stored level counts from 0, so 1 is added for the enemy: stored 0 fights at level 1.
        PlaceEnemy(nCentreEnemySlot, nCurDungeonChallengeLevel[b] + 1, (CharacterType)(nDungeonBossTypeOffset + b), Rating.Count, true);
        sceneChange_InBattle?.ScreenOut();
        yield return waitSecondsOne;
        yield return CoBeginFight();
    }

    void LockForWave()
    {
        // With bIsBattleStart down, TryEndWave returns false, so the still empty enemy slots are
        // not taken for a cleared wave.
        bIsCanManipulate = false;
        bIsBattleStart = false;
        bIsSomeoneAttacking = false;
    }

    IEnumerator CoBeginFight()
    {
        mainUIController?.ShowBattleStart();
        yield return waitSecondsOne;
        UpdateGameSpeed();
        // Raised last, after the enemies are placed and the banner has had its second.
        bIsBattleStart = true;
        bIsCanManipulate = true;
    }

    // Emergency Cookie: a share of the hero's HP between waves, at least 1.
    void HealForNextWave()
    {
        var cookie = relicDatas[(int)RelicType.EmergencyCookie];
        if (player == null || !cookie.bIsRelicOpened) return;
        // The cast drops fractions: 1000 HP at 5 percent heals 50, while 10 HP at 5 percent would
        // give 0 and is lifted to 1.
        player.Heal(Math.Max(1, (int)(player.fTotalHp * (cookie.fRelicCurEffect / 100f))));
    }

    // A lone enemy stands in the centre; a larger wave fills the slots in order.
    void PlaceWave(List<EnemyInfo> wave, Func<EnemyInfo, int> level)
    {
        if (wave.Count == 1)
        {
            PlaceEnemy(nCentreEnemySlot, level(wave[0]), wave[0].eEnemyType, wave[0].eRating, false);
            return;
        }
        // Three enemies take slots 0, 1 and 2. Entries beyond the number of slots are not placed,
        // and an empty wave places nothing.
        for (int j = 0; j < wave.Count && j < enemyList.Length; j++) PlaceEnemy(j, level(wave[j]), wave[j].eEnemyType, wave[j].eRating, false);
    }

    void PlaceEnemy(int nSlot, int nLevel, CharacterType eType, Rating eRating, bool bIsDungeonBoss)
    {
        // A slot that does not exist or holds no Enemy is skipped silently. The slot number also
        // picks the standing position, so transformEnemyPositions must run parallel to enemyList.
        if (nSlot >= enemyList.Length || enemyList[nSlot] is not Enemy enemy) return;
        enemy.SetEnemyData(nLevel, eType, eRating, transformEnemyPositions[nSlot], bIsDungeonBoss);
    }
}
