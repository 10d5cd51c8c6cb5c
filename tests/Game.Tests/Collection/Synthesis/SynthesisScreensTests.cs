/*
 * Checks the synthesis hub and its ally and skin tabs: picking three materials, single and bulk
 * runs, the pickers' counts and the tab the hub opens on. The constructor and Dispose surround
 * each test with a fresh host and put the shared random source back. A typical test gives out
 * copies, fixes the draw with FixedRandom, opens a tab, fills the slots and confirms, then reads
 * the result slots, the remaining copies and the goal counters. Every trio uses up three copies,
 * and a failed one gives a copy back.
 */
using Tormhaven.Game.Tests.Collection.HeroGrowth;
using Tormhaven.Game.Tests.Goals;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Collection.Synthesis;

/// <summary>
/// Sharing one xUnit collection keeps these tests from running beside the other scene tests, which
/// matters because GameRandom.Shared is static.
/// </summary>
[Collection("Scene")]
public sealed class SynthesisScreensTests : IDisposable
{
    readonly AllyHost host = new();
    /// <summary>
    /// Taken before a test swaps in a fixed draw, so that Dispose can restore it for the tests that
    /// follow.
    /// </summary>
    readonly GameRandom previousRandom = GameRandom.Shared;
    readonly List<(QuestType, int)> quests = [];
    readonly AchievementWatch achievements;

    public SynthesisScreensTests()
    {
        host.Gm.QuestProgressed += (q, n) => quests.Add((q, n));
        achievements = new AchievementWatch();
    }

    public void Dispose()
    {
        GameRandom.Shared = previousRandom;
        host.Dispose();
    }

    GameManager Gm => host.Gm;

    /// <summary>
    /// Picks by place in the rating's list, so indexes 0 and 1 give two different allies of one
    /// rating.
    /// </summary>
    static CharacterType AllyOf(Rating eRating, int nIndex = 0) => AllyDatabase.instance.GetCharacterListByRating(eRating)[nIndex];

    static PlayerSkinType SkinOf(Rating eRating, int nIndex = 0) => PlayerSkinDatabase.instance.GetSkinListByRating(eRating)[nIndex];

    /// <summary>
    /// Show lands on the equipment tab, so the wanted tab is tapped afterwards.
    /// </summary>
    void OpenTab(string strTab)
    {
        Gm.synthesisSelectUI!.Show();
        host.Tap(strTab);
    }

    /// <summary>Fills the three ally material slots through the picker, always tapping its first row.</summary>
    void PickAllies()
    {
        // The first cell is looked up again in each round because the picker leaves out copies
        // already placed. With three copies of one ally it offers 3, then 2, then 1, so the caller
        // must have given out at least three.
        for (int i = 0; i < 3; i++)
        {
            host.Tap("AllySynthesisSlot_" + i);
            host.Tap(Gm.allySelectUI!.loopGridView.CellFor(0)!.GetRequired<AllySlot>().buttonSelect.Node);
            host.Tap("AllySelectUI/Window/Button_SelectDone");
        }
    }

    /// <summary>
    /// Requires exactly one open popup, so a second question left on screen fails here instead of
    /// giving the wrong text.
    /// </summary>
    string PopUpText() => Assert.Single(Gm.popupPoolManager.listPopUpPools, n => n.ActiveSelf).GetRequired<PopUpUI>().textSentence.Value;

    /// <summary>
    /// The single run includes the chance itself: a draw of 30 succeeds at 30 percent and 30.01
    /// fails. The bulk run treats a draw of 30 as a failure.
    /// </summary>
    [Theory]
    [InlineData(30f, Rating.Unique)]
    [InlineData(30.01f, Rating.Rare)]
    public void ASingleRareTrioSucceedsUpToTheChanceAndOtherwiseGivesTheFirstMaterialBack(float fDraw, Rating eResult)
    {
        var eAlly = AllyOf(Rating.Rare);
        host.Own(eAlly, nDuplicates: 3);
        GameRandom.Shared = new FixedRandom(fDraw);
        OpenTab("Button_Tab_Ally");
        PickAllies();

        var ui = Gm.allySynthesisUI!;
        Assert.Equal([(int)eAlly, (int)eAlly, (int)eAlly], ui.nAllyIndex);
        // The preview shows the rating aimed for, one above the materials, before the outcome is
        // known.
        Assert.True(ui.layout.objectRatingAura_Expect[(int)Rating.Unique].ActiveSelf);
        Assert.False(ui.layout.objectRatingAura_Expect[(int)Rating.Rare].ActiveSelf);
        Assert.Equal(Gm.GetLocaleString("성공 확률") + " : 30 %", ui.layout.textSuccessPer.Value);
        host.Tap("AllySynthesisUI/Window/Button_Synthesis");
        host.Tap("Button_Yes");

        var shown = Gm.summonResultUI!.pooledAllySlots.Where(s => s.Node.ActiveSelf).ToList();
        Assert.Equal(eResult, AllyTable.Rows[(int)Assert.Single(shown).eCharacterType].eRating);
        // On failure 3 copies gain the returned one and lose the three materials, leaving 1; on
        // success all 3 are gone.
        Assert.Equal(eResult == Rating.Rare ? 1 : 0, Gm.allyInfoList[(int)eAlly].nAllyDuplicateCount);
        Assert.Equal(1, Gm.nCurDailyMissionCount[(int)DailyMissionType.AllySynthesys_1]);
        Assert.Equal([(QuestType.AllySynthesis, 1)], quests);
        Assert.Equal([("ally_synthesis", 1)], achievements.Moved());
        Assert.Contains(true, host.Saves);
        // The slots are emptied to -1 afterwards, so spent materials cannot be used for a second
        // run.
        Assert.Equal([-1, -1, -1], ui.nAllyIndex);
    }

    [Fact]
    public void TheReturnedCopyOfACappedAllyIsLostBeforeTheMaterialsAreSpent()
    {
        var eAlly = AllyOf(Rating.Normal);
        host.Own(eAlly, nDuplicates: 10);
        GameRandom.Shared = new FixedRandom(99f);
        OpenTab("Button_Tab_Ally");
        PickAllies();
        host.Tap("AllySynthesisUI/Window/Button_Synthesis");
        host.Tap("Button_Yes");
        // The count is capped at 10, so the returned copy adds nothing and spending three leaves
        // 7. Spending first would leave room for it and give 8.
        Assert.Equal(7, Gm.allyInfoList[(int)eAlly].nAllyDuplicateCount);
    }

    [Fact]
    public void ThePickerCountsTheCopiesAlreadyPlacedAndNeverOffersLegendary()
    {
        var eAlly = AllyOf(Rating.Epic);
        host.Own(eAlly, nDuplicates: 2);
        host.Own(AllyOf(Rating.Legendary), nDuplicates: 5);
        var picker = Gm.allySelectUI!;
        // Rating.Count stands for no rating filter, yet the five legendary copies still do not
        // appear.
        picker.MakeFilteredList(Rating.Count, []);
        Assert.Equal([(eAlly, 2)], picker.viewList.Select(v => (v.type, v.remainingCount)));
        picker.MakeFilteredList(Rating.Epic, [(int)eAlly]);
        Assert.Equal([(eAlly, 1)], picker.viewList.Select(v => (v.type, v.remainingCount)));
        // Both copies are placed, so nothing remains and the ally drops out of the list
        // altogether.
        picker.MakeFilteredList(Rating.Epic, [(int)eAlly, (int)eAlly]);
        Assert.Empty(picker.viewList);

        var answers = new List<(bool, int)>();
        // The index is read inside the callback, so this records what the picker holds at the
        // moment it answers. Closing without a choice answers false with -1.
        picker.Show(true, Rating.Count, [], b => answers.Add((b, picker.nSelectedIndex)));
        host.Tap("AllySelectUI/Window/Button_OK");
        Assert.Equal([(false, -1)], answers);
        Assert.False(picker.Node.ActiveSelf);
    }

    [Fact]
    public void RePickingAFilledSlotCountsItsOwnAllyAsPlacedAndMarksThePick()
    {
        var eAlly = AllyOf(Rating.Rare);
        host.Own(eAlly, nDuplicates: 3);
        OpenTab("Button_Tab_Ally");
        host.Tap("AllySynthesisSlot_0");
        var picker = Gm.allySelectUI!;
        var card = picker.loopGridView.CellFor(0)!;
        host.Tap(card.GetRequired<AllySlot>().buttonSelect.Node);
        Assert.True(picker.objectSelect.ActiveSelf);
        // There is one marker, moved under the chosen card, so the parent tells which card is
        // marked.
        Assert.Same(card, picker.objectSelect.Parent);
        host.Tap("AllySelectUI/Window/Button_SelectDone");
        // One filled slot is enough to offer the reset, but not the synthesis, which needs all
        // three.
        Assert.True(Gm.allySynthesisUI!.layout.buttonReset.Node.ActiveSelf);
        Assert.False(Gm.allySynthesisUI.layout.buttonSynthsis.Node.ActiveSelf);

        host.Tap("AllySynthesisSlot_0");
        // The ally already in slot 0 is not handed back while that slot is picked again, so 3
        // copies show as 2. The earlier mark is also cleared.
        Assert.Equal([(eAlly, 2)], picker.viewList.Select(v => (v.type, v.remainingCount)));
        Assert.False(picker.objectSelect.ActiveSelf);
    }

    [Fact]
    public void AUniqueTrioThatSucceedsCountsOneEpic()
    {
        host.Own(AllyOf(Rating.Unique), nDuplicates: 3);
        GameRandom.Shared = new FixedRandom(0f);
        OpenTab("Button_Tab_Ally");
        PickAllies();
        host.Tap("AllySynthesisUI/Window/Button_Synthesis");
        host.Tap("Button_Yes");
        Assert.Equal(1, Gm.nEpicGetCount);
    }

    /// <summary>
    /// Seven duplicates make two full trios across both allies, 4 + 3 = 2 x 3 + 1, and one is left
    /// over. Each trio has its own result and counts once for the mission. Here the draw must be
    /// below 30, so 29.99 succeeds and 30 fails.
    /// </summary>
    [Theory]
    [InlineData(29.99f, Rating.Unique, 1)]
    [InlineData(30f, Rating.Rare, 1)]
    public void BulkOverSevenRareDuplicatesRunsTwoTriosAndSucceedsOnlyBelowTheChance(float fDraw, Rating eResult, int nLeft)
    {
        host.Own(AllyOf(Rating.Rare, 0), nDuplicates: 4);
        host.Own(AllyOf(Rating.Rare, 1), nDuplicates: 3);
        GameRandom.Shared = new FixedRandom(fDraw);
        OpenTab("Button_Tab_Ally");
        host.Tap("AllySynthesisUI/Window/Button_BulkSynthesis_Rare");
        Assert.Equal("<color=cyan>Rare</color>\n" + Gm.GetLocaleString("동료 일괄 합성을 진행하시겠습니까?"), PopUpText());
        host.Tap("Button_Yes");

        var shown = Gm.summonResultUI!.pooledAllySlots.Where(s => s.Node.ActiveSelf).ToList();
        Assert.Equal(2, shown.Count);
        Assert.All(shown, s => Assert.Equal(eResult, AllyTable.Rows[(int)s.eCharacterType].eRating));
        // Failed trios hand copies back and raise the sum, so the leftover is compared only when
        // both succeed.
        if (eResult == Rating.Unique)
            Assert.Equal(nLeft, Gm.allyInfoList[(int)AllyOf(Rating.Rare, 0)].nAllyDuplicateCount + Gm.allyInfoList[(int)AllyOf(Rating.Rare, 1)].nAllyDuplicateCount);
        Assert.Equal(2, Gm.nCurDailyMissionCount[(int)DailyMissionType.AllySynthesys_1]);
        Assert.Equal([("ally_synthesis", 2)], achievements.Moved());
    }

    [Fact]
    public void BulkWithFewerThanThreeSpareCopiesOnlyTellsSo()
    {
        host.Own(AllyOf(Rating.Normal), nDuplicates: 2);
        OpenTab("Button_Tab_Ally");
        host.Tap("AllySynthesisUI/Window/Button_BulkSynthesis_Normal");
        // The question is still asked with only two copies; the shortage is found after the yes,
        // and nothing is spent.
        host.Tap("Button_Yes");
        Assert.Equal(["합성 가능한 동료가 부족합니다."], host.Messages);
        Assert.Equal(2, Gm.allyInfoList[(int)AllyOf(Rating.Normal)].nAllyDuplicateCount);
        Assert.Empty(achievements.Moved());
    }

    [Fact]
    public void ASkinTrioFromThePickerSynthesizesAndItsBulkQuestionKeepsTheLabelOnTheLine()
    {
        var eSkin = SkinOf(Rating.Normal);
        var info = Gm.playerSkinInfoList[(int)eSkin];
        info.bIsOpen = true;
        // The count holds the spare copies, and the picker reads it, so three are needed to fill
        // the three slots.
        info.nSkinCount = 3;
        GameRandom.Shared = new FixedRandom(0f);
        OpenTab("Button_Tab_Skin");
        for (int i = 0; i < 3; i++)
        {
            host.Tap("SkinSynthesisSlot_" + i);
            // Skins have no picker of their own: the skin screen opens in a selecting mode, and
            // its first cell is tapped each time.
            host.Tap(Gm.playerSkinUI!.gridSkins.CellFor(0)!.GetRequired<PlayerSkinSlot>().buttonSelect.Node);
            host.Tap("PlayerSkinUI/Window/Button_SelectDone");
        }
        host.Tap("SkinSynthesisUI/Window/Button_Synthesis");
        host.Tap("Button_Yes");

        var shown = Gm.summonResultUI!.pooledSkinSlots.Where(s => s.Node.ActiveSelf).ToList();
        Assert.Single(shown);
        Assert.Equal(0, info.nSkinCount);
        Assert.Equal([(QuestType.SkinSynthesis, 1)], quests);
        Assert.Equal([("form_synthesis", 1)], achievements.Moved());
        Assert.Equal(1, Gm.nCurDailyMissionCount[(int)DailyMissionType.SkinSynthesys_1]);

        // The result is put away before the next button is tapped on the screen beneath it.
        Gm.summonResultUI.Hide();
        host.Tap("SkinSynthesisUI/Window/Button_BulkSynthesis_Epic");
        // The label is followed by a space here, where the ally question breaks the line after it.
        Assert.Equal("<color=lime>Epic</color> " + Gm.GetLocaleString("형상 일괄 합성을 진행하시겠습니까?"), PopUpText());
    }

    /// <summary>
    /// Leaves the hub from the skin tab, so a remembered tab would show up when it is opened again.
    /// </summary>
    [Fact]
    public void TheHubAlwaysReopensOnTheEquipmentTab()
    {
        var hub = Gm.synthesisSelectUI!;
        OpenTab("Button_Tab_Skin");
        Assert.True(Gm.skinSynthesisUI!.Node.ActiveSelf);
        Assert.False(Gm.allyEquipSynthesisUI!.Node.ActiveSelf);
        Assert.False(hub.buttonTabs[(int)SynthesisSelectUI.TabType.Skin].Interactable);
        host.Tap("SynthesisSelectUI/Button_Close");
        Assert.False(hub.Node.ActiveSelf);

        host.Main.Rest();
        Gm.PushSynthesisSelect();
        Assert.True(hub.Node.ActiveSelf);
        Assert.True(Gm.allyEquipSynthesisUI.Node.ActiveSelf);
        Assert.False(Gm.skinSynthesisUI.Node.ActiveSelf);
        // The disabled button marks the current tab, so it has to move back together with the
        // panel.
        Assert.False(hub.buttonTabs[(int)SynthesisSelectUI.TabType.AllyEquip].Interactable);
    }
}
