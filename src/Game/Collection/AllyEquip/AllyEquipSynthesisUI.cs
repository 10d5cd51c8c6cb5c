/*
 * Takes three loose pieces and turns them into one for gold. PushAddEquip opens the shared picker,
 * and Place stores each choice; the first one fixes the level and type offered for the rest. Once
 * all three are in, ShowResultExpect shows the price and one preview per rating, with the chances
 * GetProbabilities has put in currentProbabilities. PushSynthesis asks for confirmation, and
 * Synthesize rolls from that same list, swaps the materials for the result and saves. Init returns
 * everything to empty, on opening, on reset and after a synthesis.
 */
using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The equipment tab of the synthesis hub: three pieces of one type and level make one of the next level, its rating
/// drawn from weights set by the materials' ratings.
/// </summary>
public sealed class AllyEquipSynthesisUI : Component, IPointerClickHandler
{
    public const int nMaterialCount = 3;

    public AllyEquipSlot[] allyEquipSlots = [];
    public Node objectExpectResultPanel = null!;
    public ItemSlot[] itemSlots = [];
    public Text[] textPercents = [];
    public NeedItemSlot needItemSlot = null!;
    public Button buttonSynthsis = null!;
    public Button buttonReset = null!;
    public Button buttonOk = null!;
    public SynthesisAni synthesisAni = null!;
    /// <summary>
    /// Runs in step with nItemIndex: entry i of both belongs to slot i, and an empty slot is null
    /// here and -1 there.
    /// </summary>
    public ItemData?[] itemData_Target = new ItemData?[nMaterialCount];
    public int[] nItemIndex = [-1, -1, -1];
    /// <summary>
    /// Empty until the third material is in, then one entry per rating in rating order, so a
    /// rating's number is also its index.
    /// </summary>
    public List<(Rating eRating, float fPercent)> currentProbabilities = [];
    public Text textTitle = null!;

    public static AllyEquipSynthesisUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "AllyEquipSynthesisUI");
        var ui = node.AddComponent<AllyEquipSynthesisUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 40f, 300f, 1000f, 1320f).Node;
        ui.textTitle = UiKit.Label(window, "Text_Title", 0f, 30f, 1000f, 80f, "", UiKit.TitleSize, color: Palette.Gold);
        ui.allyEquipSlots = new AllyEquipSlot[nMaterialCount];
        for (int i = 0; i < nMaterialCount; i++)
        {
            ui.allyEquipSlots[i] = AllyEquipSlot.Build(window, "AllyEquipSlot_" + i, 110f + i * 300f, 150f);
            ui.allyEquipSlots[i].buttonRelease.Node.SetActive(false);
        }
        BuildPreview(ui, window);
        ui.needItemSlot = NeedItemSlot.Build(window, "NeedItemSlot_Gold", 290f, 860f);
        ui.buttonReset = UiKit.Button(window, "Button_Reset", 130f, 1000f, 300f, 120f, "", ButtonStyle.Danger);
        ShellMarks.Add(ui.buttonReset, ShellMarks.Cross);
        ui.buttonSynthsis = UiKit.Button(window, "Button_Synthesis", 570f, 1000f, 300f, 120f, "", ButtonStyle.Gold);
        ShellMarks.Add(ui.buttonSynthsis, AllyMarks.ArrowUp);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 350f, 1170f, 300f, 110f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        ui.synthesisAni = SynthesisAni.Build(node);
        return ui;
    }

    static void BuildPreview(AllyEquipSynthesisUI ui, Node window)
    {
        ui.objectExpectResultPanel = UiKit.Picture(window, "ExpectResultPanel", 40f, 420f, 920f, 400f, PanelArt.Inset).Node;
        ui.itemSlots = new ItemSlot[(int)Rating.Count];
        ui.textPercents = new Text[(int)Rating.Count];
        for (int k = 0; k < ui.itemSlots.Length; k++)
        {
            // Slots start at 30, 208, 386 and so on. The percent label is 178 wide and starts 14
            // further left, which puts its middle at x + 75, the middle of the 150 wide slot.
            float x = 30f + k * 178f;
            ui.itemSlots[k] = ItemSlot.Build(ui.objectExpectResultPanel, "ItemSlot_" + (Rating)k, x, 60f, 150f);
            ui.textPercents[k] = UiKit.Label(ui.objectExpectResultPanel, "Text_Percent_" + (Rating)k, x - 14f, 230f, 178f, 60f, "",
                UiKit.BodySize, color: Palette.Lighter(Palette.Rating(k), 0.25f));
        }
    }

    // A tab of the hub: built open, it hides once the scene has started, and the hub's OK closes it.
    protected override void Awake()
    {
        for (int i = 0; i < allyEquipSlots.Length; i++)
        {
            int nIndex = i;
            allyEquipSlots[i].buttonSlot.OnClick.AddListener(() => PushAddEquip(nIndex));
        }
        buttonSynthsis.OnClick.AddListener(PushSynthesis);
        buttonReset.OnClick.AddListener(Init);
        buttonOk.OnClick.AddListener(PushOk);
        Node.SetActive(false);
    }

    public void Show()
    {
        Node.SetActive(true);
        textTitle.Value = GameManager.instance.GetLocaleString("동료 장비 합성");
        Init();
    }

    public void Hide() => Node.SetActive(false);

    public void PushOk() => Hide();

    public void OnPointerClick(PointerEventData eventData)
    {
        // Only a tap that first hits a node named Panel closes the tab, so one that lands on a
        // slot or button does not. The match is by name, and renaming that node would end it.
        if (Node.ActiveInHierarchy && eventData.FirstHit?.Name == "Panel") Hide();
    }

    public void Init()
    {
        foreach (var slot in allyEquipSlots) slot.SetHide();
        for (int i = 0; i < nMaterialCount; i++)
        {
            itemData_Target[i] = null;
            nItemIndex[i] = -1;
        }
        currentProbabilities.Clear();
        objectExpectResultPanel.SetActive(false);
        buttonReset.Node.SetActive(false);
        buttonSynthsis.Node.SetActive(false);
        // The cost is known only once the three materials are in, with the preview.
        needItemSlot.Node.SetActive(false);
    }

    public void PushAddEquip(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(UIScreen.fTouchCoolDown)) return;
        if (nIndex > 2)
        {
            DevLog.Error("인덱스 오류");
            return;
        }
        var (nLevel, eType) = TargetOfFirstMaterial();
        DevLog.Info("대상 장비 : " + eType);
        var picker = gm.allyEquipSelectUI;
        // All three indices are excluded, the tapped slot's own among them, so a piece already
        // placed cannot be chosen twice. A filled slot can be tapped again to swap its piece, but
        // only for one of the same level and type; another kind needs a reset.
        picker?.Show(nLevel, nItemIndex, eType, bIsDone =>
        {
            int p = picker.nSelectedIndex;
            if (bIsDone && p != -1) Place(nIndex, p);
        });
    }

    /// <summary>The level and type of the first filled slot, or any level and type while all are empty.</summary>
    (int nLevel, AllyEquipType eType) TargetOfFirstMaterial()
    {
        for (int i = 0; i < nMaterialCount; i++)
        {
            // Whichever slot is filled first in order will do, since the picker's filter keeps all
            // placed pieces at one level and type.
            if (itemData_Target[i] is not { } item) continue;
            DevLog.Info("등록 장비 인덱스 : " + nItemIndex[i] + "  i :" + i);
            return (item.nItemLevel, item.eType);
        }
        // These are the picker's own values for no filter.
        return (-1, AllyEquipType.Count);
    }

    void Place(int nIndex, int p)
    {
        var item = GameManager.instance.inventory.itemList[p];
        allyEquipSlots[nIndex].SetSlot(item);
        itemData_Target[nIndex] = item;
        nItemIndex[nIndex] = p;
        buttonReset.Node.SetActive(true);
        // Swapping a piece when all three are in comes through here too, and so refreshes the
        // chances.
        if (Array.TrueForAll(itemData_Target, x => x != null)) ShowResultExpect();
    }

    public void ShowResultExpect()
    {
        objectExpectResultPanel.SetActive(true);
        buttonSynthsis.Node.SetActive(true);
        var first = itemData_Target[0]!;
        Rating[] ratings = [first.eRating, itemData_Target[1]!.eRating, itemData_Target[2]!.eRating];
        GetProbabilities(ratings, currentProbabilities);
        // Type value 2 at level 3 gives 80000 + 2000 + 3 = 82003.
        int nResultId = ResultId(first);
        for (int k = 0; k < (int)Rating.Count; k++)
        {
            // Made for display only; it does not enter the inventory.
            var preview = new ItemData(nResultId, 1) { eRating = (Rating)k };
            preview.UpdateItemStat();
            itemSlots[k].Node.SetActive(true);
            itemSlots[k].SetSlot(preview);
            textPercents[k].Node.SetActive(true);
            textPercents[k].Value = string.Format(CultureInfo.InvariantCulture, "{0:F1}%", currentProbabilities[k].fPercent);
        }
        needItemSlot.Node.SetActive(true);
        needItemSlot.SetSlot("Gold", GameManager.CalculateUpgradeCost(first.nItemLevel), GameManager.instance.GetBalance(EtcType.Gold));
    }

    /// <summary>The next level's piece of the first material's type.</summary>
    static int ResultId(ItemData first) => 80000 + (int)first.eType * 1000 + first.nItemLevel;

    /// <summary>
    /// The chances of ratings Normal to Legendary: each material of rating r weighs 2^-|k - r| for every rating k
    /// between the lowest and highest material; ratings outside that span have none.
    /// </summary>
    public static void GetProbabilities(Rating[] ratings, List<(Rating, float)> probabilities)
    {
        probabilities.Clear();
        // Needs at least one rating, as an empty array fails here.
        Rating lo = ratings[0], hi = ratings[0];
        foreach (var r in ratings)
        {
            if (r < lo) lo = r;
            if (r > hi) hi = r;
        }
        Span<float> weights = stackalloc float[(int)Rating.Count];
        float fSum = 0f;
        for (var k = lo; k <= hi; k++)
        {
            // For rating values 0, 0 and 2, value 0 gets 1 + 1 + 0.25 = 2.25, while values 1 and 2
            // get 1.5 each. Of the sum 5.25 that makes 42.9, 28.6 and 28.6 percent. Three equal
            // ratings leave a single candidate at 100.
            foreach (var r in ratings) weights[(int)k] += MathF.Pow(2f, -Math.Abs(k - r));
            fSum += weights[(int)k];
        }
        // Ratings without a chance are added as 0 rather than left out, because the preview looks
        // entries up by rating number.
        for (int k = 0; k < (int)Rating.Count; k++)
            probabilities.Add(((Rating)k, k >= (int)lo && k <= (int)hi ? weights[k] / fSum * 100f : 0f));
    }

    /// <summary>
    /// A draw in [0, 100]: the first rating whose running total reaches it. A rating without a chance is never drawn
    /// that way, not even by a draw of 0; a draw past the total (rounding) gives Normal.
    /// </summary>
    public static Rating RollRandomRating(List<(Rating eRating, float fPercent)> probabilities)
    {
        // With chances of 42.9, 28.6 and 28.6, a draw of 50 passes the first total and stops at
        // the second, 71.5.
        float x = GameRandom.Shared.Range(0f, 100f);
        float fTotal = 0f;
        foreach (var (eRating, fPercent) in probabilities)
        {
            if (fPercent <= 0f) continue;
            fTotal += fPercent;
            if (x <= fTotal) return eRating;
        }
        return Rating.Normal;
    }

    public void PushSynthesis()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        // The debounce is asked first, so a repeated tap does not open a second question.
        if (!gm.PassTouchDebounce(UIScreen.fTouchCoolDown) || !Array.TrueForAll(itemData_Target, x => x != null)) return;
        gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(gm.GetLocaleString("장비를 합성 하시겠습니까?"), bIsYes =>
        {
            if (bIsYes) Synthesize();
        });
    }

    // The gold leaves the balance directly: no currency sound, and it does not count for the gold mission.
    void Synthesize()
    {
        var gm = GameManager.instance;
        var first = itemData_Target[0]!;
        int nGold = GameManager.CalculateUpgradeCost(first.nItemLevel);
        if (!gm.CheckCurrency(EtcType.Gold, nGold)) return;
        // The balance is unsigned and would wrap round below zero, so the check above has to come
        // first.
        gm.PlayerGold -= (uint)nGold;
        // Rolls on the chances the player was shown. This must precede Init, which empties the
        // list and would leave Normal as the only outcome.
        var result = new ItemData(ResultId(first), 1) { eRating = RollRandomRating(currentProbabilities) };
        result.UpdateItemStat();
        // The reveal gets its own array, since Init sets the entries of itemData_Target to null
        // right after it starts.
        var materials = new ItemData[nMaterialCount];
        for (int i = 0; i < nMaterialCount; i++) materials[i] = itemData_Target[i]!;
        // Sorting a copy keeps nItemIndex paired with its slots. Indices 4, 9 and 2 are destroyed
        // as 9, 4, 2, so no removal shifts a piece still to go.
        var indices = (int[])nItemIndex.Clone();
        Array.Sort(indices);
        for (int i = indices.Length - 1; i >= 0; i--) gm.inventory.DestroyItem(indices[i]);
        gm.inventory.AddEquipItem(result);
        gm.AddAchievementProgress("ally_equip_synthesis", 1);
        gm.AddDailyMissionCount(DailyMissionType.AllyEquipSynthesis_1, 1);
        gm.UpdateData(true);
        gm.UpdateCurrencyUI();
        synthesisAni.ShowSynthesisAni(materials, result);
        Init();
    }
}
