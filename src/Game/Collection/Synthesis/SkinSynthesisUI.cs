/*
 * Runs skin synthesis on the same plan as the ally tab, but over the player's skin list and spare
 * copy counts. Slots are filled through the picker in gm.playerSkinUI, whose callback leads to
 * Place; the third pick shows the preview and its button, and a confirmed PushSynthesis lets
 * Synthesize roll, grant and spend. The bulk buttons skip the slots and work through the whole
 * list of spare copies in trios. Show and both kinds of synthesis finish with Init, so no slot
 * outlives the copies it stood for.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The skin tab of the synthesis hub: three spare copies of one rating give a random skin of the next rating by
/// chance, or one of the same rating; one trio from the material slots, or every spare copy of a rating in bulk.
/// </summary>
public sealed class SkinSynthesisUI : Component, IPointerClickHandler
{
    public const int nMaterialCount = 3;

    public SkinSelectSlot[] skinSlots = [];
    /// <summary>
    /// Filled and emptied together with nSkinIndex, null matching -1. The completeness checks in
    /// Place and PushSynthesis look here, while ratings and results come from the indices, so a
    /// write to one array needs the same write to the other.
    /// </summary>
    public PlayerSkinInfo?[] skinInfo_Target = new PlayerSkinInfo?[nMaterialCount];
    public int[] nSkinIndex = [-1, -1, -1];
    public SynthesisLayout layout = null!;

    public static SkinSynthesisUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "SkinSynthesisUI");
        var ui = node.AddComponent<SkinSynthesisUI>();
        ui.layout = SynthesisLayout.Build(node);
        ui.skinSlots = new SkinSelectSlot[nMaterialCount];
        for (int i = 0; i < nMaterialCount; i++)
        {
            ui.skinSlots[i] = SkinSelectSlot.Build(ui.layout.window, "SkinSynthesisSlot_" + i, SynthesisLayout.SlotX(i), SynthesisLayout.fSlotY);
            ui.skinSlots[i].buttonRelease.Node.SetActive(false);
        }
        return ui;
    }

    // A tab of the hub: built open, it hides once the scene has started.
    protected override void Awake()
    {
        for (int i = 0; i < skinSlots.Length; i++)
        {
            // A fresh variable per pass, because the lambdas would otherwise share i and all
            // report 3 once the loop is over.
            int nIndex = i;
            skinSlots[i].buttonSlot.OnClick.AddListener(() => SelectSlot(nIndex));
        }
        for (int i = 0; i < layout.buttonRatingBulkSynthesis.Length; i++)
        {
            // The button's position is its material rating, so the order of the layout's array
            // must follow the Rating enum.
            var eRating = (Rating)i;
            layout.buttonRatingBulkSynthesis[i].OnClick.AddListener(() => PushBulkSynthesis(eRating));
        }
        layout.buttonSynthsis.OnClick.AddListener(PushSynthesis);
        layout.buttonReset.OnClick.AddListener(Init);
        Node.SetActive(false);
    }

    public void Show()
    {
        Node.SetActive(true);
        layout.textTitle.Value = GameManager.instance.GetLocaleString("형상 합성");
        // Starts each opening from empty slots, as copies may have been spent or gained while the
        // tab was closed.
        Init();
    }

    public void Hide() => Node.SetActive(false);

    public void PushOk() => Hide();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Node.ActiveInHierarchy && eventData.FirstHit?.Name == "Panel") Hide();
    }

    /// <summary>
    /// Also the handler of the reset button. Clearing the layout hides the preview, the reset
    /// button and the synthesize button until Place brings them back.
    /// </summary>
    public void Init()
    {
        for (int i = 0; i < nMaterialCount; i++)
        {
            skinInfo_Target[i] = null;
            nSkinIndex[i] = -1;
        }
        layout.Clear();
        foreach (var slot in skinSlots) slot.SetHide();
    }

    public void SelectSlot(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(UIScreen.fTouchCoolDown)) return;
        if (nIndex >= skinSlots.Length)
        {
            DevLog.Error("인덱스 오류");
            return;
        }
        // Repeats matter here: a skin placed twice is listed twice, so the picker can take both
        // copies off its spare count. The tapped slot's present skin counts too.
        var excludes = new List<int>();
        foreach (int v in nSkinIndex)
            if (v != -1) excludes.Add(v);
        // Rating.Count survives only when all slots are empty. Otherwise the first filled slot
        // decides, even when it is the one being refilled, so changing the rating takes a reset.
        var eTarget = Rating.Count;
        foreach (int v in nSkinIndex)
        {
            if (v == -1) continue;
            eTarget = PlayerSkinTable.Rows[v].eRating;
            break;
        }
        DevLog.Info("대상 동료 등급 : " + eTarget);
        var picker = gm.playerSkinUI;
        picker?.Show(true, eTarget, excludes, bIsDone =>
        {
            // Read inside the callback, while the picker still holds the pick; its next opening
            // may replace it.
            int p = picker.nSelectedIndex;
            if (bIsDone && p != PlayerSkinUI.nNoSelection) Place(nIndex, p);
        });
    }

    /// <summary>
    /// p is both the PlayerSkinType value and the index into playerSkinInfoList, so the two must
    /// keep the same order. A slot already filled is simply overwritten.
    /// </summary>
    void Place(int nIndex, int p)
    {
        skinSlots[nIndex].SetSlot((PlayerSkinType)p);
        skinInfo_Target[nIndex] = GameManager.instance.playerSkinInfoList[p];
        nSkinIndex[nIndex] = p;
        layout.buttonReset.Node.SetActive(true);
        if (Array.TrueForAll(skinInfo_Target, x => x != null)) ShowResultExpect();
    }

    /// <summary>The preview shows only for three materials of one rating.</summary>
    public void ShowResultExpect()
    {
        // Guards the table lookups below, where -1 would be out of range.
        if (Array.Exists(nSkinIndex, v => v == -1)) return;
        var eRating = PlayerSkinTable.Rows[nSkinIndex[0]].eRating;
        if (PlayerSkinTable.Rows[nSkinIndex[1]].eRating != eRating || PlayerSkinTable.Rows[nSkinIndex[2]].eRating != eRating) return;
        layout.ShowExpect(eRating);
    }

    /// <summary>
    /// Keyed by the rating produced: Unique gives 30, which is the chance a Rare trio has.
    /// </summary>
    public static float SuccessPer(Rating eRating) => SynthesisRules.SuccessPer(eRating);

    public void PushSynthesis()
    {
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(UIScreen.fTouchCoolDown) || Array.Exists(skinInfo_Target, x => x == null)) return;
        // The slots are read when the question is answered, not when it is asked.
        gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(gm.GetLocaleString("형상 합성을 진행하시겠습니까?"), bIsYes =>
        {
            if (bIsYes) Synthesize();
        });
    }

    void Synthesize()
    {
        var gm = GameManager.instance;
        var eMaterial = PlayerSkinTable.Rows[nSkinIndex[0]].eRating;
        float x = GameRandom.Shared.Range(0f, 100f);
        // The single roll includes the chance itself: on Unique, 15 succeeds and 15.1 fails.
        bool bIsSuccess = SynthesisRules.IsSingleSuccess(x, eMaterial);
        // On failure the skin in slot 0 comes back, so the order in which the slots were filled
        // decides which one is kept.
        var eResult = bIsSuccess ? PlayerSkinDatabase.instance.GetRandomCharacterByRating(eMaterial + 1) : (PlayerSkinType)nSkinIndex[0];
        // Counts an Epic only when a Unique trio moves up to it.
        if (bIsSuccess && eMaterial + 1 == Rating.Epic) gm.CountEpicGet();
        // The result comes first, as for allies; skin copies have no cap.
        gm.playerSkinInfoList[(int)eResult].SetOpen();
        // One call per slot, so a skin used in all three slots is charged three times.
        foreach (int v in nSkinIndex) gm.playerSkinInfoList[v].DesCount();
        CountSynthesis(1);
        gm.summonResultUI?.Show_Skin([eResult]);
        DevLog.Info(string.Format("합성 결과: {0} → {1}", bIsSuccess ? "성공" : "실패", eResult));
        // The indices still name the spent skins until this runs, so a second confirmation could
        // otherwise use them again.
        Init();
    }

    public void PushBulkSynthesis(Rating targetRating)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(UIScreen.fTouchCoolDown)) return;
        string strQuestion = SynthesisRules.GetRatingLabel(targetRating) + " " + gm.GetLocaleString("형상 일괄 합성을 진행하시겠습니까?");
        gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(strQuestion, bIsYes =>
        {
            if (bIsYes) SynthesizeBulk(targetRating);
        });
    }

    void SynthesizeBulk(Rating targetRating)
    {
        var gm = GameManager.instance;
        // A snapshot with one entry per spare copy, in table order: copies of 2 and 4 for skins 1
        // and 3 give [1, 1, 3, 3, 3, 3].
        var materials = SynthesisRules.GetSkinMaterials(gm.playerSkinInfoList, targetRating);
        if (materials.Count < nMaterialCount)
        {
            gm.ShowMessage("합성 가능한 형상이 부족합니다.");
            return;
        }
        var results = new List<PlayerSkinType>();
        int nTaken = 0;
        // Each pass takes the next three entries, which may be different skins. That list makes
        // the trios [1, 1, 3] and [3, 3, 3]; with a seventh entry, 6 + 3 exceeds 7 and it stays
        // unspent.
        for (; nTaken + nMaterialCount <= materials.Count; nTaken += nMaterialCount)
        {
            for (int k = 0; k < nMaterialCount; k++) gm.playerSkinInfoList[(int)materials[nTaken + k]].DesCount();
            // Rolled anew for each trio and strictly below the chance, so exactly 15 on Unique
            // fails here though it wins in Synthesize.
            bool bIsSuccess = SynthesisRules.IsBulkSuccess(GameRandom.Shared.Range(0f, 100f), targetRating);
            var eResultRating = bIsSuccess ? targetRating + 1 : targetRating;
            // Win or lose, the skin is drawn at random from the resulting rating, so a failed trio
            // may return a skin that was not among its materials.
            var eResult = PlayerSkinDatabase.instance.GetRandomCharacterByRating(eResultRating);
            gm.playerSkinInfoList[(int)eResult].SetOpen();
            if (bIsSuccess && eResultRating == Rating.Epic) gm.CountEpicGet();
            results.Add(eResult);
        }
        // One call with the number of trios, so UpdateData runs once for the whole batch instead
        // of once per result.
        CountSynthesis(results.Count);
        // The bulk run may have spent copies that were sitting in the slots, so those picks are
        // dropped.
        Init();
        ShowBulkSynthesisResult(results);
    }

    public static void ShowBulkSynthesisResult(List<PlayerSkinType> results) => GameManager.instance.summonResultUI?.Show_Skin(results);

    static void CountSynthesis(int n)
    {
        var gm = GameManager.instance;
        gm.AddDailyMissionCount(DailyMissionType.SkinSynthesys_1, n);
        gm.UpdateQuestProgress(QuestType.SkinSynthesis, n);
        gm.AddAchievementProgress("form_synthesis", n);
        gm.UpdateData(true);
    }
}
