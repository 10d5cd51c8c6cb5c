/*
 * Pins the tutorial script to a table of expected steps, and checks its targets, its gaps and its
 * translations. TutorialScript.Build turns an index into a step or null, and needs a GameManager
 * from a built scene because the highlight targets are nodes of that scene. Most tests look at the
 * built steps without playing them; the one for indices without a step also goes through
 * ShowTutorial. A change to a step's sentences has to be matched in the table and in the total of
 * sentences further down.
 */
using Tormhaven.Game.Tests.MainUI;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game.Tests.Goals.Tutorial;

[Collection("Scene")]
public sealed class TutorialScriptTests
{
    // Index, id, waits for a click, and each group as "sentences:target" (target by node name, "-" for none).
    public static TheoryData<int, string, bool, string> Steps => new()
    {
        { 0, "First1", true, "4:Button_ChangeAdventure" },
        { 1, "First2", true, "4:Button_Stage" },
        { 2, "First3", false, "4:- 3:BarsBack 3:Player Skill Slot 1:Auto Progress Button 1:GameSpeed Button" },
        { 3, "StageClear", true, "3:- 2:Button_ReturnMain" },
        { 4, "ItemUpgrade", true, "2:Button_PlayerEquip" },
        { 5, "ItemUpgrade2", true, "6:Button_Upgrade" },
        { 6, "ItemUpgrade3", true, "2:Button_OK" },
        { 7, "PlayerStat", true, "1:Button_PlayerStat" },
        { 8, "PlayerStat_2", false, "3:-" },
        { 9, "PlayerSkill", true, "2:Button_PlayerSkill" },
        { 10, "PlayerSkill_2", false, "4:-" },
        { 11, "AllySummon", true, "2:Button_AllySummon" },
        { 12, "AllySummon_2", true, "2:Button_SummonOnce" },
        { 13, "AllySummon_3", false, "2:-" },
        { 14, "AllyEntrySetting", true, "1:Button_EntrySetting" },
        { 15, "AllyEntrySetting_2", true, "5:Ally Entry UI" },
        { 16, "AllyEntrySetting_3", true, "2:Scroll View_Ally List" },
        { 17, "AllyEntrySetting_4", true, "8:Button_SetEntry" },
        { 18, "AllyEntrySetting_5", false, "1:-" },
        { 19, "SkinTutorial", true, "2:Button_SkinList" },
        { 20, "SkinTutorial_2", true, "3:Scroll View_Skin List" },
        { 21, "SkinTutorial_3", false, "2:-" },
        { 22, "TutorialFinish", false, "3:-" },
        { 23, "GetFirstRelic", true, "1:- 1:Button_ReturnMain" },
        { 24, "GetFirstRelic_2", true, "1:Button_RelicList" },
        { 25, "GetFirstRelic_3", false, "3:-" },
        { 27, "OpenMysteriousHierachy", true, "1:- 1:Button_ReturnMain" },
        { 28, "OpenMysteriousHierachy", true, "2:Button_MysteriousHierachy" },
        { 29, "OpenMysteriousHierachy", true, "2:-" },
        { 31, "OpenMemoryShard", true, "1:- 1:Button_ReturnMain" },
        { 32, "OpenMemoryShard_2", true, "2:Button_MemoryShard" },
        { 33, "OpenMemoryShard_3", true, "2:-" },
        { 35, "OpenDungeon", true, "1:- 1:Button_ReturnMain" },
        { 36, "OpenDungeon_2", true, "2:Button_Dungeon" },
        { 37, "OpenDungeon_3", true, "5:-" },
        { 39, "OpenOrdeal", true, "1:- 1:Button_ReturnMain" },
        { 40, "OpenOrdeal_2", true, "2:Button_Ordeal" },
        { 41, "OpenOrdeal_3", true, "4:-" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_index_builds_its_step_with_its_groups_targets_and_action(int nIndex, string strId, bool bWait, string strGroups)
    {
        using var main = new MainHost();
        var step = TutorialScript.Build(nIndex, main.Gm)!;
        // Writes the groups in the table's form: index 23 has one sentence without a target and
        // one on the return button, giving "1:- 1:Button_ReturnMain". Node names may hold spaces,
        // as "Player Skill Slot" does, so the text is compared whole and not split again.
        string shown = string.Join(" ", step.SentenceGroups.Select(g => g.Texts.Count + ":" + (g.HighlightTarget?.Name ?? "-")));
        Assert.Equal((strId, bWait, strGroups), (step.Id, step.WaitForClick, shown));
        // Only a step that ends on its highlighted target has something to do when it is pressed.
        Assert.Equal(step.EndsOnHighlight, step.OnStepComplete != null);
    }

    /// <summary>
    /// The table compares node names, which do not tell whose screen a node belongs to; the
    /// ancestor check does. Group 0 is enough, since steps 15, 16 and 20 have a single group.
    /// </summary>
    [Fact]
    public void The_scroll_view_targets_are_those_of_the_screens_the_steps_explain()
    {
        using var main = new MainHost();
        Assert.True(TutorialScript.Build(16, main.Gm)!.SentenceGroups[0].HighlightTarget!.IsDescendantOf(main.Gm.allyListUI!.Node));
        Assert.True(TutorialScript.Build(20, main.Gm)!.SentenceGroups[0].HighlightTarget!.IsDescendantOf(main.Gm.playerSkinUI!.Node));
        Assert.True(TutorialScript.Build(15, main.Gm)!.SentenceGroups[0].HighlightTarget!.IsDescendantOf(main.Gm.allyEntrySettingUI!.Node));
    }

    /// <summary>
    /// 26, 30, 34 and 38 are the gaps between the table's runs of steps, 42 and 60 lie past its
    /// last row, and -1 lies before its first.
    /// </summary>
    [Theory]
    [InlineData(26)]
    [InlineData(30)]
    [InlineData(34)]
    [InlineData(38)]
    [InlineData(42)]
    [InlineData(60)]
    [InlineData(-1)]
    public void An_index_without_a_step_shows_nothing_and_changes_nothing(int nIndex)
    {
        using var main = new MainHost();
        main.Gm.nTutorialIndex = nIndex;
        int nSaves = 0;
        // Counts the save requests from here on, so the last assertion can show that ShowTutorial
        // neither moved the index nor asked for a save.
        main.Gm.SaveRequested += _ => nSaves++;
        Assert.Null(TutorialScript.Build(nIndex, main.Gm));
        main.Gm.ShowTutorial();
        main.Host.StepFrames(2);
        Assert.False(main.Gm.tutorialManager!.IsBlocking);
        Assert.Equal((nIndex, 0), (main.Gm.nTutorialIndex, nSaves));
    }

    [Fact]
    public void Every_sentence_is_a_locale_key_in_all_ten_languages_the_two_ending_in_question_dot_byte_exact()
    {
        using var main = new MainHost();
        var table = LocaleTable.Load(LocaleTable.DefaultPath);
        var sentences = new List<string>();
        // Indices in a gap build null and are passed over. Repeated sentences stay in the list, so
        // they count towards the total.
        for (int i = 0; i < TutorialScript.Count; i++)
            if (TutorialScript.Build(i, main.Gm) is { } step)
                foreach (var group in step.SentenceGroups) sentences.AddRange(group.Texts);
        // The sum of the sentence counts in Steps; index 2 alone adds 4 + 3 + 3 + 1 + 1 = 12.
        // Without this total, a step that lost its sentences would pass the loop below unnoticed.
        Assert.Equal(113, sentences.Count);
        // Goes through as many locales as the table holds; a missing key and an empty text both
        // fail, and the message names the key and the locale.
        foreach (var key in sentences)
            for (int n = 0; n < table.Locales.Count; n++)
                Assert.True(table.TryGet(key, n, out var text) && text.Length > 0, $"'{key}' has no {table.Locales[n]} text.");
        Assert.Contains("처음은 무료로 소환할 수 있으니 한 번 눌러보시겠어요?.", sentences);
        Assert.Contains("이제 이 동료를 출전 설정을 해보도록 할까요?.", sentences);
    }
}
