/*
 * Sells the bundles of CashShopItemDatabase through a window of five rows. Build lays out the
 * nodes, and Start must then collect the rows, since SetData can fill only what goldItemSlots
 * holds. Show and PushTab both go through SetData, which ties each row's button to its bundle's
 * index. A tap leads to PushBuyGold, which asks first, pays through ShopPurchase and calls SetData
 * again.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The gold exchange: five bundles of gold for rubies, as often as the rubies last.</summary>
public sealed class CashShopUI : UIScreen
{
    public const int nGoldTab = 1;
    const int nRows = 5;

    public Button buttonGoldShop = null!;
    public Node objectGoldShopPanel = null!;
    public Node transformContents_Gold = null!;
    public List<ShopItemSlot> goldItemSlots = [];
    public CurrencyPanel currentPanelGold = null!;
    public CurrencyPanel currentPanelRuby = null!;
    public int nTabIndex = nGoldTab;

    protected override bool bIsCloseDebounced => false;

    public static CashShopUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "CashShopUI");
        var ui = node.AddComponent<CashShopUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 60f, 330f, 960f, 1260f).Node;
        ui.buttonGoldShop = UiKit.Button(window, "Button_GoldShop", 40f, 30f, 150f, 110f, "", ButtonStyle.Primary);
        UiKit.Picture(ui.buttonGoldShop.Node, "Icon", 30f, 10f, 90f, 90f, IconArt.Gold);
        ui.currentPanelGold = CurrencyPanel.Build(window, "CurrencyPanel_Gold", 420f, 45f, 250f, 70f);
        ui.currentPanelRuby = CurrencyPanel.Build(window, "CurrencyPanel_Ruby", 680f, 45f, 250f, 70f);
        ui.objectGoldShopPanel = UiKit.Box(window, "GoldShopPanel", 0f, 0f, 960f, 1100f);
        // Tall enough for all rows without scrolling: 5 * 170 + 4 * 14 = 906, so from 170 the list
        // ends at 1076, above the OK button at 1120.
        ui.transformContents_Gold = ScrollList.Rows(ui.objectGoldShopPanel,
            new RectF(30f, 170f, ShopItemSlot.fWidth, nRows * ShopItemSlot.fHeight + (nRows - 1) * ShopItemSlot.fSpacing), ShopItemSlot.fSpacing);
        for (int i = 0; i < nRows; i++) ShopItemSlot.Build(ui.transformContents_Gold, "GoldItemSlot_" + i);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 330f, 1120f, 300f, 110f);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        return ui;
    }

    protected override void Start()
    {
        goldItemSlots.Clear();
        // Inactive rows are taken in too, as SetData switches rows off.
        transformContents_Gold.GetComponentsInChildren(goldItemSlots, includeInactive: true);
        buttonGoldShop.OnClick.AddListener(() => PushTab(nGoldTab));
        base.Start();
    }

    static GameManager Gm => GameManager.instance;

    public override void Show()
    {
        Activate();
        SetData(nTabIndex);
        UiKit.ScrollToTop(transformContents_Gold);
        BackButtonManager.Instance?.RegisterUI(this);
    }

    public void PushTab(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        nTabIndex = nIndex;
        SetData(nTabIndex);
    }

    public void SetData(int nIndex)
    {
        if (nIndex != nGoldTab) return;
        objectGoldShopPanel.SetActive(true);
        // All rows go dark first, so a row without a bundle does not keep showing an old one.
        foreach (var slot in goldItemSlots) slot.Node.SetActive(false);
        var bundles = CashShopItemDatabase.instance.listGoldItem;
        for (int i = 0; i < bundles.Count; i++)
        {
            if (i >= goldItemSlots.Count)
            {
                DevLog.Error("❌ goldItemSlots 개수가 부족합니다.");
                break;
            }
            var slot = goldItemSlots[i];
            slot.Node.SetActive(true);
            slot.SetData(bundles[i]);
            // The listener needs its own copy: the loop variable is shared by all the lambdas and
            // would stand past the last bundle by the time of a tap.
            int nBundle = i;
            // SetData runs again after each purchase; without the removal the listeners would pile
            // up and one tap would ask several times.
            slot.buttonSlot.OnClick.RemoveAllListeners();
            slot.buttonSlot.OnClick.AddListener(() => PushBuyGold(nBundle));
        }
        currentPanelRuby.ShowCurrency(EtcType.Ruby);
        currentPanelGold.ShowCurrency(EtcType.Gold);
    }

    public void PushBuyGold(int nIndex)
    {
        // Looked up before the question, so the bundle named there is the one paid for. Index 1,
        // for example, is 5000 gold for 500 rubies.
        var bundle = CashShopItemDatabase.instance.listGoldItem[nIndex];
        ShopPurchase.Ask(ShopPurchase.Question(ShopItemSlot.GoldName(bundle)), () =>
        {
            // A refused purchase has spent nothing, so the screen is left as it is.
            if (!ShopPurchase.TryBuy(bundle.itemData, EtcType.Ruby, bundle.nSellPrice)) return;
            ShopPurchase.AfterPurchase(bundle.itemData.ShallowCopy());
            // Brings the two balances up to date.
            SetData(nTabIndex);
        });
    }
}
