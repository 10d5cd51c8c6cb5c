/*
 * Shows two tabs of offers in one shared set of rows, filled from the lists that GameManager
 * holds. Show waits for the server's time, lets GameManager check for a new day and opens the
 * daily tab. PushTab sets eTabType, which decides the list, the currency and the reset time, and
 * SetData redraws everything and restarts the countdown. When the countdown runs out, the day is
 * checked again and SetData begins the next one. A tap on a row goes through SelectSlot, the
 * question and Buy, and back to SetData.
 */
using System.Collections;
using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The shop: the daily offers (rebuilt every server day) and the ordeal offers (paid in proofs of ordeal, counted per
/// week), each tab with a countdown to its next reset.
/// </summary>
public sealed class ShopUI : UIScreen
{
    public const int nRows = 10;
    const float fListHeight = 1060f;

    public CurrencyPanel currencyPanel_Gold = null!;
    public CurrencyPanel currencyPanel_Ruby = null!;
    public ShopItemType eTabType;
    public Button buttonDaily = null!;
    public Button buttonSpecial = null!;
    public Node transformContents = null!;
    public List<ShopItemSlot> shopitemSlots = [];
    public Text textResetTimeText = null!;
    /// <summary>
    /// In UTC on the server's clock, for the tab shown; set anew whenever the countdown restarts.
    /// </summary>
    public DateTime timeResetTarget;

    /// <summary>
    /// The running countdown, kept so that it can be stopped before another starts and when the
    /// screen hides.
    /// </summary>
    Coroutine? resetTimer;
    readonly WaitForSeconds waitSecondsOne = new(1f);
    readonly WaitForSeconds waitSecondsTwo = new(2f);

    protected override bool bIsCloseDebounced => false;

    public static ShopUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "ShopUI");
        var ui = node.AddComponent<ShopUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 60f, 180f, 960f, 1600f).Node;
        ui.buttonDaily = Tab(window, "Button_Daily", 40f, IconArt.Gold);
        ui.buttonSpecial = Tab(window, "Button_Special", 210f, IconArt.ProofOfOrdeal);
        ui.currencyPanel_Gold = CurrencyPanel.Build(window, "CurrencyPanel_Gold", 420f, 40f, 250f, 70f);
        ui.currencyPanel_Ruby = CurrencyPanel.Build(window, "CurrencyPanel_Ruby", 680f, 40f, 250f, 70f);
        ui.textResetTimeText = UiKit.Label(window, "Text_ResetTime", 30f, 170f, 900f, 60f, "", UiKit.SmallSize, TextAnchor.MiddleCenter, Palette.Gold);
        ui.transformContents = ScrollList.Rows(window, new RectF(30f, 250f, ShopItemSlot.fWidth, fListHeight), ShopItemSlot.fSpacing);
        for (int i = 0; i < nRows; i++) ShopItemSlot.Build(ui.transformContents, "ShopItemSlot_" + i);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 330f, 1460f, 300f, 110f);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        return ui;
    }

    static Button Tab(Node window, string name, float x, Platform.Drawing.Painter icon)
    {
        var button = UiKit.Button(window, name, x, 30f, 150f, 110f, "", ButtonStyle.Plain);
        UiKit.Picture(button.Node, "Icon", 30f, 10f, 90f, 90f, icon);
        // The tab shown is not usable but must look chosen, not locked: its face shows the choice instead of a tint.
        button.TargetGraphic = null;
        return button;
    }

    protected override void Start()
    {
        shopitemSlots.Clear();
        transformContents.GetComponentsInChildren(shopitemSlots, includeInactive: true);
        for (int i = 0; i < shopitemSlots.Count; i++)
        {
            // A copy for each row, as the lambdas would otherwise share the loop variable. The
            // listeners are added just once: SelectSlot looks the offer up by index at the tap, so
            // they stay right when the tab or the list changes.
            int nIndex = i;
            shopitemSlots[i].buttonSlot.OnClick.AddListener(() => SelectSlot(nIndex));
        }
        buttonDaily.OnClick.AddListener(() => PushTab((int)ShopItemType.Daily));
        buttonSpecial.OnClick.AddListener(() => PushTab((int)ShopItemType.Ordeal));
        base.Start();
    }

    static GameManager Gm => GameManager.instance;

    public override void Show()
    {
        base.Show();
        StartCoroutine(CoShow());
    }

    IEnumerator CoShow()
    {
        PlayfabManager.instance.GetCurrentTime();
        Gm.mainUIController?.ShowServerLoading(true);
        // A DateTime never set has the year 1, so a year past 2000 means that a server time is
        // there. The day check and the countdown below rest on it.
        yield return new WaitUntil(() => PlayfabManager.instance.timeCurTime.Year > 2000);
        Gm.mainUIController?.ShowServerLoading(false);
        // Comes before PushTab, so the rows are filled from the lists as the day check leaves
        // them.
        Gm.CheckNextDay();
        UpdateResetTimeUI();
        PushTab((int)ShopItemType.Daily);
    }

    public override void Hide()
    {
        // Without this the countdown would go on behind the closed screen, and run the day check
        // and the loading cover from there.
        StopCoroutine(resetTimer);
        resetTimer = null;
        base.Hide();
    }

    public void PushTab(int nIndex)
    {
        eTabType = (ShopItemType)nIndex;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        SetData();
        UiKit.ScrollToTop(transformContents);
    }

    public void SetData()
    {
        ShowTab(buttonDaily, eTabType == ShopItemType.Daily);
        ShowTab(buttonSpecial, eTabType == ShopItemType.Ordeal);
        currencyPanel_Gold.Node.SetActive(false);
        currencyPanel_Ruby.Node.SetActive(false);
        // The Fill methods switch on only the rows that have an offer, so a shorter list leaves no
        // rows of the other tab behind.
        foreach (var slot in shopitemSlots) slot.Node.SetActive(false);
        currencyPanel_Gold.Node.SetActive(true);
        if (eTabType == ShopItemType.Ordeal) FillOrdeal();
        else FillDaily();
        UpdateResetTimeUIAndStartTimer();
    }

    static void ShowTab(Button tab, bool bIsShown)
    {
        // The tab already shown cannot be pressed again; the other one can.
        tab.Interactable = !bIsShown;
        tab.Node.GetRequired<Image>().Painter = PanelArt.Button(bIsShown ? ButtonStyle.Primary : ButtonStyle.Plain);
    }

    void FillOrdeal()
    {
        // The panel named for gold carries the proofs of ordeal on this tab, and the ruby panel
        // stays hidden.
        currencyPanel_Gold.ShowCurrency(EtcType.ProofOfOrdeal);
        for (int i = 0; i < Gm.listOrdealShopItems.Count && i < shopitemSlots.Count; i++)
        {
            shopitemSlots[i].Node.SetActive(true);
            // The purchase counts lie in an array of their own, matched to the offers by index, so
            // the order of the two must agree. Daily offers carry their count themselves.
            shopitemSlots[i].SetData(Gm.listOrdealShopItems[i], Gm.nOrdealShopPurchaseCount[i]);
        }
    }

    void FillDaily()
    {
        currencyPanel_Ruby.Node.SetActive(true);
        currencyPanel_Gold.ShowCurrency(EtcType.Gold);
        currencyPanel_Ruby.ShowCurrency(EtcType.Ruby);
        for (int i = 0; i < Gm.listDailyShopItems.Count && i < shopitemSlots.Count; i++)
        {
            shopitemSlots[i].Node.SetActive(true);
            shopitemSlots[i].SetData(Gm.listDailyShopItems[i]);
        }
    }

    /// <summary>The next reset after a UTC time: the next midnight (daily), or 00:00 of the first Monday after today (ordeal).</summary>
    public static DateTime GetResetTarget(DateTime timeUtcNow, ShopItemType eTab)
    {
        // At exactly midnight this still gives the following midnight, so the target is later than
        // the time passed in.
        if (eTab != ShopItemType.Ordeal) return timeUtcNow.Date.AddDays(1);
        // Days to the coming Monday, with Sunday as 0: Wednesday (3) gives 5, Saturday (6) gives
        // 2, Sunday gives 8 % 7 = 1. Monday gives 0, which the next line turns into a full week,
        // as this Monday's reset has already passed.
        int nDays = (8 - (int)timeUtcNow.DayOfWeek) % 7;
        if (nDays == 0) nDays = 7;
        return timeUtcNow.Date.AddDays(nDays);
    }

    static DateTime ServerUtcNow() => PlayfabManager.instance.ServerUtcNow();

    public void UpdateResetTimeUIAndStartTimer()
    {
        timeResetTarget = GetResetTarget(ServerUtcNow(), eTabType);
        // The old countdown has to stop first, or two would write the same label and each would
        // run the reset.
        StopCoroutine(resetTimer);
        resetTimer = StartCoroutine(CoResetTimer());
    }

    /// <summary>The countdown measured from the server's now.</summary>
    public void UpdateResetTimeUI()
    {
        var now = ServerUtcNow();
        WriteCountdown(GetResetTarget(now, eTabType) - now);
    }

    void WriteCountdown(TimeSpan remaining)
    {
        string strLabel = eTabType == ShopItemType.Ordeal ? "시련 상점 초기화까지" : "일일 상점 초기화까지";
        textResetTimeText.Value = Gm.GetLocaleString(strLabel) + " : " + FormatTime(remaining);
    }

    /// <summary>Whole hours (past 24 too), minutes and seconds, two digits each at least.</summary>
    public static string FormatTime(TimeSpan time) => string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}",
        time.Days * 24 + time.Hours, time.Minutes, time.Seconds);

    IEnumerator CoResetTimer()
    {
        while (true)
        {
            // Measured against the server's clock on every tick rather than counted down, so late
            // ticks add up to no error. The first pass writes at once, before any wait.
            var remaining = timeResetTarget - ServerUtcNow();
            if (remaining <= TimeSpan.Zero) break;
            WriteCountdown(remaining);
            yield return waitSecondsOne;
        }
        Gm.mainUIController?.ShowServerLoading(true);
        // The target has been reached: the day check runs under the loading cover, which stays for
        // two more seconds before the rows are drawn again.
        Gm.CheckNextDay();
        yield return waitSecondsTwo;
        Gm.mainUIController?.ShowServerLoading(false);
        // Must stay last: it stops this very coroutine and starts a new one towards the next
        // reset.
        SetData();
    }

    public void SelectSlot(int nIndex)
    {
        DevLog.Info("선택된 슬롯 인덱스 : " + nIndex.ToString(CultureInfo.InvariantCulture));
        // The offer comes from GameManager's list and not from the row, which holds only a copy;
        // Buy raises the count on this object.
        var list = eTabType == ShopItemType.Ordeal ? Gm.listOrdealShopItems : Gm.listDailyShopItems;
        if (nIndex < 0 || nIndex >= list.Count) return;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var offer = list[nIndex];
        int nPurchaseCount = eTabType == ShopItemType.Ordeal ? Gm.nOrdealShopPurchaseCount[nIndex] : offer.nPurchaseCount;
        // The same sum as the row's sold-out cover: a stock of 3 with 3 bought leaves 0 and ends
        // here, before any question.
        if (offer.nStockCount - nPurchaseCount <= 0)
        {
            Gm.ShowMessage("재고가 부족합니다.");
            return;
        }
        ShopPurchase.Ask(ShopPurchase.Question(offer.itemData.DisplayItemName()), () => Buy(offer, nIndex));
    }

    void Buy(ShopItemData offer, int nIndex)
    {
        // Equipment asks the inventory for one free place before any payment is tried.
        if (offer.itemData.IsEquipment && !Gm.inventory.CheckInventory(1)) return;
        // On false nothing was spent, so no purchase is counted.
        if (!ShopPurchase.TryBuy(offer.itemData, offer.ePriceType, offer.nSellPrice)) return;
        // Ordeal purchases are counted in the array, daily ones on the offer. Either count goes up
        // before AfterPurchase, which saves, so that the save comes after the count.
        if (eTabType == ShopItemType.Ordeal && nIndex < Gm.nOrdealShopPurchaseCount.Length)
        {
            Gm.nOrdealShopPurchaseCount[nIndex] += 1;
            DevLog.Info("카운팅 증가 :" + Gm.nOrdealShopPurchaseCount[nIndex].ToString(CultureInfo.InvariantCulture));
        }
        else offer.nPurchaseCount += 1;
        ShopPurchase.AfterPurchase(offer.itemData.ShallowCopy());
        // Redraws the stock, the sold-out cover and the balances from the new values.
        SetData();
    }
}
