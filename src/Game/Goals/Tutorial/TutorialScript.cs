/*
 * Turns a tutorial index into a TutorialStep. The table of rows is built once and kept, and it
 * holds text keys and functions instead of nodes, so it is tied to no scene. Build picks the row
 * at the index and runs its functions against the GameManager it is given, which yields the nodes
 * to point at and the action to perform. The sentence arrays named s0_1 and so on are declared in
 * the other half of the class.
 */
using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>
/// The tutorial's script: one step per value of <see cref="GameManager.nTutorialIndex"/>, built afresh from this table
/// at each call, so its targets are the live objects of the scene and its actions the real buttons' own.
/// </summary>
public static partial class TutorialScript
{
    // A target looked up when the step is built; null when the scene has no such object.
    delegate Node? Target(GameManager gm);

    /// <summary>
    /// Pass ExplainedArea by name when there is no highlight, as index 3 does; with neither, as at
    /// index 10, the text points at nothing.
    /// </summary>
    sealed record Group(string[] Texts, Target? HighlightTarget = null, Target? ExplainedArea = null);

    /// <summary>
    /// Action has two stages: the outer function takes the GameManager when the step is built, and
    /// the one it returns does the work on completion. WaitForClick alone does not tie the end to a
    /// target: index 29 sets it but highlights nothing, so EndsOnHighlight is false.
    /// </summary>
    sealed record Row(string Id, bool WaitForClick, Group[] Groups, Func<GameManager, Action>? Action = null);

    /// <summary>
    /// An active node wins over an inactive one of the same name; the second search runs only when
    /// the first finds nothing.
    /// </summary>
    static Node? Named(GameManager gm, string strName) =>
        gm.Scene.Root.FindDeep(strName, includeInactive: false) ?? gm.Scene.Root.FindDeep(strName);

    /// <summary>
    /// Same two passes, confined to one screen's subtree; a null screen gives null without
    /// searching.
    /// </summary>
    static Node? NamedIn(Component? screen, string strName) =>
        screen == null ? null : screen.Node.FindDeep(strName, includeInactive: false) ?? screen.Node.FindDeep(strName);

    /// <summary>
    /// Only the result screen may be missing here; its buttonReturnMain must be set whenever the
    /// screen exists.
    /// </summary>
    static Node? ReturnMain(GameManager gm) => gm.stageResultUI?.buttonReturnMain.Node;

    /// <summary>
    /// Serves both groups of index 3, so the rewards stay the explained area while the highlight
    /// moves to the return button.
    /// </summary>
    static Node? Rewards(GameManager gm) => NamedIn(gm.stageResultUI, "Rewards");

    static Node? WonRelic(GameManager gm) => gm.stageResultUI?.objectRelic;

    // The result screen steps that announce a new mode close it and go out to the adventure screen.
    static Action HideResultThenAdventure(GameManager gm) => () =>
    {
        // Both screens are read when the action runs, not when the step is built, and a missing
        // result screen does not stop the move to the adventure.
        gm.stageResultUI?.Hide();
        gm.mainUIController?.PushAdventure();
    };

    /// <summary>
    /// Only the second group has a target, which is enough because EndsOnHighlight looks at the
    /// last group alone.
    /// </summary>
    static Row ModeOpened(string strId, string[] first, string[] second) =>
        new(strId, true, [new(first), new(second, ReturnMain)], HideResultThenAdventure);

    // Built on first use: the sentence arrays of the other half of this class are then set.
    static Row?[]? rowsBuilt;

    static Row?[] Rows => rowsBuilt ??= BuildRows();

    /// <summary>
    /// A row's position is its index and the numbers in comments are mere labels, so inserting or
    /// removing a row shifts all later steps. A null keeps the place of an index without a step.
    /// </summary>
    static Row?[] BuildRows() =>
    [
        /* 0 */ new("First1", true, [new(s0_1, gm => gm.mainUIController?.buttonChangeAdventrue.Node)], gm => () => gm.mainUIController?.PushAdventure()),
        /* 1 */ new("First2", true, [new(s1_1, gm => gm.mainUIController?.buttonStage.Node)], gm => () => gm.StartStage()),
        /* 2 */ new("First3", false,
        [
            new(s2_1, ExplainedArea: gm => Named(gm, "Player Skill Slot")), new(s2_2, gm => Named(gm, "BarsBack")), new(s2_3, gm => Named(gm, "Player Skill Slot")),
            new(s2_4, gm => Named(gm, "Auto Progress Button")), new(s2_5, gm => Named(gm, "GameSpeed Button")),
        ]),
        /* 3 */ new("StageClear", true, [new(s3_1, ExplainedArea: Rewards), new(s3_2, ReturnMain, Rewards)], gm => () => gm.stageResultUI?.PushReturnMain()),
        /* 4 */ new("ItemUpgrade", true, [new(s4_1, gm => gm.buttonPlayerEquipUI?.Node)], gm => gm.PushPlayerEquip),
        /* 5 */ new("ItemUpgrade2", true, [new(s5_1, gm => gm.playerEquipUI?.buttonUpgrade.Node)], gm => () => gm.playerEquipUI?.PushUpgrade(true)),
        /* 6 */ new("ItemUpgrade3", true, [new(s6_1, gm => gm.playerEquipUI?.buttonOk?.Node)], gm => () => gm.playerEquipUI?.PushOk()),
        /* 7 */ new("PlayerStat", true, [new(s7_1, gm => gm.buttonPlayerStatUI?.Node)], gm => gm.PushPlayerStat),
        /* 8 */ new("PlayerStat_2", false, [new(s8_1, ExplainedArea: gm => NamedIn(gm.playerStatUI, "StatContents"))]),
        /* 9 */ new("PlayerSkill", true, [new(s9_1, gm => gm.buttonPlayerSkillUI?.Node)], gm => gm.PushPlayerSkill),
        /* 10 */ new("PlayerSkill_2", false, [new(s10_1)]),
        /* 11 */ new("AllySummon", true, [new(s11_1, gm => gm.buttonAllySummon?.Node)], gm => gm.PushAllySummon),
        /* 12 */ new("AllySummon_2", true, [new(s12_1, gm => gm.allySummonUI?.buttonSummonOnce.Node)], gm => () => gm.allySummonUI?.PushSummon(1)),
        /* 13 */ new("AllySummon_3", false, [new(s13_1)]),
        /* 14 */ new("AllyEntrySetting", true, [new(s14_1, gm => gm.buttonEntrySettingUI?.Node)], gm => gm.PushEntrySetting),
        /* 15 */ new("AllyEntrySetting_2", true, [new(s15_1, gm => NamedIn(gm.allyEntrySettingUI, "Ally Entry UI"))],
            gm => () => gm.allyEntrySettingUI?.SelectSlot_ForTutorial(0)),
        /* 16 */ new("AllyEntrySetting_3", true, [new(s16_1, gm => NamedIn(gm.allyListUI, "Scroll View_Ally List"))],
            gm => () => gm.allyListUI?.SelectSlot(CharacterType.WeakDemon)),
        /* 17 */ new("AllyEntrySetting_4", true, [new(s17_1, gm => gm.allyInfoUI?.buttonSetEntry.Node)], gm => () => gm.allyInfoUI?.PushSettingEntry()),
        /* 18 */ new("AllyEntrySetting_5", false, [new(s18_1)]),
        /* 19 */ new("SkinTutorial", true, [new(s19_1, gm => gm.buttonSkinListUI?.Node)], gm => gm.PushSkinList),
        /* 20 */ new("SkinTutorial_2", true, [new(s20_1, gm => NamedIn(gm.playerSkinUI, "Scroll View_Skin List"))],
            gm => () => gm.skinInfoUI?.Show(PlayerSkinType.Player_Normal)),
        /* 21 */ new("SkinTutorial_3", false, [new(s21_1)]),
        /* 22 */ new("TutorialFinish", false, [new(s22_1)]),
        /* 23 */ new("GetFirstRelic", true, [new(s23_1, ExplainedArea: WonRelic), new(s23_2, ReturnMain, WonRelic)], gm => () => gm.stageResultUI?.PushReturnMain()),
        /* 24 */ new("GetFirstRelic_2", true, [new(s24_1, gm => gm.buttonRelicListUI?.Node)], gm => gm.PushRelicList),
        /* 25 */ new("GetFirstRelic_3", false, [new(s25_1)]),
        /* 26 */ null,
        /* 27 */ ModeOpened("OpenMysteriousHierachy", s27_1, s27_2),
        /* 28 */ new("OpenMysteriousHierachy", true, [new(s28_1, gm => gm.buttonMysteriousHierachy?.Node)], gm => gm.PushMysteriousHierachy),
        /* 29 */ new("OpenMysteriousHierachy", true, [new(s29_1)]),
        /* 30 */ null,
        /* 31 */ ModeOpened("OpenMemoryShard", s31_1, s31_2),
        /* 32 */ new("OpenMemoryShard_2", true, [new(s32_1, gm => gm.buttonMemoryShard?.Node)], gm => gm.PushMemoryShard),
        /* 33 */ new("OpenMemoryShard_3", true, [new(s33_1)]),
        /* 34 */ null,
        /* 35 */ ModeOpened("OpenDungeon", s35_1, s35_2),
        /* 36 */ new("OpenDungeon_2", true, [new(s36_1, gm => gm.buttonDungeon?.Node)], gm => gm.PushDungeon),
        /* 37 */ new("OpenDungeon_3", true, [new(s37_1)]),
        /* 38 */ null,
        /* 39 */ ModeOpened("OpenOrdeal", s39_1, s39_2),
        /* 40 */ new("OpenOrdeal_2", true, [new(s40_1, gm => gm.buttonOrdeal?.Node)], gm => gm.PushOrdeal),
        /* 41 */ new("OpenOrdeal_3", true, [new(s41_1)]),
    ];

    /// <summary>The number of indices the script covers; from here on the tutorial is over.</summary>
    public static int Count => Rows.Length;

    /// <summary>The step of this index with its targets found in the live scene, or null for an index without a step.</summary>
    public static TutorialStep? Build(int nIndex, GameManager gm)
    {
        // The range test comes first so the lookup cannot throw: -1, 42 and the empty index 26 all
        // return null. Null therefore does not by itself mean the tutorial is over; compare with
        // Count for that.
        if (nIndex < 0 || nIndex >= Rows.Length || Rows[nIndex] is not { } row) return null;
        // Invoke only creates the action here; nothing is pressed until OnStepComplete is called.
        var step = new TutorialStep { Id = row.Id, WaitForClick = row.WaitForClick, OnStepComplete = row.Action?.Invoke(gm) };
        // Targets are looked up once, now, so a node created later needs a new Build. Texts are
        // copied so that changing a step's list leaves the shared table intact.
        foreach (var group in row.Groups)
            step.SentenceGroups.Add(new TutorialSentenceGroup { Texts = [.. group.Texts], HighlightTarget = group.HighlightTarget?.Invoke(gm), ExplainedArea = group.ExplainedArea?.Invoke(gm) });
        return step;
    }
}
