/*
 * Switches between the town, the stage ladder and the battle by setting the maps and content nodes
 * on or off outright, so a view does not depend on which one was shown before. ShowMain and
 * ShowAdventure do this themselves, while the four battle modes each choose a map and a title and
 * leave the switching to ShowBattleView. The wave bar is filled separately by the slider updates,
 * which differ only in where the number of waves comes from.
 */
using System.Globalization;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

// The views and their maps. Every view first hides the stage and dungeon maps.
public sealed partial class MainUIController
{
    public void ShowMain()
    {
        HideStageMaps();
        objectGameStartMap.SetActive(false);
        objectMainMap.SetActive(true);
        objectAdventureMap.SetActive(false);
        SetBattleMapsActive(false);
        SetMainActive(true);
        objectBattleContents.SetActive(false);
        SetAdventureActive(false);
        if (!HasCurrentQuest()) return;
        ShowCurrentQuest();
        gameManager.UpdateAttendanceButtonActive();
    }

    public void ShowAdventure()
    {
        HideStageMaps();
        objectGameStartMap.SetActive(false);
        objectMainMap.SetActive(false);
        objectAdventureMap.SetActive(true);
        SetBattleMapsActive(false);
        SetMainActive(false);
        objectBattleContents.SetActive(false);
        SetAdventureActive(true);
        if (HasCurrentQuest()) ShowCurrentQuest();
        textNextStage.Value = gameManager.GetLocaleString("다음 스테이지") + ":" + gameManager.nCurStage;
    }

    /// <summary>
    /// The current stage is the one still to be played, as the ladder shows it under the next-stage
    /// text, so the last cleared stage is one less: at stage 1 this shows 0.
    /// </summary>
    public void ShowClearedStage() =>
        textPlayerCurStage.Value = gameManager.GetLocaleString("클리어 스테이지") + ":" + (gameManager.nCurStage - 1).ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The town's and the adventure's own texts again, in the language just chosen (no screen fills them then).</summary>
    public void RefreshViewTexts()
    {
        if (objectMainContents.ActiveInHierarchy) ShowClearedStage();
        if (objectAdventureContents.ActiveInHierarchy) textNextStage.Value = gameManager.GetLocaleString("다음 스테이지") + ":" + gameManager.nCurStage;
    }

    /// <summary>A main stage, or a memory-shard level on the map of the stage it replays.</summary>
    public void ShowStageUI()
    {
        bool bIsMemoryShard = gameManager.eCurTryDungeonType == DungeonType.MemoryShard;
        // Maps change every 50 stages, so the added 25 puts each shard level in the middle of a
        // block: level 0 stands for stage 25 on map 0, level 2 for stage 125 on map 2.
        int nStage = bIsMemoryShard ? gameManager.nCurMemoryShardLevel * nStagesPerMap + 25 : gameManager.nCurStage;
        // Integer division picks the block and the remainder wraps it: with eight maps, stage 120
        // gives map 2 and stage 430 gives block 8, which is map 0 again.
        int nMapIndex = StageMapIndex(nStage, objectMapList.Length);
        DevLog.Info("MapIndex : " + nMapIndex);
        ShowBattleView(objectMapList[nMapIndex], bShowSlider: true);
        textCurTryStage.Value = bIsMemoryShard
            ? gameManager.GetLocaleString("모험 기록") + " " + (gameManager.nCurMemoryShardLevel + 1)
            : gameManager.GetLocaleString("Stage ") + gameManager.nCurStage.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowDungeonUI()
    {
        int nDungeon = SelectedDungeonIndex();
        gameManager.bIsAutoProgress = false;
        // Only the map index wraps, so with three maps dungeon 4 is fought on map 1. The name and
        // level arrays below are read with the plain index and need an entry for each dungeon.
        ShowBattleView(objectDungeonMapList[nDungeon % objectDungeonMapList.Length], bShowSlider: false);
        textCurTryStage.Value = gameManager.GetLocaleString(GlobalStrings.strDungeonNameKr[nDungeon]) + " Lv" + (gameManager.nCurDungeonChallengeLevel[nDungeon] + 1);
    }

    public void ShowMysteriousHierachyStageUI()
    {
        ShowBattleView(objectMysteriousHierachyMap, bShowSlider: true);
        // Floors are counted from 0 and shown from 1, as are the dungeon and memory-shard levels.
        textCurTryStage.Value = (gameManager.nCurMysteriousHierarchyFloor + 1) + " " + gameManager.GetLocaleString("계층");
    }

    public void ShowOrdealStageUI()
    {
        ShowBattleView(objectOrdealMap, bShowSlider: true);
        textCurTryStage.Value = gameManager.GetLocaleString(GlobalStrings.strOrdealTitle_Kor[gameManager.nCurOrdealLevel]);
    }

    /// <summary>One map per block of 50 stages; the list starts over when it runs out.</summary>
    public static int StageMapIndex(int nStage, int nMapCount) => nMapCount > 0 ? nStage / nStagesPerMap % nMapCount : 0;

    public void UpdateCurStageSlider() => ShowWave(StageWaveCount());

    public void UpdateCurStageSlider_ForMysteriousHierachy() => ShowWave(FloorWaveCount());

    /// <summary>
    /// Does nothing while the bar is hidden, as in a dungeon, or when the count is 0, which is also
    /// the answer while no wave source is set; this keeps the division below valid. Waves count
    /// from 0, so wave 2 of 5 fills the bar to 0.6 and reads "3 / 5".
    /// </summary>
    void ShowWave(int nWaveCount)
    {
        if (!sliderCurStageWave.Node.ActiveSelf || nWaveCount <= 0) return;
        int nWave = CurWave() + 1;
        sliderCurStageWave.Value = (float)nWave / nWaveCount;
        textCurStageWave.Value = nWave + " / " + nWaveCount;
    }

    void ShowBattleView(Node objectMap, bool bShowSlider)
    {
        HideStageMaps();
        objectGameStartMap.SetActive(false);
        objectMainMap.SetActive(false);
        objectAdventureMap.SetActive(false);
        SetBattleMapsActive(false);
        // The chosen map is one of those just hidden, so it can only be activated after all the
        // hiding calls above.
        objectMap.SetActive(true);
        SetMainActive(false);
        SetAdventureActive(false);
        objectBattleContents.SetActive(true);
        ActiveQuestPanel(false);
        sliderCurStageWave.Node.SetActive(bShowSlider);
        textCurStageWave.Node.SetActive(bShowSlider);
        // Drawn anew for each battle view, so the frame follows the skin worn at that moment.
        ShowSkinIcon(imagePlayerSkinIcon_Battle, objectRatingAura_Battle);
    }

    void ShowSkinIcon(Image icon, Node[] auras)
    {
        var eSkin = gameManager.ePlayerSkinType_CurEquip;
        icon.Painter = MainArt.Portrait(eSkin);
        int nRating = (int)PlayerSkinDatabase.instance.listPlayerSkinData[(int)eSkin].eSkinRating;
        // The aura's index is the rating itself, unlike the idle figures, whose first aura belongs
        // to rating 2. A rating beyond the array leaves all auras off.
        for (int i = 0; i < auras.Length; i++) auras[i].SetActive(i == nRating);
    }

    void HideStageMaps()
    {
        for (int i = 0; i < objectMapList.Length; i++) objectMapList[i].SetActive(false);
        for (int i = 0; i < objectDungeonMapList.Length; i++) objectDungeonMapList[i].SetActive(false);
    }

    /// <summary>
    /// Covers the two battle maps that stand outside the lists HideStageMaps goes through. A new
    /// single map needs a line here, or it would stay on when the view changes.
    /// </summary>
    void SetBattleMapsActive(bool bIsActive)
    {
        objectMysteriousHierachyMap.SetActive(bIsActive);
        objectOrdealMap.SetActive(bIsActive);
    }

    /// <summary>
    /// The idle figures go on and off with the town, and SetMainIdle reads that state to decide
    /// whether to dress them.
    /// </summary>
    void SetMainActive(bool bIsActive)
    {
        objectMainContents.SetActive(bIsActive);
        objectMainContents_WorldSpace.SetActive(bIsActive);
        objectMainIdles.SetActive(bIsActive);
    }

    void SetAdventureActive(bool bIsActive)
    {
        objectAdventureContents.SetActive(bIsActive);
        objectAdventureContents_WorldSpace.SetActive(bIsActive);
    }

    void ShowCurrentQuest()
    {
        ActiveQuestPanel(true);
        RefreshCurrentQuest();
    }
}
