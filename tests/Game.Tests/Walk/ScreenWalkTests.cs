/*
 * Plays the game through its buttons in one language and gathers what reads badly into a list of
 * failures. The main theory prepares a strong player, enters the town and picks the language, then
 * sends the town and mode buttons through WalkScreen, which audits the screen, its tabs and, by
 * way of WalkInside, the pages behind its content. WalkStage, WalkDefeat and WalkModeBattles then
 * cover the battles. The helpers add to the shared list instead of asserting, so one run can
 * report many problems. Separate tests cover the relic screen, the locked modes and the sign-in.
 */
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Walk;

/// <summary>
/// Walks every screen and tab the town and the adventure open, through their buttons, after choosing a language in
/// the settings, and reads every visible label with the bundled fonts' metrics (<see cref="TextAudit"/>).
/// </summary>
[Collection("Scene")]
public class ScreenWalkTests
{
    /// <summary>
    /// Walked in this order. A name without its Button_ prefix labels the screen in failures, and
    /// the whole name selects the case in WalkInside, so renaming a button means changing both
    /// places.
    /// </summary>
    static readonly string[] townButtons =
    [
        "Button_PlayerStat", "Button_PlayerEquip", "Button_PlayerSkill", "Button_RelicList", "Button_SkinList",
        "Button_Inventory", "Button_AllyList", "Button_EntrySetting", "Button_AllySummon", "Button_SkinSummon",
        "Button_SynthesisSelect", "Button_AllyEquipPromote", "Button_Mission", "Button_Achievement", "Button_MailBox",
        "Button_Ranking", "Button_Shop", "Button_CashShop", "Button_Attendance", "Button_Setting",
    ];

    static readonly string[] modeButtons = ["Button_MysteriousHierachy", "Button_MemoryShard", "Button_Dungeon", "Button_Ordeal"];

    // Buttons inside a screen that show another page of it rather than leave it.
    static readonly string[] tabPrefixes = ["Button_Tab", "Button_Daily", "Button_Special", "Button_GoldShop", "Button_Help"];

    /// <summary>
    /// Rows are indexes into LocaleCodes.All, the same numbers LanguageButton and the audit take.
    /// </summary>
    public static TheoryData<int> Languages()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < LocaleCodes.All.Count; i++) data.Add(i);
        return data;
    }

    /// <summary>
    /// The language is picked before the town is first read, since the audit is built for that one
    /// language and what was drawn earlier is in the starting one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryScreenReadsWellInTheChosenLanguage(int nLanguage)
    {
        using var walk = new WalkHost();
        var failures = new List<string>();
        var audit = new TextAudit(walk.Table, nLanguage);
        Prepare(walk);
        EnterTown(walk);
        ChooseLanguage(walk, nLanguage, audit, failures);
        // The player's name comes from Prepare and belongs to no language, so the audit is told to
        // accept it.
        audit.Allowed.Add(walk.Gm.strUserName);
        failures.AddRange(audit.Check(walk.Host.Canvas.Node, "town"));
        failures.AddRange(UnnamedButtons(walk.Ui.objectMainContents, "town"));

        foreach (var name in townButtons) WalkScreen(walk, audit, name, failures);

        walk.Tap("Button_ChangeAdventure");
        // The change of scene runs behind a curtain; reading before it has gone would audit a
        // screen in passing.
        walk.WaitForCurtain();
        failures.AddRange(audit.Check(walk.Host.Canvas.Node, "adventure"));
        failures.AddRange(UnnamedButtons(walk.Ui.objectAdventureContents, "adventure"));
        foreach (var name in modeButtons) WalkScreen(walk, audit, name, failures);
        // The order of these three matters: WalkDefeat starts from the result screen WalkStage
        // leaves, and WalkModeBattles begins by leaving the defeat screen if there is one.
        WalkStage(walk, audit, failures);
        WalkDefeat(walk, audit, failures);
        WalkModeBattles(walk, audit, failures);

        // The count includes repeats while the list below it drops them, so three identical
        // failures read as 3 problems and a single line.
        Assert.True(failures.Count == 0, $"{failures.Count} problem(s):\n" + string.Join("\n", failures.Distinct()));
    }

    // A caption filled when the relic screen was built follows a language chosen later; the cost reads "owned / needed".
    [Fact]
    public void TheRelicScreenShowsTheLanguageChosenAfterTheStart()
    {
        using var walk = new WalkHost();
        var gm = walk.Gm;
        gm.nTutorialIndex = 60;
        gm.relicDatas[3].OpenRelic();
        // Level 7 and the 37 fragments lead to the two numbers expected at the end, 37 owned and 7
        // needed.
        gm.relicDatas[3].nRelicLevel = 7;
        gm.PlayerRelicFragments = 37;
        EnterTown(walk);
        int nKorean = LocaleService.IndexOf("ko");
        // The findings of the settings audit go into a list that is not read; this test is about
        // the relic screen alone.
        ChooseLanguage(walk, nKorean, new TextAudit(walk.Table, nKorean), []);
        walk.Tap("Button_RelicList");
        walk.Tap("RelicSlot_3");
        var ui = gm.relicListUI!;
        Assert.Equal("강화", UiKit.Caption(ui.buttonUpgrade).Shown);
        var texts = new List<Text>();
        ui.needItemSlot.Node.GetComponentsInChildren(texts);
        // Sorted by screen position, so the check follows what the player reads from left to right
        // and not the order of the child nodes.
        var shown = texts.Where(t => t.Node.ActiveInHierarchy && t.Shown.Length > 0).OrderBy(t => UIGeometry.VisibleScreenRect(t.Node).X).Select(t => t.Shown);
        Assert.Equal(["37", "/", "7"], shown);
    }

    // A locked mode keeps its name in sight and names, in the language of the moment, the stage whose clear opens it;
    // it still refuses a tap.
    [Fact]
    public void ALockedModeNamesTheStageThatOpensIt()
    {
        using var walk = new WalkHost();
        var gm = walk.Gm;
        gm.nTutorialIndex = 60;
        // Stage 30 lies between the thresholds 15 and 50, which gives one open mode and two locked
        // ones to compare.
        gm.nCurStage = 30;
        EnterTown(walk);
        int nRussian = LocaleService.IndexOf("ru");
        var audit = new TextAudit(walk.Table, nRussian);
        var failures = new List<string>();
        ChooseLanguage(walk, nRussian, audit, failures);
        walk.Tap("Button_ChangeAdventure");
        walk.WaitForCurtain();
        failures.AddRange(audit.Check(walk.Host.Canvas.Node, "adventure"));
        Assert.Empty(failures);
        foreach (var (button, nStage, bIsLocked) in (ReadOnlySpan<(Button, int, bool)>)[
            (gm.buttonMysteriousHierachy!, 15, false), (gm.buttonDungeon!, 50, true), (gm.buttonOrdeal!, 70, true)])
        {
            var hint = button.Node.Find("Lock")!.Find("Text_UnlockCondition")!.GetRequired<Text>();
            Assert.Equal(bIsLocked, hint.Node.ActiveInHierarchy);
            Assert.Equal(bIsLocked, walk.Host.WhyTapRefused(button.Node) != null);
            Assert.Equal(walk.Locale.Get("스테이지 {0} 클리어 시 해금", nRussian).Replace("{0}", nStage.ToString(System.Globalization.CultureInfo.InvariantCulture)), hint.Shown);
            if (!bIsLocked) continue;
            // The name stays readable beside the lock, never under it.
            var name = TextAudit.InkRect(UiKit.Caption(button));
            var lockIcon = UIGeometry.VisibleScreenRect(button.Node.Find("Lock")!.Find("Icon")!);
            // Two rectangles overlap only when their intersection has both width and height, so
            // either one at zero or below clears the name.
            Assert.True(lockIcon.Intersect(name).Width <= 0f || lockIcon.Intersect(name).Height <= 0f, $"the lock covers the name of {button.Node.Name}");
        }
    }

    // The sign-in screen and its three windows, in the device's language, which it takes when it starts.
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheSignInScreenNamesItsButtonsInTheDevicesLanguage(int nLanguage)
    {
        // The language comes in as the device's own, so no setting is tapped in this test.
        using var walk = new WalkHost(LocaleCodes.All[nLanguage], bWithSignIn: true);
        var failures = new List<string>();
        var audit = new TextAudit(walk.Table, nLanguage);
        // Both read the same in all languages, so the audit must not take them for text left
        // untranslated.
        audit.Allowed.Add("name@example.com");
        audit.Allowed.Add("3 ~ 10");
        var login = walk.Gm.loginUI!;
        walk.Rest();
        failures.AddRange(audit.Check(walk.Host.Canvas.Node, "sign-in"));
        failures.AddRange(UnnamedButtons(login.Node, "sign-in"));
        foreach (var (strOpener, window, close) in (ReadOnlySpan<(string, Node, Button)>)[
            ("Button_PellockLogin", login.objectPellockLogin, login.buttonPellockLoginClose),
            ("Button_PellockSignIn", login.objectSignIn, login.buttonPellockSignInClose)])
        {
            walk.Tap(strOpener);
            if (!window.ActiveSelf) failures.Add($"sign-in: '{strOpener}' opened no window");
            failures.AddRange(audit.Check(walk.Host.Canvas.Node, "sign-in > " + window.Name));
            // The close button may go without a name. It is left out by looking for its node name
            // in the failure text, which works because UnnamedButtons writes the button's path
            // there.
            failures.AddRange(UnnamedButtons(window, "sign-in > " + window.Name).Where(f => !f.Contains(close.Node.Name, StringComparison.Ordinal)));
            // The sign-up window stays open, because the steps after the loop fill it in.
            if (window.Name == "SignIn") break;
            walk.Tap(close);
        }
        // The sign-up's details lead on to the nickname.
        walk.Tap("InputField_SigninId");
        walk.Host.TypeText("walker2@example.com");
        walk.Tap("InputField_SigninPassword");
        walk.Host.TypeText("secret1");
        walk.Tap("Button_PellockSignInConfirm");
        walk.Rest();
        if (!login.objectNickName.ActiveSelf) failures.Add("sign-in: the sign-up's confirmation opened no nickname window");
        audit.Allowed.Add("walker2@example.com");
        failures.AddRange(audit.Check(walk.Host.Canvas.Node, "sign-in > nickname"));
        failures.AddRange(UnnamedButtons(login.objectNickName, "sign-in > nickname").Where(f => !f.Contains(login.buttonNickNameClose.Node.Name, StringComparison.Ordinal)));
        Assert.True(failures.Count == 0, $"{failures.Count} problem(s):\n" + string.Join("\n", failures.Distinct()));
    }

    static void EnterTown(WalkHost walk)
    {
        walk.EnterMain();
        // A new day greets the player with the attendance calendar, once its day check has answered.
        walk.Host.WaitUntil(() => { walk.AwaitAnswers(); return walk.Gm.dailyAttendanceUI!.Node.ActiveSelf; }, 15f, "the attendance calendar of the new day");
        walk.Host.StepSeconds(2f);
        // At most three back presses, ending as soon as the back stack is empty, so the calendar
        // and whatever else greeted the player are gone before the walk starts.
        for (int i = 0; i < 3 && BackButtonManager.Instance?.Top != null; i++) walk.Back();
    }

    // A player well on in the game, so that every button of the town and the adventure is open.
    static void Prepare(WalkHost walk)
    {
        var gm = walk.Gm;
        gm.nCurStage = 100;
        gm.nTutorialIndex = 60;
        gm.strUserName = "Walker";
        (gm.unPlayerGold, gm.unPlayerRuby, gm.unPlayerUpgradeStone, gm.unPlayerSkillScrollments) = (123456u, 50000u, 4321u, 987u);
        (gm.unPlayerRatingStone, gm.unPlayerProofOfOrdeal, gm.unPlayerRelicFragments) = (65u, 4321u, 210u);
        gm.UpdateAttendanceButtonActive();
        // Opens allies 0, 8, 16 and so on to 88, so the list must hold at least 89.
        for (int i = 0; i < 12; i++) gm.allyInfoList[i * 8].SetOpen(true);
        // Equipment for the inventory, the equipment pickers and their tooltips.
        for (int i = 0; i < 3; i++) gm.inventory.AddEquipItem(new ItemData(80000, 1));
        // Gives the useable tab a ticket for the count question in WalkInside.
        gm.unSummonTicket_Rare = 3;
        var hero = gm.player!;
        (hero.nAddStatAtk, hero.nAddStatDef, hero.nAddStatHp) = (200_000, 50_000, 2_000_000);
        // The added stats take effect through this call, so it must follow them; WalkDefeat uses
        // the same pair of steps with zeros to weaken the hero.
        hero.UpdatePlayerStat();
        gm.UpdateCurrencyUI();
    }

    /// <summary>
    /// The tap changes the language and raises a notice in the old one. The first back press
    /// answers that notice, so the settings are audited in the new language with nothing over them,
    /// and the second closes them.
    /// </summary>
    static void ChooseLanguage(WalkHost walk, int nLanguage, TextAudit audit, List<string> failures)
    {
        walk.Tap("Button_Setting");
        walk.Tap(LanguageButton(walk.Gm.settingUI!, nLanguage));
        walk.Host.StepFrames(3);
        walk.Back();
        failures.AddRange(audit.Check(walk.Host.Canvas.Node, "settings"));
        walk.Back();
    }

    /// <summary>
    /// Follows the order of LocaleCodes.All. Index 9, and any above it, falls to Vietnamese, so a
    /// language added to the list needs an arm of its own here.
    /// </summary>
    static Button LanguageButton(SettingUI ui, int nLanguage) => nLanguage switch
    {
        0 => ui.buttonLocale_Eng,
        1 => ui.buttonLocale_Ger,
        2 => ui.buttonLocale_Idn,
        3 => ui.buttonLocale_Jpn,
        4 => ui.buttonLocale_Kor,
        5 => ui.buttonLocale_Por,
        6 => ui.buttonLocale_Rus,
        7 => ui.buttonLocale_Esp,
        8 => ui.buttonLocale_Tur,
        _ => ui.buttonLocale_Vie,
    };

    /// <summary>
    /// Opens one screen, reads it, hovers an item, visits its tabs and inner pages, then backs out.
    /// The screen has to be closed and the scene at rest by the end, because the next opener must
    /// be tappable.
    /// </summary>
    static void WalkScreen(WalkHost walk, TextAudit audit, string strOpener, List<string> failures)
    {
        string strScreen = strOpener["Button_".Length..];
        walk.Tap(strOpener);
        walk.Host.StepSeconds(0.5f);
        failures.AddRange(audit.Check(walk.Host.Canvas.Node, strScreen));
        var screen = TopScreen(walk);
        if (screen == null)
        {
            // Without a screen there are no tabs to visit and nothing to close, so the walk goes
            // on with the next button.
            failures.Add($"{strScreen}: '{strOpener}' opened no screen");
            return;
        }
        HoverFirstItem(walk, audit, screen.Node, strScreen, failures);
        foreach (var tab in Tabs(screen.Node))
        {
            // A tab that refuses a tap is passed over and not counted as a failure.
            if (walk.Host.WhyTapRefused(tab.Node) != null) continue;
            walk.Tap(tab);
            walk.Host.StepSeconds(0.3f);
            failures.AddRange(audit.Check(walk.Host.Canvas.Node, strScreen + " > " + tab.Node.Name));
            CloseAbove(walk, screen);
        }
        WalkInside(walk, audit, strOpener, strScreen, failures);
        // Up to four back presses, since a page inside may still lie on top; a screen that is
        // active after those is reported as one the back key does not close.
        for (int i = 0; i < 4 && screen.Node.ActiveInHierarchy; i++) walk.Back();
        if (screen.Node.ActiveInHierarchy) failures.Add($"{strScreen}: the back key does not close '{screen.Node.Path}'");
        walk.Rest();
    }

    // Pages a screen opens from its own content: a card's detail, a summon's result.
    static void WalkInside(WalkHost walk, TextAudit audit, string strOpener, string strScreen, List<string> failures)
    {
        var gm = walk.Gm;
        // Openers without a case here get no walk of inner pages; WalkScreen has read their
        // screens already.
        switch (strOpener)
        {
            case "Button_AllyList":
                OpenAndClose(walk, audit, gm.allyListUI!.loopGridView.CellFor(0), strScreen + " > ally detail", failures, gm.allyInfoUI, () =>
                {
                    // The detail's help, and its equipment page with the picker behind an equipment slot.
                    var info = gm.allyInfoUI!;
                    // No component is passed, so only the words are read and nothing checks which
                    // page came up.
                    OpenAndClose(walk, audit, info.buttonHelp.Node, strScreen + " > ally detail > help", failures);
                    walk.Tap(info.buttonAllyEquip);
                    walk.Host.StepSeconds(0.3f);
                    failures.AddRange(audit.Check(walk.Host.Canvas.Node, strScreen + " > ally detail > equipment"));
                    OpenAndClose(walk, audit, info.allyEquipSlots[0].buttonSlot.Node, strScreen + " > ally detail > equipment picker", failures, gm.allyEquipSelectUI);
                });
                // An Epic ally's detail pages on to the bonus passive it adds.
                walk.Tap("Button_Tab_Epic");
                OpenAndClose(walk, audit, gm.allyListUI.loopGridView.CellFor(0), strScreen + " > Epic ally detail", failures, gm.allyInfoUI, () =>
                {
                    if (walk.Host.WhyTapRefused(gm.allyInfoUI!.buttonRightButton.Node) is { } why)
                    {
                        failures.Add($"{strScreen} > Epic ally detail: the bonus passive's arrow cannot be tapped ({why})");
                        // Leaves this callback only; OpenAndClose still closes the detail behind
                        // it.
                        return;
                    }
                    walk.Tap(gm.allyInfoUI.buttonRightButton);
                    failures.AddRange(audit.Check(walk.Host.Canvas.Node, strScreen + " > Epic ally detail > bonus passive"));
                });
                break;
            case "Button_SkinList":
                OpenAndClose(walk, audit, gm.playerSkinUI!.gridSkins.CellFor(0), strScreen + " > skin detail", failures, gm.skinInfoUI);
                break;
            case "Button_EntrySetting":
                // An entry slot opens the ally list as a picker.
                OpenAndClose(walk, audit, gm.allyEntrySettingUI!.allyEntrySlots[0].buttonSlot.Node, strScreen + " > ally picker", failures, gm.allyListUI);
                break;
            case "Button_SynthesisSelect":
                // Each synthesis tab's first material slot opens its picker: allies, skins (the skin list in picker
                // mode), ally equipment.
                foreach (var (strTab, slot, picker) in (ReadOnlySpan<(string, Node, Component)>)[
                    ("Button_Tab_Ally", gm.allySynthesisUI!.allySlots[0].buttonSlot.Node, gm.allySelectUI!),
                    ("Button_Tab_Skin", gm.skinSynthesisUI!.skinSlots[0].buttonSlot.Node, gm.playerSkinUI!),
                    ("Button_Tab_AllyEquip", gm.allyEquipSynthesisUI!.allyEquipSlots[0].buttonSlot.Node, gm.allyEquipSelectUI!)])
                {
                    walk.Tap(strTab);
                    walk.Host.StepSeconds(0.3f);
                    OpenAndClose(walk, audit, slot, strScreen + " > " + strTab + " > picker", failures, picker);
                }
                break;
            case "Button_AllyEquipPromote":
                OpenAndClose(walk, audit, gm.allyEquipPromoteUI!.allyEquipSlot.buttonSlot.Node, strScreen + " > equipment picker", failures, gm.allyEquipSelectUI);
                break;
            case "Button_Inventory":
                // An item's name shows while the pointer is on it, on each tab; a ticket opens its count question.
                var inventory = gm.inventoryUI!;
                foreach (var (strTab, slots) in (ReadOnlySpan<(string, ItemSlot[])>)[
                    ("Button_Tab_Equip", inventory.itemSlots_AllyEquip), ("Button_Tab_Currency", inventory.itemSlots_Currency),
                    ("Button_Tab_Useable", inventory.itemSlots_Useable)])
                {
                    walk.Tap(strTab);
                    // Null when the tab shows no item, which Hover reports as a failure.
                    var slot = Array.Find(slots, s => s.Node.ActiveInHierarchy);
                    Hover(walk, audit, slot, strScreen + " > " + strTab + " > item tooltip", failures);
                }
                if (Array.Find(inventory.itemSlots_Useable, s => s.Node.ActiveInHierarchy) is { } ticket)
                {
                    // The count picker stays off the back key's stack: its own cancel closes it.
                    OpenAndClose(walk, audit, ticket.buttonSlot.Node, strScreen + " > ticket count", failures, gm.itemSelectCountUI);
                    walk.Tap(gm.itemSelectCountUI!.buttonCancel);
                }
                // The dismantle button leaves the inventory for the equipment picker in its dismantle mode.
                OpenAndClose(walk, audit, inventory.buttonDismantle.Node, strScreen + " > dismantle", failures, gm.allyEquipSelectUI);
                break;
            case "Button_Dungeon":
                OpenAndClose(walk, audit, gm.dungeonUI!.buttonBuyMoreChallenge.Node, strScreen + " > buy more tries", failures);
                break;
            case "Button_MemoryShard":
                OpenAndClose(walk, audit, gm.memoryShardUI!.buttonBuyMoreChallenge.Node, strScreen + " > buy more tries", failures);
                // Past the open levels to a locked one, which names the stage that opens it.
                for (int i = 1; i <= 3 && walk.Host.TryFind("Button_Right") is { ActiveInHierarchy: true }; i++)
                {
                    walk.Tap("Button_Right");
                    walk.Host.StepSeconds(0.5f);
                    failures.AddRange(audit.Check(walk.Host.Canvas.Node, strScreen + " > level page " + i));
                }
                break;
            case "Button_AllySummon" or "Button_SkinSummon":
                foreach (var strSummon in (ReadOnlySpan<string>)["Button_SummonOnce", "Button_SummonTen"])
                {
                    // Each round reads the question, the result before the flip and the result
                    // after it. Its last tap, on OK, leads back to the summon screen, so the
                    // second button can be tapped.
                    walk.Tap(strSummon);
                    failures.AddRange(audit.Check(walk.Host.Canvas.Node, strScreen + " > " + strSummon + " > question"));
                    walk.Tap("Button_Yes");
                    walk.Host.WaitUntil(() => gm.summonResultUI!.Node.ActiveSelf, 5f, "the summon result");
                    walk.Host.StepSeconds(3f);
                    failures.AddRange(audit.Check(walk.Host.Canvas.Node, strScreen + " > " + strSummon));
                    if (walk.Host.TryFind("Button_FlipAll") is { ActiveInHierarchy: true }) walk.Tap("Button_FlipAll");
                    walk.Host.StepSeconds(3f);
                    failures.AddRange(audit.Check(walk.Host.Canvas.Node, strScreen + " > " + strSummon + " > flipped"));
                    walk.Tap(gm.summonResultUI!.buttonOk!);
                }
                break;
        }
    }

    // The tooltip of the first item the pointer can reach on a screen (a reward, a price, a piece of equipment).
    static void HoverFirstItem(WalkHost walk, TextAudit audit, Node screen, string strWhere, List<string> failures)
    {
        var slots = new List<ItemSlot>();
        screen.GetComponentsInChildren(slots);
        // The slot must be visible, hold an item, allow a tooltip and be uncovered. Finding none
        // is no failure, since a screen need not show items.
        var slot = slots.Find(s => s.Node.ActiveInHierarchy && s.itemData != null && s.bIsCanShowTooltip && PointerReaches(walk, s.Node));
        if (slot != null) Hover(walk, audit, slot, strWhere + " > item tooltip", failures);
    }

    /// <summary>
    /// Casts at the centre of the visible part and looks at the first hit, which must be the node
    /// or something below it in the tree. If a window lies over the slot, the first hit belongs to
    /// that window and the answer is no. A node with no visible area is turned down first, as its
    /// centre would mean nothing.
    /// </summary>
    static bool PointerReaches(WalkHost walk, Node node)
    {
        var rect = UIGeometry.VisibleScreenRect(node);
        if (rect.Width <= 0f || rect.Height <= 0f) return false;
        var hits = walk.Host.UI.RaycastAll(rect.Center);
        return hits.Count > 0 && (hits[0] == node || hits[0].IsDescendantOf(node));
    }

    static void Hover(WalkHost walk, TextAudit audit, ItemSlot? slot, string strWhere, List<string> failures)
    {
        if (slot == null)
        {
            failures.Add(strWhere + ": the inventory shows no item");
            return;
        }
        var at = UIGeometry.VisibleScreenRect(slot.Node).Center;
        // Moves the pointer without pressing, then gives two frames for the tooltip to follow.
        walk.Host.Host.PointerMove(at);
        walk.Host.StepFrames(2);
        // A missing manager gives null, which is not true and so counts as no tooltip.
        if (TooltipManager.instance?.itemTooltip.Node.ActiveInHierarchy != true) failures.Add(strWhere + ": no tooltip shows over the item");
        failures.AddRange(audit.Check(walk.Host.Canvas.Node, strWhere));
        // Parks the pointer in the corner so the tooltip does not stay over the next reading.
        walk.Host.Host.PointerMove(new System.Numerics.Vector2(1f, 1f));
        walk.Host.StepFrames(2);
    }

    /// <summary>
    /// Taps a node, reads the page it opens, runs the extra steps while that page is up, then
    /// presses back. A null node is a failure, as when a list has no first card. A null opens skips
    /// the check of what came up, while inside may open further pages, provided they close within
    /// the back presses below.
    /// </summary>
    static void OpenAndClose(WalkHost walk, TextAudit audit, Node? cell, string strWhere, List<string> failures, Component? opens = null, Action? inside = null)
    {
        if (cell == null)
        {
            failures.Add(strWhere + ": the list shows no card");
            return;
        }
        // Remembers what was on top before the tap; back is pressed until it is on top again,
        // three times at most. A page that stays off the back stack leaves the top unchanged, so
        // no press is made and the caller closes it.
        var top = BackButtonManager.Instance?.Top;
        walk.TapNode(cell);
        walk.Host.StepSeconds(0.5f);
        if (opens is { Node.ActiveInHierarchy: false }) failures.Add($"{strWhere}: tapping '{cell.Path}' did not open '{opens.Node.Path}'");
        failures.AddRange(audit.Check(walk.Host.Canvas.Node, strWhere));
        inside?.Invoke();
        for (int i = 0; i < 3 && BackButtonManager.Instance?.Top != top; i++) walk.Back();
    }

    // The next main stage, fought by a hero strong enough to win it, then its result.
    static void WalkStage(WalkHost walk, TextAudit audit, List<string> failures)
    {
        var gm = walk.Gm;
        // The battle display's own layout (health bars, skill buttons, speed and auto progress) is the battle
        // screen's tests' to keep; here its words are read, and the header and the result in full.
        audit.WordsOnly.Add(walk.Host.Layer(UILayer.World));
        audit.WordsOnly.Add(gm.player!.transformSkillSlots.Parent!);
        audit.WordsOnly.Add(gm.buttonAutoProgress!.Node);
        audit.WordsOnly.Add(gm.buttonGameSpeed!.Node);
        walk.Tap("Button_Stage");
        walk.Host.WaitUntil(() => gm.bIsBattleStart && gm.bIsCanManipulate, 20f, "the fight to begin");
        walk.Host.StepSeconds(1f);
        failures.AddRange(audit.Check(walk.Host.Canvas.Node, "battle"));
        failures.AddRange(UnnamedButtons(walk.Ui.objectBattleContents, "battle"));
        ReadSkillBanner(walk, audit, failures);
        // Stage 100 cleared opens the first relic: its box, then the relic with its name, before the result.
        walk.Host.WaitUntil(() => gm.relicUnlockUI!.Node.ActiveSelf || gm.stageResultUI!.Node.ActiveSelf || gm.stageFailedUI!.Node.ActiveSelf, 300f, "the stage to end");
        // The wait above ends on whichever screen comes first, so a result without the relic is
        // possible; it is recorded and the walk goes on.
        if (gm.relicUnlockUI!.Node.ActiveSelf)
        {
            walk.Host.StepSeconds(1.6f);
            failures.AddRange(audit.Check(walk.Host.Canvas.Node, "relic unlock"));
        }
        else failures.Add("battle: the stage's clear opened no relic, so its unlock was not read");
        // Returns at once when a result is already up, and otherwise waits for the one that
        // follows the relic.
        walk.Host.WaitUntil(() => gm.stageResultUI!.Node.ActiveSelf || gm.stageFailedUI!.Node.ActiveSelf, 300f, "the stage to end");
        walk.Host.StepSeconds(0.5f);
        if (!gm.stageResultUI!.Node.ActiveSelf) failures.Add("battle: the hero lost the stage, so its result was not read");
        failures.AddRange(audit.Check(walk.Host.Canvas.Node, "stage result"));
        HoverFirstItem(walk, audit, gm.stageResultUI.Node, "stage result", failures);
    }

    // The banner that names a skill shows for a second: the hero's first skill, set to be used on its own, is read
    // once its banner has slid in, and the banner stands wholly on the screen.
    static void ReadSkillBanner(WalkHost walk, TextAudit audit, List<string> failures)
    {
        var gm = walk.Gm;
        var notify = gm.skillNotifyUI;
        // With automatic use on, no tap has to be timed to the hero's energy; the loop below only
        // watches for the banner.
        walk.Tap(gm.player!.playerSkillSlots[0].buttonSkillAutoUse);
        bool bIsShown = false;
        // Looks every 0.05 seconds for up to 30, about 600 looks, as longer steps could jump over
        // a banner that stays for a second.
        for (float t = 0f; t < 30f && !bIsShown; t += 0.05f)
        {
            walk.Host.StepSeconds(0.05f);
            bIsShown = Vector2.Distance(notify.rectAlly.AnchoredPosition, notify.vecShowPosAlly) < 1f;
        }
        if (!bIsShown)
        {
            failures.Add($"battle: the hero's skill was not used, so its banner was not read (energy {gm.player.nCurEnergyCount}, auto {gm.player.listAutoSkillIndices.Count}, banner {notify.rectAlly.AnchoredPosition} to {notify.vecShowPosAlly}, {gm.bIsBattleStart})");
            return;
        }
        failures.AddRange(audit.Check(notify.Node, "skill banner"));
        var banner = UIGeometry.VisibleScreenRect(notify.rectAlly.Node);
        var screen = UIGeometry.ScreenRect(walk.Host.Canvas.Node);
        if (banner.X < screen.X - 1f || banner.Right > screen.Right + 1f || banner.Y < screen.Y - 1f || banner.Bottom > screen.Bottom + 1f)
            failures.Add(F($"skill banner: shown at {banner} beyond the screen {screen}"));
    }

    /// <summary>Every button the player can see carries a name in words, not only an icon or a number.</summary>
    static IEnumerable<string> UnnamedButtons(Node root, string strWhere)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons);
        foreach (var button in buttons)
        {
            if (!button.Node.ActiveInHierarchy || UIGeometry.VisibleScreenRect(button.Node).Width < 1f) continue;
            var texts = new List<Text>();
            button.Node.GetComponentsInChildren(texts);
            // One visible text with a letter in it is enough. IsLetter covers all scripts, so a
            // Korean or Russian name counts, as does x10, while 10 alone does not.
            if (!texts.Exists(t => t.Node.ActiveInHierarchy && t.Shown.Any(char.IsLetter) && UIGeometry.VisibleScreenRect(t.Node).Width > 1f))
                yield return $"{strWhere}: the button '{button.Node.Path}' shows no name";
        }
    }

    /// <summary>
    /// Keeps the decimal point whatever the machine's culture, so 12.5 is not printed as 12,5.
    /// </summary>
    static string F(FormattableString s) => s.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The next stage fought again by a hero without his added stats, who loses it: on the way, his skill's banner,
    // the pause screen and its question, then the defeat screen.
    static void WalkDefeat(WalkHost walk, TextAudit audit, List<string> failures)
    {
        var gm = walk.Gm;
        // Without the result screen there is no button to go on from; WalkStage has already
        // reported the lost stage.
        if (!gm.stageResultUI!.Node.ActiveSelf) return;
        walk.Tap(gm.stageResultUI.buttonReturnMain!);
        walk.WaitForCurtain();
        var hero = gm.player!;
        (hero.nAddStatAtk, hero.nAddStatDef, hero.nAddStatHp) = (0, 0, 0);
        hero.UpdatePlayerStat();
        // A button that exists but is inactive counts as absent, so this holds both when the way
        // back ends in the town and when it ends in the adventure.
        if (walk.Host.TryFind("Button_Stage") is not { ActiveInHierarchy: true })
        {
            walk.Tap("Button_ChangeAdventure");
            walk.WaitForCurtain();
        }
        walk.Tap("Button_Stage");
        walk.Host.WaitUntil(() => gm.bIsBattleStart && gm.bIsCanManipulate, 20f, "the second fight to begin");
        walk.Host.StepSeconds(1f);
        walk.Tap(gm.buttonGamePause!);
        walk.Host.StepSeconds(0.3f);
        if (!gm.gamePause.Node.ActiveInHierarchy) failures.Add("pause: 'Button_GamePause' opened no pause screen");
        failures.AddRange(audit.Check(walk.Host.Canvas.Node, "pause"));
        walk.Tap(gm.gamePause.buttonReturnHome);
        walk.Host.StepSeconds(0.3f);
        failures.AddRange(audit.Check(walk.Host.Canvas.Node, "pause > return home question"));
        // No closes the question and leaves the pause open, so resume has to follow; otherwise the
        // fight would stand still and the wait for its end run out.
        walk.Tap("Button_No");
        walk.Tap(gm.gamePause.buttonResume);
        walk.Host.WaitUntil(() => gm.stageResultUI.Node.ActiveSelf || gm.stageFailedUI!.Node.ActiveSelf, 300f, "the second stage to end");
        walk.Host.StepSeconds(0.5f);
        if (!gm.stageFailedUI!.Node.ActiveSelf) failures.Add("defeat: the weakened hero won the stage, so the defeat screen was not read");
        failures.AddRange(audit.Check(walk.Host.Canvas.Node, "defeat"));
    }

    // Each mode's battle display, entered by its challenge button and left through the pause screen's way home.
    static void WalkModeBattles(WalkHost walk, TextAudit audit, List<string> failures)
    {
        var gm = walk.Gm;
        // The defeat screen is absent if WalkDefeat turned back early or the hero won, so it is
        // left only when it shows.
        if (gm.stageFailedUI!.Node.ActiveSelf)
        {
            walk.Tap(gm.stageFailedUI.buttonReturnHome);
            failures.AddRange(audit.Check(walk.Host.Canvas.Node, "defeat > return home question"));
            walk.Tap("Button_Yes");
        }
        walk.WaitForCurtain();
        // Each opener goes with the button that starts its battle; the ordeal keeps its buttons in
        // slots, and only the first is fought.
        foreach (var (strOpener, challenge) in (ReadOnlySpan<(string, Button)>)[
            ("Button_MysteriousHierachy", gm.mysteriousHierachyUI!.buttonChallenge),
            ("Button_MemoryShard", gm.memoryShardUI!.buttonChallenge),
            ("Button_Dungeon", gm.dungeonUI!.buttonChallenge),
            ("Button_Ordeal", gm.ordealUI!.ordealDataSlots[0].buttonChallenge)])
        {
            string strWhere = strOpener["Button_".Length..] + " battle";
            if (walk.Host.TryFind(strOpener) is not { ActiveInHierarchy: true })
            {
                walk.Tap("Button_ChangeAdventure");
                walk.WaitForCurtain();
            }
            walk.Tap(strOpener);
            walk.Host.StepSeconds(0.5f);
            // Back from the locked memory-shard levels the walk paged to.
            for (int i = 0; i < 4 && gm.nCurMemoryShardLevel > gm.nOpenMemoryShardLevel && walk.Host.TryFind("Button_Left") is { ActiveInHierarchy: true }; i++)
            {
                // One level down for each tap. WalkInside pages right at most three times, so four
                // rounds are enough to come back.
                walk.Tap("Button_Left");
                walk.Host.StepSeconds(0.5f);
            }
            walk.Tap(challenge);
            // The ordeal asks first.
            if (walk.Host.TryFind("Button_Yes") is { ActiveInHierarchy: true })
            {
                failures.AddRange(audit.Check(walk.Host.Canvas.Node, strWhere + " > question"));
                walk.Tap("Button_Yes");
            }
            walk.Host.WaitUntil(() => gm.bIsBattleStart && gm.bIsCanManipulate, 20f, "the " + strWhere + " to begin");
            walk.Host.StepSeconds(1f);
            failures.AddRange(audit.Check(walk.Host.Canvas.Node, strWhere));
            walk.Tap(gm.buttonGamePause!);
            walk.Tap(gm.gamePause.buttonReturnHome);
            walk.Tap("Button_Yes");
            // The next round looks for its opener straight away, so the curtain has to be gone
            // first.
            walk.WaitForCurtain();
        }
    }

    // The open screen drawn last.
    static UIScreen? TopScreen(WalkHost walk)
    {
        var screens = new List<UIScreen>();
        walk.Host.Canvas.Node.GetComponentsInChildren(screens);
        // Later nodes in the tree are drawn over earlier ones, so the last active match is the one
        // in front. ItemResultPanel is passed over even when it shows.
        return screens.FindLast(s => s.Node.ActiveInHierarchy && s is not ItemResultPanel);
    }

    static List<Button> Tabs(Node screen)
    {
        var buttons = new List<Button>();
        screen.GetComponentsInChildren(buttons);
        // Matches by the start of the name, so Button_Tab covers Button_Tab_Ally and
        // Button_Tab_Epic alike. The result is a new list, so tapping one tab does not disturb the
        // loop over the rest.
        return buttons.FindAll(b => b.Node.ActiveInHierarchy && Array.Exists(tabPrefixes, p => b.Node.Name.StartsWith(p, StringComparison.Ordinal)));
    }

    // A tab may open a page of its own (the help); the back key closes what opened above the screen.
    static void CloseAbove(WalkHost walk, UIScreen screen)
    {
        // Stops as soon as the screen is on top of the back stack, so a tab that only turned a
        // page costs no press; three presses are the limit.
        for (int i = 0; i < 3 && BackButtonManager.Instance?.Top != screen; i++)
        {
            walk.Back();
        }
    }
}
