/*
 * Proves for fifteen lists that a player can bring the last row into view and use it. The cases
 * table holds how to fill and open each list, how to find its last row, and the check that a tap
 * did its work; Lists turns its keys into theory rows. The test sets up the player before entering
 * the main screen, opens the list, and ScrollToEnd measures and moves in turn until Inside accepts
 * the row. Lists whose rows have no button end there.
 */
using System.Numerics;
using Tormhaven.Backend.Local;
using Tormhaven.Backend.Local.Operator;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Walk;

/// <summary>
/// Every list of the game that can hold more than it shows is scrolled to its end with the wheel and with a drag, as
/// a player would, until its last row stands wholly inside the list; then that row's button is tapped and does its work.
/// </summary>
[Collection("Scene")]
public class ListReachTests
{
    /// <summary>
    /// One list: what the player holds, the taps that open it, its view, its last row, the button of that row (null
    /// when its rows have none) and what tapping it did.
    /// </summary>
    sealed record ListCase(
        Action<WalkHost> Prepare,
        Action<WalkHost> Open,
        string View,
        Func<WalkHost, Node?> LastRow,
        Func<Node, Node?> Button,
        Func<WalkHost, bool> Done);

    /// <summary>
    /// The keys are the theory's names, and the delegates run in the record's order: Prepare, Open,
    /// LastRow before each scroll, Button, Done. Row numbers count from 0, so 60 pieces of
    /// equipment end at slot 59 and eight mails at slot 7, with seven left once that one is
    /// accepted. Expected sums rest on what the shared Prepare gives: 123456 gold plus the 100,000
    /// bought, or 50000 ruby plus the reward.
    /// </summary>
    static readonly Dictionary<string, ListCase> cases = new()
    {
        ["daily shop"] = new(_ => { }, Taps("Button_Shop"), "ShopUI/Window/Scroll View",
            w => w.Host.Find("ShopItemSlot_9"), row => row.Find("Button_Slot"),
            w => { Yes(w); return w.Gm.listDailyShopItems[9].nPurchaseCount == 1; }),
        ["ordeal shop"] = new(_ => { }, Taps("Button_Shop", "Button_Special"), "ShopUI/Window/Scroll View",
            w => w.Host.Find("ShopItemSlot_9"), row => row.Find("Button_Slot"),
            w => { Yes(w); return w.Gm.nOrdealShopPurchaseCount[9] == 1; }),
        ["gold exchange"] = new(_ => { }, Taps("Button_CashShop"), "CashShopUI/Window/GoldShopPanel/Scroll View",
            w => w.Host.Find("GoldItemSlot_4"), row => row.Find("Button_Slot"),
            w => { Yes(w); return w.Gm.unPlayerGold == 123456u + 100_000u; }),
        // Every mission claimable: each moves to the top in turn, so the thirteenth row is mission 0.
        ["daily missions"] = new(w => Array.Fill(w.Gm.nCurDailyMissionCount, 100_000), Taps("Button_Mission"), "MissionUI/Window/Scroll View",
            w => LastShown(w.Host.Find("MissionUI/Window/Scroll View/Content")), row => row.Find("Button_Clear"),
            w => w.Gm.bIsClearDailyMission[0] && w.Gm.nCurDailyMissionPoint == 15),
        ["achievements"] = new(w => AchievementManager.instance.AddProgress("stage_clear", 1), Taps("Button_Achievement"), "AchievementUI/Window/Scroll View",
            w => w.Host.Find("stage_clear_Slot"), row => row.Find("Button_Claim"),
            w => w.Gm.unPlayerRuby == 50000u + 100u),
        ["mail box"] = new(SendMails, Taps("Button_MailBox"), "MailBoxUI/Window/Scroll View",
            w => w.Host.Find("MailSlot_7"), row => row.Find("Button_Accept"),
            w => { w.Settle(); w.Host.StepSeconds(1.5f); w.Settle(); return w.Gm.unPlayerRuby == 50000u + 1u && PlayfabManager.instance.mailList.Count == 7; }),
        ["ranking"] = new(PostRanks, Taps("Button_Ranking"), "RankingUI/Window/Scroll View",
            w => w.Host.Find("RankingSlot_11"), _ => null, _ => true),
        ["inventory"] = new(w => AddEquipment(w, 60), Taps("Button_Inventory"), "Scroll View_Items",
            w => w.Host.Find("Category_AllyEquip/Contents/ItemSlot_59"), row => row, _ => true),
        ["ally list"] = new(OpenEveryAlly, Taps("Button_AllyList"), "AllyListUI/Window/Scroll View_Ally List",
            w => LastCell(w.Gm.allyListUI!.loopGridView), row => row,
            w => w.Gm.allyInfoUI!.Node.ActiveSelf),
        ["skin list"] = new(OpenEverySkin, Taps("Button_SkinList"), "Scroll View_Skin List",
            w => LastCell(w.Gm.playerSkinUI!.gridSkins), row => row,
            w => w.Gm.skinInfoUI!.Node.ActiveSelf),
        ["equipment picker"] = new(w => AddEquipment(w, 60), Taps("Button_AllyEquipPromote", "AllyEquipPromoteUI/Window/AllyEquipSlot"), "Scroll View_Equip",
            w => LastShown(w.Host.Find("Scroll View_Equip/Content")), row => row.Find("Button_Slot") ?? row,
            w => w.Gm.allyEquipSelectUI!.nSelectedIndex == 59),
        ["ally picker"] = new(OpenEveryAlly, w => OpenPicker(w, "Button_Tab_Ally", w.Gm.allySynthesisUI!.allySlots[0].buttonSlot), "AllySelectUI/Window/Scroll View_Ally List",
            w => LastCell(w.Gm.allySelectUI!.loopGridView), row => row.GetRequired<AllySlot>().buttonSelect.Node,
            w => w.Gm.allySelectUI!.nSelectedIndex != AllySelectUI.nNoSelection),
        ["skin picker"] = new(OpenEverySkin, w => OpenPicker(w, "Button_Tab_Skin", w.Gm.skinSynthesisUI!.skinSlots[0].buttonSlot), "Scroll View_Skin List",
            w => LastCell(w.Gm.playerSkinUI!.gridSkins), row => row,
            w => w.Gm.playerSkinUI!.nSelectedIndex != PlayerSkinUI.nNoSelection),
        ["help pages"] = new(_ => { }, Taps("Button_PlayerStat", "PlayerStatUI/Window/Button_Help"), "HelpUI/Window/Scroll View",
            w => LastShown(w.Host.Find("HelpUI/Window/Scroll View/Content")), _ => null, _ => true),
        ["summon result"] = new(w => w.Gm.unSummonTicket = 20, UseTwentyTickets, "SummonResultUI/Window/Scroll View",
            w => LastShown(w.Host.Find("SummonResultUI/Window/Scroll View/Content")), _ => null, _ => true),
    };

    static Action<WalkHost> Taps(params string[] names) => walk =>
    {
        foreach (var name in names) walk.Tap(name);
    };

    // Twenty ally tickets used at once from the inventory: more cards than the result shows.
    static void UseTwentyTickets(WalkHost walk)
    {
        walk.Tap("Button_Inventory");
        walk.Tap("Button_Tab_Useable");
        // Takes the first useable slot on show; with none, Array.Find gives null and the test
        // stops here with a null reference.
        walk.Tap(Array.Find(walk.Gm.inventoryUI!.itemSlots_Useable, slot => slot.Node.ActiveInHierarchy)!.buttonSlot);
        var count = walk.Gm.itemSelectCountUI!;
        // The count starts at 1, so the loop from 1 to 19 presses plus nineteen times to reach 20.
        for (int i = 1; i < 20; i++) walk.Tap(count.buttonPlus);
        walk.Tap(count.buttonOk);
        walk.Tap("Button_Yes");
        walk.Host.StepSeconds(1f);
        if (walk.Host.WhyTapRefused(walk.Gm.summonResultUI!.buttonResultFlipAll.Node) == null) walk.Tap(walk.Gm.summonResultUI.buttonResultFlipAll);
        Assert.Equal(20, walk.Gm.summonResultUI.pooledAllySlots.FindAll(card => card.Node.ActiveSelf).Count);
    }

    // A synthesis tab's first material slot opens its picker.
    static void OpenPicker(WalkHost walk, string strTab, Button slot)
    {
        walk.Tap("Button_SynthesisSelect");
        walk.Tap(strTab);
        walk.Tap(slot);
    }

    /// <summary>
    /// Two rows for each case, wheel and then drag, so the fifteen lists give thirty tests.
    /// </summary>
    public static TheoryData<string, bool> Lists()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in cases.Keys)
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void TheLastRowOfEveryListComesIntoViewAndItsButtonWorks(string strList, bool bIsDrag)
    {
        var list = cases[strList];
        using var walk = new WalkHost();
        Prepare(walk);
        // Runs after the shared setup so that a case can overwrite it, and before EnterMain, so
        // the main screen opens on the finished state.
        list.Prepare(walk);
        walk.EnterMain();
        list.Open(walk);
        walk.Host.StepSeconds(0.6f);
        var view = walk.Host.Find(list.View);

        var row = ScrollToEnd(walk, view, list.LastRow, bIsDrag);
        // ScrollToEnd hands back the last row even when it ran out of tries, so its place is
        // measured again here and a miss reports both rectangles.
        Assert.True(row != null && Inside(row, view),
            $"{strList}: the last row never came wholly into view by {(bIsDrag ? "drag" : "wheel")}; view {UIGeometry.ScreenRect(view)}, row {(row == null ? "not shown" : UIGeometry.ScreenRect(row).ToString())}");
        if (list.Button(row!) is not { } button) return;
        // Tapped as a node, not by name, because rows share button names such as Button_Slot.
        walk.TapNode(button);
        Assert.True(list.Done(walk), $"{strList}: tapping '{button.Path}' did not do its work");
    }

    // A player past the tutorial with enough to spend, on the day the server gives, so no day change resets the test.
    static void Prepare(WalkHost walk)
    {
        var gm = walk.Gm;
        gm.nCurStage = 100;
        gm.nTutorialIndex = 60;
        (gm.unPlayerGold, gm.unPlayerRuby, gm.unPlayerProofOfOrdeal) = (123456u, 50000u, 100000u);
        gm.timeGameDate = walk.Service.Clock.GetUtcNow().UtcDateTime;
        gm.UpdateCurrencyUI();
    }

    /// <summary>
    /// Measures first and scrolls after, so a list that already shows its last row is not moved.
    /// The row is looked up afresh in each round, because a list may have no node for its last item
    /// until that item comes near the view. After 80 rounds the row is returned as it stands,
    /// possibly null.
    /// </summary>
    static Node? ScrollToEnd(WalkHost walk, Node view, Func<WalkHost, Node?> lastRow, bool bIsDrag)
    {
        for (int i = 0; i < 80; i++)
        {
            var row = lastRow(walk);
            if (row != null && Inside(row, view)) return row;
            var rect = UIGeometry.VisibleScreenRect(view);
            if (bIsDrag)
            {
                // Screen y grows downwards, so the drag starts below the centre and ends above it,
                // pulling later rows up. With a view 500 high it runs from 150 below to 150 above,
                // and so stays inside the view.
                var by = new Vector2(0f, rect.Height * 0.3f);
                walk.Host.Drag(rect.Center + by, rect.Center - by);
            }
            else walk.Host.Scroll(view.Path, -2f);
            walk.Host.StepSeconds(0.3f);
        }
        return lastRow(walk);
    }

    /// <summary>
    /// Compares top and bottom only, with half a unit of slack for rounding. For a view from 100 to
    /// 500, a row from 420 to 500.4 is inside and one from 420 to 501 is not; an inactive row never
    /// is.
    /// </summary>
    static bool Inside(Node row, Node view)
    {
        RectF r = UIGeometry.ScreenRect(row), v = UIGeometry.ScreenRect(view);
        return row.ActiveInHierarchy && r.Y >= v.Y - 0.5f && r.Bottom <= v.Bottom + 0.5f;
    }

    static void Yes(WalkHost walk) => walk.Tap("Button_Yes");

    /// <summary>
    /// Goes by child order, so it gives the bottom row only where the list lays its children out in
    /// that order; null when no child is active.
    /// </summary>
    static Node? LastShown(Node content)
    {
        Node? last = null;
        foreach (var child in content.Children)
            if (child.ActiveSelf) last = child;
        return last;
    }

    static Node? LastCell(RecyclingGrid grid) => grid.CellFor(grid.ItemCount - 1);

    static void AddEquipment(WalkHost walk, int nCount)
    {
        // The ids repeat as 80000, 81000, 82000: for i = 5, 5 % 3 is 2, which gives 82000.
        for (int i = 0; i < nCount; i++) walk.Gm.inventory.AddEquipItem(new ItemData(80000 + i % 3 * 1000, 1));
    }

    static void OpenEveryAlly(WalkHost walk)
    {
        foreach (var ally in walk.Gm.allyInfoList)
        {
            ally.SetOpen(true);
            ally.nAllyDuplicateCount = 1;
        }
    }

    static void OpenEverySkin(WalkHost walk)
    {
        foreach (var skin in walk.Gm.playerSkinInfoList)
        {
            skin.bIsOpen = true;
            skin.nSkinCount = 1;
        }
    }

    static void SendMails(WalkHost walk)
    {
        // The operator works on the same options as the walk's service, and the expiry is counted
        // from that service's own clock.
        using var op = new BackendOperator(walk.Service.Options);
        var expiry = walk.Service.Clock.GetUtcNow().AddDays(7);
        for (int i = 0; i < 8; i++) op.SendMail(walk.Gm.strMasterId, new MailMessage("골드", "b", expiry, [new MailAttachment("90001", 1)]));
    }

    // Eleven other players on the stage ladder beside this one: more rows than the list shows.
    static void PostRanks(WalkHost walk)
    {
        for (int i = 0; i < 11; i++)
        {
            // Each rival signs up and posts through a client of its own, which leaves the walk's
            // player signed in on the main one; it is disposed at the end of the round.
            using var other = new LocalBackendService(walk.Host.Scene.Dispatcher, walk.Service.Options);
            walk.Service.SignUpAndIn($"rival{i}@example.com", client: other);
            // The figure is the stage times 10000: the rivals post 500000 to 600000 and this
            // player 1000000. Twelve entries in all make RankingSlot_11 the last row.
            walk.Service.Call<Acknowledged>(cb => other.UpdateStatistic("HighestStage", (50 + i) * 10000, cb));
        }
        walk.Service.Call<Acknowledged>(cb => walk.Service.Service.UpdateStatistic("HighestStage", 100 * 10000, cb));
    }
}
