using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// What the ally and skin summon screens share: the showcase of Epic cards, the fan of card backs, the two price
/// lines and currency balances, and the summon itself: pay in tickets, or in rubies when the tickets fall short,
/// ask, roll a rating per draw, add the draws, save at once and show the cards.
/// </summary>
public abstract class SummonScreen : UIScreen
{
    public const int nRubyPerDraw = 200;
    const int nShowcaseCount = 3;
    const int nFanCount = 5;

    public RectTransform[] cardSlots = [];
    public float spreadAngle = 30f;
    public float radius = 300f;
    public float duration = 0.5f;
    public NeedItemSlot needItemSlot_Once = null!;
    public NeedItemSlot needItemSlot_Ten = null!;
    public CurrencyPanel currencyPanel_Ruby = null!;
    public CurrencyPanel currencyPanel_SummonTicket = null!;
    public Button buttonSummonOnce = null!;
    public Button buttonSummonTen = null!;
    public Button buttonHelp = null!;

    /// <summary>The generic ticket of the screen's kind.</summary>
    protected abstract EtcType eTicketType { get; }

    protected abstract string strQuestion { get; }

    protected abstract HelpCategory eHelpCategory { get; }

    /// <summary>Lays out the shared parts under a new screen node; the showcase holder is returned for the cards.</summary>
    protected static Node BuildLayout(Node node, SummonScreen screen, GameManager gm, string strTitle)
    {
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 40f, 140f, 1000f, 1640f).Node;
        LocalizedText.Bind(UiKit.Label(window, "Text_Title", 0f, 28f, 1000f, 80f, "", UiKit.TitleSize, color: Palette.Gold), strTitle);
        screen.buttonHelp = UiKit.Button(window, "Button_Help", 880f, 30f, 90f, 90f, "?", ButtonStyle.Plain);
        screen.currencyPanel_Ruby = CurrencyPanel.Build(window, "CurrencyPanel_Ruby", 80f, 130f);
        screen.currencyPanel_SummonTicket = CurrencyPanel.Build(window, "CurrencyPanel_SummonTicket", 580f, 130f);
        var showcase = UiKit.Picture(window, "Showcase", 40f, 240f, 920f, 360f, PanelArt.Inset).Node;
        BuildFan(UiKit.Box(window, "Fan", 40f, 640f, 920f, 560f), screen);
        screen.buttonSummonOnce = UiKit.Button(window, "Button_SummonOnce", 80f, 1230f, 400f, 140f, "x1", ButtonStyle.Primary, UiKit.TitleSize);
        screen.buttonSummonTen = UiKit.Button(window, "Button_SummonTen", 520f, 1230f, 400f, 140f, "x10", ButtonStyle.Gold, UiKit.TitleSize);
        screen.needItemSlot_Once = NeedItemSlot.Build(window, "NeedItemSlot_Once", 70f, 1385f);
        screen.needItemSlot_Ten = NeedItemSlot.Build(window, "NeedItemSlot_Ten", 510f, 1385f);
        screen.buttonOk = UiKit.Button(window, "Button_OK", 350f, 1500f, 300f, 110f, style: ButtonStyle.Confirm);
        ShellMarks.Add(screen.buttonOk, ShellMarks.Check);
        return showcase;
    }

    /// <summary>The showcase's cards, made by <paramref name="build"/> and placed side by side, centred.</summary>
    protected static T[] BuildShowcase<T>(Node showcase, Func<Node, T> build) where T : Component
    {
        var cards = new T[nShowcaseCount];
        for (int k = 0; k < nShowcaseCount; k++)
        {
            cards[k] = build(showcase);
            cards[k].Node.GetRequired<RectTransform>().AnchoredPosition = new Vector2((k - (nShowcaseCount - 1) * 0.5f) * 290f, 0f);
        }
        return cards;
    }

    static void BuildFan(Node fan, SummonScreen screen)
    {
        screen.cardSlots = new RectTransform[nFanCount];
        for (int i = 0; i < nFanCount; i++)
        {
            var card = UiKit.Picture(fan, "Card_" + i, 0f, 0f, 200f, 280f, i % 2 == 0 ? CardArt.BackGold : CardArt.Back);
            card.RectTransform.Place(new Vector2(0.5f, 0.45f), new Vector2(200f, 280f));
            screen.cardSlots[i] = card.RectTransform;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        buttonSummonOnce.OnClick.AddListener(() => PushSummon(1));
        buttonSummonTen.OnClick.AddListener(() => PushSummon(10));
        buttonHelp.OnClick.AddListener(PushHelp);
    }

    public override void Show()
    {
        GameManager.instance.summonResultUI?.Hide();
        base.Show();
        FillShowcase();
        ShowCurrencies();
        UpdatePrice();
        SpreadFan();
    }

    /// <summary>Shows a newly shuffled copy of the Epic list on the showcase cards.</summary>
    protected abstract void FillShowcase();

    /// <summary>Shuffles in place: entry i swaps with a random entry from i on.</summary>
    protected static void Shuffle<T>(List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = GameRandom.Shared.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    void ShowCurrencies()
    {
        currencyPanel_SummonTicket.ShowCurrency(eTicketType);
        currencyPanel_Ruby.ShowCurrency(EtcType.Ruby);
    }

    /// <summary>Ruby prices, replaced by the ticket price of each line the player's tickets can pay.</summary>
    public void UpdatePrice()
    {
        var gm = GameManager.instance;
        uint nRuby = gm.GetBalance(EtcType.Ruby), nTicket = gm.GetBalance(eTicketType);
        needItemSlot_Once.SetSlot("Ruby", nRubyPerDraw, nRuby);
        needItemSlot_Ten.SetSlot("Ruby", nRubyPerDraw * 10, nRuby);
        string strTicket = ((int)eTicketType).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (nTicket >= 1) needItemSlot_Once.SetSlot(strTicket, 1, nTicket);
        if (nTicket >= 10) needItemSlot_Ten.SetSlot(strTicket, 10, nTicket);
        // The tutorial's free summon costs nothing, and says so rather than showing a price the player lacks.
        if (!IsTutorialSummonFree()) return;
        needItemSlot_Once.SetSlot("Ruby", 0, nRuby);
        needItemSlot_Ten.SetSlot("Ruby", 0, nRuby);
    }

    /// <summary>Whether the next tap is the tutorial's free first summon.</summary>
    protected virtual bool IsTutorialSummonFree() => false;

    void SpreadFan()
    {
        float c = (cardSlots.Length - 1) * 0.5f;
        for (int i = 0; i < cardSlots.Length; i++)
        {
            var rt = cardSlots[i];
            rt.Node.KillTweens();
            rt.AnchoredPosition = Vector2.Zero;
            rt.Node.LocalRotation = 0f;
            rt.Node.LocalScale = Vector2.One;
            float fAngle = GetFanAngle(i, c, spreadAngle);
            float fRad = fAngle * (MathF.PI / 180f);
            // The canvas runs downwards and turns clockwise: the fan's lower edges and outward lean keep their look.
            var to = new Vector2(radius * MathF.Sin(fRad), radius - radius * MathF.Cos(fRad));
            rt.Node.DoVector(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, to, duration).SetEase(Ease.OutQuad);
            rt.Node.DoRotate(fAngle, duration).SetEase(Ease.OutQuad);
            rt.Node.DoScale(1f, duration).SetEase(Ease.OutBack);
        }
    }

    /// <summary>The angle of fan card i in degrees, with c the middle index.</summary>
    public static float GetFanAngle(int i, float c, float fSpreadAngle) => (i - c) * (fSpreadAngle / c);

    public void PushSummon(int n)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(fTouchCoolDown) || TryTutorialSummon()) return;
        EtcType eCurrency;
        int nCost;
        if (gm.CheckCurrency(eTicketType, n)) (eCurrency, nCost) = (eTicketType, n);
        else if (gm.CheckCurrency(EtcType.Ruby, nRubyPerDraw * n)) (eCurrency, nCost) = (EtcType.Ruby, nRubyPerDraw * n);
        else return;
        gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(gm.GetLocaleString(strQuestion), bIsYes =>
        {
            if (bIsYes) Summon(n, eCurrency, nCost);
        });
    }

    /// <summary>The tutorial's free first summon; true when it took the tap.</summary>
    protected virtual bool TryTutorialSummon() => false;

    void Summon(int n, EtcType eCurrency, int nCost)
    {
        var gm = GameManager.instance;
        if (!gm.UseCurrency(eCurrency, nCost)) return;
        Draw(n);
        gm.UpdateData(true);
        ShowResult();
        UpdatePrice();
        ShowCurrencies();
    }

    /// <summary>Rolls n draws into the result list, adds them to the collection and moves the goal counters.</summary>
    protected abstract void Draw(int n);

    protected abstract void ShowResult();

    public void PushHelp() => GameManager.instance.helpUI.ShowHelp(eHelpCategory);

    protected override bool bIsCloseSounded => false;
}
