using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The result grid of summons, syntheses and tickets: one face-down card per result in three columns, turned one by
/// one or all at once; OK appears once every card is face up. Cards are pooled and only ever added.
/// </summary>
public sealed class SummonResultUI : UIScreen
{
    public const float fColumnPitch = 233f;
    public const float fRowPitch = 310f;
    const float fMoveDuration = 0.5f;
    const float fViewWidth = 900f;
    const float fViewTop = 100f;
    const float fViewHeight = 1240f;

    public Node transformContents = null!;
    public Button buttonResultFlipAll = null!;
    public AllySlot allySlotTemplate = null!;
    public PlayerSkinSlot skinSlotTemplate = null!;
    /// <summary>
    /// A slot's place in its pool is fixed for life, because its click listeners hold that index;
    /// removing or reordering entries would make taps turn the wrong card.
    /// </summary>
    public List<AllySlot> pooledAllySlots = [];
    public List<PlayerSkinSlot> pooledSkinSlots = [];
    public ScrollRect scrollRect = null!;
    public RectTransform rectTransformContent = null!;
    /// <summary>
    /// Selects the pool that flipping and the face-down check work on; Open sets it before any card
    /// is filled.
    /// </summary>
    public bool bIsAllySummon;

    // Not on the back-button stack, and the background does not close it: only OK does, once every card is up.
    protected override bool bIsRegistered => false;

    public static SummonResultUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "SummonResultUI");
        var ui = node.AddComponent<SummonResultUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 40f, 180f, 1000f, 1560f).Node;
        ui.scrollRect = ScrollList.View(window, "Scroll View", new RectF(50f, fViewTop, fViewWidth, fViewHeight));
        ui.rectTransformContent = ui.scrollRect.Content!;
        ui.transformContents = ui.rectTransformContent.Node;
        ui.allySlotTemplate = AllySlot.Build(window, "Ally Slot_Result", bIsListCard: false);
        ui.allySlotTemplate.Node.SetActive(false);
        ui.skinSlotTemplate = PlayerSkinSlot.Build(window, "Skin Slot_Result", bIsListCard: false);
        ui.skinSlotTemplate.Node.SetActive(false);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 350f, 1400f, 300f, 110f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        ui.buttonResultFlipAll = UiKit.Button(window, "Button_FlipAll", 350f, 1400f, 300f, 110f, style: ButtonStyle.Gold);
        ShellMarks.Add(ui.buttonResultFlipAll, CardArt.TurnAll);
        return ui;
    }

    protected override void Awake()
    {
        base.Awake();
        buttonResultFlipAll.OnClick.AddListener(FlipAll);
        // Makes the first slot of each pool ahead of use and hides it, so that it counts as free.
        // The templates from Build must be in place by now.
        GetAllySlot().Node.SetActive(false);
        GetSkinSlot().Node.SetActive(false);
    }

    public void Show_Ally(List<CharacterType> list)
    {
        Open(true);
        for (int i = 0; i < list.Count; i++)
        {
            // Open has hidden the whole pool, so the first free slot is slot i. It must be
            // activated before the next call, or that call would return the same slot again.
            var slot = GetAllySlot();
            slot.Node.SetActive(true);
            slot.SetData_ShowSummon(list[i]);
            // Cards start from the content's anchor point, and LayOut then slides them out to
            // their places.
            slot.Node.GetRequired<RectTransform>().AnchoredPosition = Vector2.Zero;
        }
        LayOut(list.Count, bIsAlly: true);
    }

    /// <summary>
    /// Works like Show_Ally but on the skin pool: each slot is activated before the next is asked
    /// for, which keeps result i in slot i.
    /// </summary>
    public void Show_Skin(List<PlayerSkinType> list)
    {
        Open(false);
        for (int i = 0; i < list.Count; i++)
        {
            var slot = GetSkinSlot();
            slot.Node.SetActive(true);
            slot.SetData_ShowSummon(list[i]);
            slot.Node.GetRequired<RectTransform>().AnchoredPosition = Vector2.Zero;
        }
        LayOut(list.Count, bIsAlly: false);
    }

    void Open(bool bIsAlly)
    {
        Activate();
        // Opened over the summon, synthesis and inventory screens, it draws above whichever opened it.
        Node.SetAsLastSibling();
        // Hides both pools, since the last batch may have been of the other kind.
        HideAll();
        bIsAllySummon = bIsAlly;
    }

    void LayOut(int nCount, bool bIsAlly)
    {
        // Rounds up to whole rows: 3 results give 1 row, 4 give 2 and 10 give 4. Four rows are
        // 1240 high, just the view's full height, so scrolling is needed only from the 13th card
        // on.
        int nRows = (nCount + 2) / 3;
        rectTransformContent.SizeDelta = rectTransformContent.SizeDelta with { Y = nRows * fRowPitch };
        FitView(nRows * fRowPitch);
        for (int i = 0; i < nCount; i++)
        {
            // Reads the pool by result index. For 10 cards in 4 rows, card 0 goes to (-233, -465)
            // at the top left, card 4 to (0, -155) and card 9 to (-233, 465) at the bottom left.
            var card = bIsAlly ? pooledAllySlots[i].Node : pooledSkinSlots[i].Node;
            var rt = card.GetRequired<RectTransform>();
            // The canvas runs downwards, so the grid's upward rows are negated.
            var to = new Vector2(GetCardX(i), -GetCardY(i, nRows));
            card.DoVector(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, to, fMoveDuration).SetEase(Ease.OutQuad);
        }
        scrollRect.NormalizedPosition = new Vector2(0f, 1f);
        AudioManager.instance?.PlaySfx(Sfx.UI_SynthesisAndSummon);
        // Each batch starts with OK hidden, even if the last one left it visible; only
        // CheckAllFlip brings it back.
        buttonOk!.Node.SetActive(false);
        buttonResultFlipAll.Node.SetActive(true);
    }

    // A few cards stand in the middle of the window, not at the top of an empty one: the view is only as tall as
    // its rows, up to the window's room, and centred in that room.
    void FitView(float fContentHeight)
    {
        var view = scrollRect.Viewport!;
        // One row gives a view 310 high at y = 100 + (1240 - 310) / 2 = 565; four rows or more
        // fill the room from y = 100.
        float fHeight = Math.Min(fContentHeight, fViewHeight);
        view.SizeDelta = view.SizeDelta with { Y = fHeight };
        view.AnchoredPosition = view.AnchoredPosition with { Y = fViewTop + (fViewHeight - fHeight) / 2f };
    }

    /// <summary>Columns at −233, 0 and 233, filled from the left.</summary>
    public static float GetCardX(int nIndex) => nIndex % 3 * fColumnPitch - fColumnPitch;

    /// <summary>Rows from the top, centred on the content; upwards positive.</summary>
    public static float GetCardY(int nIndex, int nRows) => (nRows - 1) * fRowPitch * 0.5f - nIndex / 3 * fRowPitch;

    /// <summary>
    /// Returns the first hidden slot, or clones the template when all are in use. The slot may come
    /// back still hidden and with old data, so the caller must activate and fill it.
    /// </summary>
    public AllySlot GetAllySlot()
    {
        foreach (var slot in pooledAllySlots)
            if (!slot.Node.ActiveSelf) return slot;
        var copy = Scene.Instantiate(allySlotTemplate.Node, transformContents).GetRequired<AllySlot>();
        copy.Node.Name = "Ally Slot";
        // Taken before the Add, so it equals the new slot's index. Listeners are attached only on
        // cloning, so a reused slot does not collect extra ones.
        int k = pooledAllySlots.Count;
        copy.buttonBack.OnClick.AddListener(() => FlipSlot(k));
        copy.buttonBack_Gold.OnClick.AddListener(() => FlipSlot(k));
        pooledAllySlots.Add(copy);
        return copy;
    }

    /// <summary>
    /// Same scheme as GetAllySlot, with indexes that count within the skin pool alone.
    /// </summary>
    public PlayerSkinSlot GetSkinSlot()
    {
        foreach (var slot in pooledSkinSlots)
            if (!slot.Node.ActiveSelf) return slot;
        var copy = Scene.Instantiate(skinSlotTemplate.Node, transformContents).GetRequired<PlayerSkinSlot>();
        copy.Node.Name = "Skin Slot";
        int k = pooledSkinSlots.Count;
        copy.buttonBack.OnClick.AddListener(() => FlipSlot(k));
        copy.buttonBack_Gold.OnClick.AddListener(() => FlipSlot(k));
        pooledSkinSlots.Add(copy);
        return copy;
    }

    public void HideAll()
    {
        foreach (var slot in pooledAllySlots) slot.Node.SetActive(false);
        foreach (var slot in pooledSkinSlots) slot.Node.SetActive(false);
    }

    /// <summary>
    /// An index outside the current pool is ignored. There is no debounce here, unlike in FlipAll,
    /// so cards can be tapped in quick succession.
    /// </summary>
    public void FlipSlot(int index)
    {
        if (bIsAllySummon && index >= 0 && index < pooledAllySlots.Count) pooledAllySlots[index].Flip();
        else if (!bIsAllySummon && index >= 0 && index < pooledSkinSlots.Count) pooledSkinSlots[index].Flip();
    }

    public void FlipAll()
    {
        if (!GameManager.instance.PassTouchDebounce(fTouchCoolDown)) return;
        if (bIsAllySummon)
        {
            // Hidden slots are left over from larger batches and must be skipped, as must cards
            // the player has already turned.
            foreach (var slot in pooledAllySlots)
                if (slot.Node.ActiveSelf && slot.IsFaceDown()) slot.Flip();
        }
        else
        {
            foreach (var slot in pooledSkinSlots)
                if (slot.Node.ActiveSelf && slot.IsFaceDown()) slot.Flip();
        }
        // Goes at once, while OK waits for the cards to report through CheckAllFlip; in between
        // neither button is shown.
        buttonResultFlipAll.Node.SetActive(false);
    }

    /// <summary>Run by each card when its turn ends: OK once no shown card is face down.</summary>
    public void CheckAllFlip()
    {
        bool bIsAllUp = !AnyFaceDown();
        buttonOk!.Node.SetActive(bIsAllUp);
        // Needed when the player turns the last card by hand, since FlipAll then never ran to hide
        // its button.
        if (bIsAllUp) buttonResultFlipAll.Node.SetActive(false);
    }

    /// <summary>
    /// Only active slots of the current kind count; a hidden slot left face down would otherwise
    /// keep OK from appearing.
    /// </summary>
    bool AnyFaceDown()
    {
        if (bIsAllySummon)
        {
            foreach (var slot in pooledAllySlots)
                if (slot.Node.ActiveSelf && slot.IsFaceDown()) return true;
            return false;
        }
        foreach (var slot in pooledSkinSlots)
            if (slot.Node.ActiveSelf && slot.IsFaceDown()) return true;
        return false;
    }

    public override void PushOk()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        // The same step as AllySummonUI.nTutorialFreeSummon, at which the free summon opens this
        // grid; the two values must change together.
        if (GameManager.instance.nTutorialIndex == 13) GameManager.instance.ShowTutorial();
        Hide();
    }

    public override void OnPointerClick(PointerEventData eventData) { }
}
