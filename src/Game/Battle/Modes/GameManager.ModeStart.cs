using System.Collections;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

// The start calls of the five modes and their start sequences: lock input, close the main curtain, stop the music,
// set up the battle and its first wave, then play the mode's music and open the curtain. The callers check tries and
// unlocks and set the level first. Each start call tells whether the battle really started, so a caller that hides
// its screen keeps it when the start was refused.
public sealed partial class GameManager
{
    public const int nTutorialFirstStage = 2;

    public bool StartStage()
    {
        if (!CheckCanTouch(fDefaultTouchCoolDown) || !bIsCanManipulate || !inventory.CheckInventory(1)) return false;
        StartCoroutine(CoStartStage());
        return true;
    }

    public bool StartDungeon()
    {
        if (!bIsCanManipulate || !inventory.CheckInventory(1)) return false;
        StartCoroutine(CoStartDungeon());
        return true;
    }

    public bool StartStage_MysteriousHierachy()
    {
        if (!CheckCanTouch(fDefaultTouchCoolDown) || !bIsCanManipulate) return false;
        // Past the last floor there is no wave to fight: a start would lock input with no battle.
        if (IsEveryFloorCleared())
        {
            ShowMessage(MysteriousHierachyUI.strTowerFinished);
            return false;
        }
        StartCoroutine(CoStartStage_MysteriousHierachy());
        return true;
    }

    public bool StartOrdeal()
    {
        if (!CheckCanTouch(fDefaultTouchCoolDown) || !bIsCanManipulate) return false;
        StartCoroutine(CoStartOrdeal());
        return true;
    }

    public bool StartStageMemoryShard()
    {
        if (!CheckCanTouch(fDefaultTouchCoolDown) || !bIsCanManipulate || !inventory.CheckInventory(1)) return false;
        StartCoroutine(CoStartMemoryShard());
        return true;
    }

    IEnumerator CoStartStage()
    {
        yield return CoCloseForMode(DungeonType.Stage);
        mainUIController?.ShowStageUI();
        stageData.SetEnemy(nCurStage);
        SetBattleGeneralSetting();
        ShowAutoProgressButton("자동 진행");
        StartCoroutine(CoSetNextBattle(false));
        yield return waitSecondsZeroDotFive;
        OpenForMode(Bgm.Stage);
        yield return waitSecondsOne;
        if (nTutorialIndex == nTutorialFirstStage) ShowTutorial();
    }

    IEnumerator CoStartStage_MysteriousHierachy()
    {
        yield return CoCloseForMode(DungeonType.MysteriousHierachy);
        mainUIController?.ShowMysteriousHierachyStageUI();
        SetBattleGeneralSetting();
        ShowAutoProgressButton("자동 진행");
        StartCoroutine(CoSetNextBattle_MysteriousHierachy(false));
        yield return waitSecondsZeroDotFive;
        OpenForMode(Bgm.mysteriousHierachy);
    }

    IEnumerator CoStartDungeon()
    {
        yield return CoCloseForMode(DungeonType.Dungeon);
        mainUIController?.ShowDungeonUI();
        SetBattleGeneralSetting();
        StartCoroutine(CoSetDungeonBattle());
        yield return waitSecondsZeroDotFive;
        OpenForMode(Bgm.Dungeon);
    }

    IEnumerator CoStartOrdeal()
    {
        yield return CoCloseForMode(DungeonType.Ordeal);
        mainUIController?.ShowOrdealStageUI();
        stageData.SetEnemy_ForOrdeal(nCurOrdealLevel);
        SetBattleGeneralSetting();
        StartCoroutine(CoSetNextBattle_ForOrdeal(false));
        yield return waitSecondsZeroDotFive;
        OpenForMode(Bgm.Ordeal);
    }

    IEnumerator CoStartMemoryShard()
    {
        yield return CoCloseForMode(DungeonType.MemoryShard);
        mainUIController?.ShowStageUI();
        stageData.SetEnemy(MemoryShardStage(nCurMemoryShardLevel));
        SetBattleGeneralSetting();
        ShowAutoProgressButton("자동 반복");
        StartCoroutine(CoSetNextBattle_ForMemoryShard(false));
        yield return waitSecondsZeroDotFive;
        OpenForMode(Bgm.MemoryShard);
    }

    /// <summary>The stage a memory-shard level replays: the middle of its block of 50.</summary>
    public static int MemoryShardStage(int nLevel) => MainUIController.nStagesPerMap * nLevel + 25;

    IEnumerator CoCloseForMode(DungeonType eMode)
    {
        bIsCanManipulate = false;
        eCurTryDungeonType = eMode;
        sceneChange_Main?.ScreenIn();
        AudioManager.instance?.StopBgm();
        yield return waitSecondsOne;
    }

    void OpenForMode(Bgm eBgm)
    {
        AudioManager.instance?.PlayBgm(eBgm);
        sceneChange_Main?.ScreenOut();
    }

    void ShowAutoProgressButton(string strLabel)
    {
        if (buttonAutoProgress == null) return;
        buttonAutoProgress.Node.SetActive(true);
        if (buttonAutoProgress.Node.Find("Text_AutoProgress")?.GetComponent<Text>() is { } label) label.Value = GetLocaleString(strLabel);
        UpdateAutoProgressEffect();
    }
}
