/*
 * Drives the real screens headlessly and checks that states a player could confuse look different.
 * Looks are compared as lists of colours: Face and Colours replay a painter into a recording
 * renderer, so two buttons count as alike when their painters issue the same colours in the same
 * order. The tests set game state on the host's manager first, then open a screen and read its
 * nodes; most get there by taps, the free summon by calling Show. Tests that need a mode or a
 * fight use ModeHost, the others MainHost, which has to enter the main scene before its buttons
 * are tapped.
 */
using Tormhaven.Game.Art;
using Tormhaven.Game.Tests.Battle.Modes;
using Tormhaven.Game.Tests.MainUI;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Layout;

// States a player must tell apart at a glance, reached through the screens' own buttons.
[Collection("Scene")]
public class DistinctStatesTests
{
    /// <summary>The colours a painter lays down on a button-sized rectangle, in order.</summary>
    static List<Color> Colours(Painter painter)
    {
        // Both sides of a comparison go through this same rectangle and white tint, so a
        // difference in the lists comes from the painter and not from a button's size.
        var renderer = new RecordingRenderer(new FixedTextMeasure());
        painter(renderer, new RectF(0f, 0f, 300f, 110f), Color.White);
        return renderer.Commands.Select(c => c.Color).ToList();
    }

    /// <summary>
    /// Reads the painter alone: the image's own Tint is not part of the result, which is why the
    /// tab test checks tints separately.
    /// </summary>
    static List<Color> Face(Node button) => Colours(button.GetRequired<Image>().Painter!);

    static void TapNode(MainHost main, Node node)
    {
        // A null answer means the tap would be accepted. Asking first makes a covered or disabled
        // node fail here with its reason, not later as a screen that never changed.
        Assert.Null(main.Host.WhyTapRefused(node));
        main.Host.TapAt(UIGeometry.VisibleScreenRect(node).Center);
        main.Rest();
    }

    [Theory]
    [InlineData("Button_MysteriousHierachy", "MysteriousHierachyUI")]
    [InlineData("Button_Dungeon", "DungeonUI")]
    [InlineData("Button_MemoryShard", "MemoryShardUI")]
    public void A_mode_screens_close_button_is_not_coloured_like_its_fight(string strOpen, string strScreen)
    {
        using var host = new ModeHost();
        // The stage is written directly, so the unlocks are refreshed by hand before the mode's
        // button is tapped.
        host.Gm.nCurStage = 100;
        host.Gm.mainUIController!.UpdateAllUnlocks();
        host.Tap(strOpen);
        var fight = host.Host.Find(strScreen + "/Window/Button_Challenge");
        var close = host.Host.Find(strScreen + "/Window/Button_OK");
        Assert.NotEqual(Face(fight), Face(close));
        // Being unlike the fight button is not enough: this pins the close button to the plain
        // style.
        Assert.Equal(Colours(PanelArt.Button(ButtonStyle.Plain)), Face(close));
    }

    [Fact]
    public void The_chosen_boss_tab_is_marked_and_follows_the_taps()
    {
        using var host = new ModeHost();
        host.Gm.nCurStage = 100;
        host.Gm.mainUIController!.UpdateAllUnlocks();
        host.Tap("Button_Dungeon");
        var tabs = host.Gm.dungeonUI!.buttonDungeonTabs;
        // Returning to 0 at the end shows that a mark is also taken off and given back, not just
        // added.
        foreach (int nTap in new[] { 0, 2, 1, 0 })
        {
            // A tab that takes no taps is skipped, yet the checks below still expect it to be the
            // chosen one. So a skip passes only where that tab is already selected, as 0 may be on
            // opening.
            if (tabs[nTap].Interactable) TapNode(host.Main, tabs[nTap].Node);
            Assert.Equal(nTap, host.Gm.dungeonUI.nSelectDungeonIndex);
            for (int i = 0; i < tabs.Length; i++)
            {
                var chosen = tabs[i].Node.Find("Chosen")!;
                Assert.Equal(i == nTap, chosen.ActiveSelf);
                // The chosen tab keeps its full colour, the others their plain face.
                Assert.Equal(i == nTap ? Color.White : tabs[i].NormalTint, tabs[i].TargetGraphic!.Tint);
            }
        }
    }

    /// <summary>
    /// Either cost alone must leave the button locked: 1,000,000 gold with 0 stones looks the same
    /// as having nothing, and only the row with both expects gold.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u, false)]
    [InlineData(1_000_000u, 0u, false)]
    [InlineData(0u, 1_000u, false)]
    [InlineData(1_000_000u, 1_000u, true)]
    public void The_equipment_upgrade_looks_ready_only_with_its_cost_in_hand(uint nGold, uint nStones, bool bIsReady)
    {
        using var main = new MainHost();
        main.EnterMain();
        main.Gm.PlayerGold = nGold;
        main.Gm.PlayerUpgradeStone = nStones;
        main.Host.Tap("Button_PlayerEquip");
        main.Rest();
        var upgrade = main.Gm.playerEquipUI!.buttonUpgrade;
        Assert.Equal(Colours(PanelArt.Button(bIsReady ? ButtonStyle.Gold : ButtonStyle.Locked)), Face(upgrade.Node));
        // Grey or not, it still answers.
        Assert.Null(main.Host.WhyTapRefused(upgrade.Node));
    }

    [Theory]
    [InlineData(0u, false)]
    [InlineData(1_000u, true)]
    public void The_relic_upgrade_looks_ready_only_with_its_fragments_in_hand(uint nFragments, bool bIsReady)
    {
        // Relic 10 is opened at level 5 before the list is shown, so the fragments are the one
        // thing that differs between the two rows.
        using var main = new MainHost();
        var gm = main.Gm;
        main.EnterMain();
        gm.relicDatas[10].OpenRelic();
        gm.relicDatas[10].nRelicLevel = 5;
        gm.PlayerRelicFragments = nFragments;
        main.Host.Tap("Button_RelicList");
        main.Rest();
        TapNode(main, gm.relicListUI!.relicSlots[10].Node);
        var upgrade = gm.relicListUI.buttonUpgrade;
        Assert.Equal(Colours(PanelArt.Button(bIsReady ? ButtonStyle.Gold : ButtonStyle.Locked)), Face(upgrade.Node));
        Assert.Null(main.Host.WhyTapRefused(upgrade.Node));
    }

    /// <summary>
    /// With 0 rubies, an unowned WeakDemon gives a price of 0, which is covered and stays white.
    /// Once it is owned the price is 200 and the count takes the shortage colour, even at the same
    /// tutorial index.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tutorials_free_summon_shows_no_price_it_lacks(bool bIsDemonOwned)
    {
        using var main = new MainHost();
        main.EnterMain();
        main.Gm.nTutorialIndex = AllySummonUI.nTutorialFreeSummon;
        main.Gm.PlayerRuby = 0;
        if (bIsDemonOwned) main.Gm.allyInfoList[(int)CharacterType.WeakDemon].SetOpen();
        main.Gm.allySummonUI!.Show();
        main.Host.StepFrames(1);
        var once = main.Gm.allySummonUI.needItemSlot_Once;
        Assert.Equal(bIsDemonOwned ? "200" : "0", once.textNeedCount.Value);
        Assert.Equal(bIsDemonOwned ? NeedItemSlot.colorShort : Color.White, once.textCurCount!.Color);
    }

    [Fact]
    public void The_team_picker_marks_the_allies_already_in_the_team()
    {
        using var main = new MainHost();
        var gm = main.Gm;
        main.EnterMain();
        CharacterType[] owned = [CharacterType.ElfArcher, CharacterType.Golem, CharacterType.Archer];
        foreach (var eType in owned) gm.allyInfoList[(int)eType].SetOpen();
        gm.nAllyBattleEntryIndexList[0] = (int)CharacterType.Golem;
        gm.nAllyBattleEntryIndexList[3] = (int)CharacterType.Archer;
        main.Host.Tap("Button_EntrySetting");
        main.Rest();
        // Slot 1 is the empty place being filled, while slots 0 and 3 hold the Golem and the
        // Archer. The ElfArcher is owned but unplaced, so its card must carry no mark.
        TapNode(main, gm.allyEntrySettingUI!.allyEntrySlots[1].buttonSlot.Node);
        Assert.True(gm.allyListUI!.bIsEntryAllyMode);
        var cards = new List<AllySlot>();
        gm.allyListUI.loopGridView.Node.GetComponentsInChildren(cards);
        var shown = cards.Where(c => owned.Contains(c.eCharacterType)).ToList();
        // Without this count the loop below would pass on a grid that had built no owned cards.
        Assert.Equal(3, shown.Count);
        foreach (var card in shown)
            Assert.True(card.objectEntryMark!.ActiveSelf == (card.eCharacterType != CharacterType.ElfArcher), card.eCharacterType + "'s mark");
        Assert.All(cards.Where(c => !owned.Contains(c.eCharacterType)), c => Assert.False(c.objectEntryMark!.ActiveSelf));
        // The mark leaves the card's rating word whole.
        foreach (var card in shown.Where(c => c.objectEntryMark!.ActiveSelf))
        {
            var mark = UIGeometry.ScreenRect(card.objectEntryMark!);
            // Single also requires exactly one rating word to be showing on the card; none or two
            // would throw.
            var rating = card.objectRatingText.Single(t => t.ActiveSelf);
            Assert.False(mark.Overlaps(UIGeometry.ScreenRect(rating)), $"{card.eCharacterType}'s mark at {mark} covers its rating at {UIGeometry.ScreenRect(rating)}");
        }
    }

    [Fact]
    public void A_chests_preview_does_not_look_like_a_reward_received()
    {
        using var main = new MainHost();
        var gm = main.Gm;
        main.EnterMain();
        gm.nCurDailyMissionPoint = 20;
        main.Host.Tap("Button_Mission");
        main.Rest();
        // No chest is reached: chest 1 shows its contents, under a closed chest.
        main.Host.Tap("MissionStepBox_1/Image_Chest");
        main.Rest();
        var preview = gm.itemRewardInfoUI;
        Assert.True(preview.Node.ActiveSelf);
        Assert.True(preview.Node.Find("Window/Image_Chest")!.ActiveInHierarchy);
        // Taken while the preview is open, to be compared with the reward panel's colours at the
        // end.
        var previewWindow = Colours(preview.Node.Find("Window")!.GetRequired<Image>().Painter!);
        main.Host.Tap("ItemRewardInfoUI/Window/Button_OK");
        main.Rest();
        // Chest 0 reached: it opens and pays, in the panel of rewards received.
        gm.nCurDailyMissionPoint = 30;
        // The mission screen is not reopened after the points rise, so this tap has to go by the
        // new value.
        main.Host.Tap("MissionStepBox_0/Image_Chest");
        main.Rest();
        var received = gm.itemResultUI;
        Assert.True(received.Node.ActiveSelf);
        Assert.Null(received.Node.Find("Window/Image_Chest"));
        Assert.NotEqual(previewWindow, Colours(received.Node.Find("Window")!.GetRequired<Image>().Painter!));
    }

    [Fact]
    public void The_defeat_screen_says_the_battle_was_lost_in_every_language()
    {
        using var host = new ModeHost();
        var gm = host.Gm;
        host.Tap("Button_Stage");
        host.WaitForFight();
        // The hero is left at 1 health and not killed outright, so the defeat screen comes up
        // through the battle's own course.
        gm.player!.fCurHp = 1f;
        host.Host.WaitUntil(() => host.Failed.Node.ActiveSelf, 120f, "the hero to fall");
        var word = host.Host.Find("StageFailedUI/Window/Text_Defeat");
        Assert.True(word.ActiveInHierarchy);
        // Ties the word on screen to the key looked up below; the translations are then read from
        // the table without switching the game's language.
        Assert.Equal(StageFailedUI.strDefeatKey, word.GetRequired<LocalizedText>().strKey);
        Assert.Equal(gm.mainUIController!.textCurTryStage.Value, host.Failed.textTitle.Value);
        var locale = Platform.Localization.LocaleService.LoadDefault();
        var words = Platform.Localization.LocaleCodes.All.Select(code => locale.Get(StageFailedUI.strDefeatKey, code)).ToList();
        // The order follows LocaleCodes.All, so adding or moving a locale there means changing
        // this list too.
        Assert.Equal(["Defeat", "Niederlage", "Kalah", "敗北", "패배", "Derrota", "Поражение", "Derrota", "Yenilgi", "Thất bại"], words);
    }
}
