using System.Collections;
using Tormhaven.Platform;

namespace Tormhaven.Game;

// The clear checks: once per wave, when the last enemy is gone, the next wave or the mode's payout. A try is spent
// only by a clear.
public sealed partial class GameManager
{
    public const int nSkillOpenStageStep = 20;
    public const int nTutorialAfterRelic = 23;

    /// <summary>A fallen enemy asks the mode being played whether its wave, or the whole fight, is won.</summary>
    public void CheckModeClear()
    {
        switch (eCurTryDungeonType)
        {
            case DungeonType.MysteriousHierachy: CheckStageClear_MysteriousHierachy(); break;
            case DungeonType.Dungeon: DungeonClear(); break;
            case DungeonType.None: break;
            default: CheckStageClear(); break;
        }
    }

    /// <summary>The clear check of the main stage, the ordeal and the memory shards.</summary>
    void CheckStageClear()
    {
        if (!TryEndWave()) return;
        if (nCurWave < stageData.characterTypeList.Count - 1)
        {
            nCurWave++;
            StartCoroutine(eCurTryDungeonType switch
            {
                DungeonType.Ordeal => CoSetNextBattle_ForOrdeal(true),
                DungeonType.MemoryShard => CoSetNextBattle_ForMemoryShard(true),
                _ => CoSetNextBattle(true),
            });
        }
        else if (eCurTryDungeonType == DungeonType.MemoryShard) PayMemoryShard();
        else if (eCurTryDungeonType == DungeonType.Ordeal) PayOrdeal();
        else PayStage();
        HideTargeting();
    }

    void CheckStageClear_MysteriousHierachy()
    {
        if (!TryEndWave()) return;
        int nWaves = FloorWaves().Count;
        if (nCurWave < nWaves - 1)
        {
            DevLog.Info("nCurWave : " + nCurWave + " / " + nWaves);
            nCurWave++;
            DevLog.Info("nCurWave : " + nCurWave + " / " + nWaves);
            StartCoroutine(CoSetNextBattle_MysteriousHierachy(true));
        }
        else PayMysteriousHierachy();
        HideTargeting();
    }

    void DungeonClear()
    {
        if (!TryEndWave()) return;
        PayDungeon();
        HideTargeting();
    }

    // Several enemies dying in one step still end the wave once. A hero already dead has lost, even when a reflected
    // hit took the last enemy with it: one battle, one ending.
    bool TryEndWave()
    {
        // bIsBattleStart is the once-per-wave latch: it is cleared below and set again by
        // CoBeginFight, so later calls from the same wave return false. It also blocks the check
        // while the next wave is still being set up.
        if (!bIsBattleStart || player is { bIsDead: true }) return false;
        // An active node counts as a living enemy, so a dying enemy must deactivate its node
        // before the check can succeed.
        for (int i = 0; i < enemyList.Length; i++)
            if (enemyList[i].Node.ActiveSelf) return false;
        bIsBattleStart = false;
        return true;
    }

    void PayStage()
    {
        // Taken before nCurStage goes up, so the reward belongs to the stage just beaten.
        var rewards = CalculrateStageResult(nCurStage);
        PayAll(rewards);
        nCurStage++;
        if (player != null) player.PlayerLeftStatPoint++;
        // Integer division of the already raised stage: with 50 stages per map, stage 49 becoming
        // 50 opens level 1. The clamp stops it at nMaxMemoryShardLevel.
        nOpenMemoryShardLevel = Math.Clamp(nCurStage / MainUIController.nStagesPerMap, 0, nMaxMemoryShardLevel);
        UpdateQuestProgress(QuestType.ClearStage, 1);
        AddAchievementProgress("stage_clear", 1);
        AddDailyMissionCount(DailyMissionType.TryStage_1, 1);
        SendStageRanking();
        OpenSkillsByStage();
        // On the relic path the items are already paid and the stage already raised; the result
        // screen, affinity and UpdateData wait for the coroutine.
        if (TryUnlockRelic(out var relic) && relic != null) StartCoroutine(CoShowRelicAndResult(relic, rewards));
        else ShowResultAndSave(rewards);
        mainUIController?.UpdateAllUnlocks();
    }

    // Skill i opens at stage 20 i.
    void OpenSkillsByStage()
    {
        // At stage 45 skills 0, 1 and 2 qualify. The level test leaves trained skills alone, and
        // checking the whole array also opens a skill whose stage was passed earlier.
        for (int i = 0; i < nPlayerSkillLevel.Length; i++)
            if (nCurStage >= nSkillOpenStageStep * i && nPlayerSkillLevel[i] <= 0) nPlayerSkillLevel[i] = 1;
    }

    void PayMemoryShard()
    {
        // Rewards come from the replayed stage, while nCurStage itself stays as it is.
        var rewards = CalculrateStageResult(MemoryShardStage(nCurMemoryShardLevel));
        PayAll(rewards);
        stageResultUI?.Show(rewards);
        AddDailyMissionCount(DailyMissionType.ClearMemoryShard_5, 1);
        nMemoryShardLeftTryCount--;
        UpdateQuestProgress(QuestType.ClearMemoryShard, 1);
        AddAllyAffinity();
        UpdateData(false);
    }

    void PayOrdeal()
    {
        var rewards = ordealUI?.listLevelRewardItems[nCurOrdealLevel] ?? [];
        stageResultUI?.Show(rewards);
        AddDailyMissionCount(DailyMissionType.OrdealClear_1, 1);
        // Beating the newest open level opens the next one; with nClearOrdealLevel at 3, winning
        // level 3 makes it 4, and winning level 2 again changes nothing. The length test stops the
        // count at the number of titles.
        if (nClearOrdealLevel < GlobalStrings.strOrdealTitle_Kor.Length && nCurOrdealLevel == nClearOrdealLevel) nClearOrdealLevel++;
        PayAll(rewards);
        UpdateQuestProgress(QuestType.ClearOrdeal, 1);
        nDailyOrdealChallengeCount--;
        AddAllyAffinity();
        UpdateData(false);
    }

    void PayMysteriousHierachy()
    {
        // Read before the floor number goes up, or the player would get the next floor's reward.
        var rewards = mysteriousHierarchyDatabase.GetRewardsForFloor(nCurMysteriousHierarchyFloor);
        PayAll(rewards);
        nCurMysteriousHierarchyFloor++;
        AddDailyMissionCount(DailyMissionType.TryMysteriousHierarchy_1, 1);
        UpdateQuestProgress(QuestType.ClearMysteriousHierarchy, 1);
        stageResultUI?.Show(rewards);
        AddAllyAffinity();
        UpdateData(false);
    }

    void PayDungeon()
    {
        int b = SelectedDungeon();
        var rewards = new List<ItemData> { GenerateRandomDungeonReward(b) };
        PayAll(rewards);
        // Opens a new level when the newest one is beaten, and stops at the top level.
        if (nCurDungeonChallengeLevel[b] == nDungeonClearLevel[b] && nDungeonClearLevel[b] < TopDungeonLevel()) nDungeonClearLevel[b]++;
        nDailyDungeonChallengeCount--;
        UpdateQuestProgress(QuestType.ClearDungeon, 1);
        AddAllyAffinity();
        AddDailyMissionCount(DailyMissionType.DungeonClear_1, 1);
        stageResultUI?.Show(rewards);
        UpdateData(false);
    }

    // Each boss dungeon ends at its top level (0-based, shown one higher); past it the boss's numbers would overflow.
    int TopDungeonLevel() => Math.Max(0, nMaxDungeonChallengeLevel - 1);

    /// <summary>Holds every boss's chosen and opened level within the dungeon's levels, as a saved document may not.</summary>
    public void CapDungeonLevels()
    {
        for (int b = 0; b < nDungeonClearLevel.Length; b++)
        {
            // The opened level is clamped first because it is the upper bound for the chosen one.
            // With a top level of 9, a saved 14 opened and 12 chosen become 9 and 9.
            nDungeonClearLevel[b] = Math.Clamp(nDungeonClearLevel[b], 0, TopDungeonLevel());
            nCurDungeonChallengeLevel[b] = Math.Clamp(nCurDungeonChallengeLevel[b], 0, nDungeonClearLevel[b]);
        }
    }

    void PayAll(List<ItemData> rewards)
    {
        for (int i = 0; i < rewards.Count; i++) AddItem(rewards[i]);
    }

    /// <summary>
    /// Shared by the direct path and the relic path, so a stage clear adds affinity once whichever
    /// way it goes.
    /// </summary>
    void ShowResultAndSave(List<ItemData> rewards)
    {
        stageResultUI?.Show(rewards);
        AddAllyAffinity();
        UpdateData(false);
    }

    /// <summary>The relic overlay first, in real time; the result screen once it has finished.</summary>
    public IEnumerator CoShowRelicAndResult(RelicData relicData, List<ItemData> listReward)
    {
        string strName = GetLocaleString(GlobalStrings.strRelicName_Kor[(int)relicData.eType]);
        showRelicUnlock?.Invoke(relicData.strIconPath, strName);
        while (!IsRelicUnlockFinished()) yield return null;
        ShowResultAndSave(listReward);
        // The result keeps the relic in sight that the overlay announced.
        stageResultUI?.ShowWonRelic(GameSprites.Load(Scene, relicData.strIconPath), strName);
        if (nTutorialIndex == nTutorialAfterRelic) ShowTutorial();
    }
}
