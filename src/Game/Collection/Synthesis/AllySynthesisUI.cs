/*
 * Runs ally synthesis in two ways that share only the odds, the counters and the result screen.
 * For a single trio, SelectSlot opens the picker, Place stores the pick, the third pick brings up
 * the preview with the synthesize button, and PushSynthesis asks before Synthesize rolls and
 * spends the slots. For bulk, PushBulkSynthesis asks and SynthesizeBulk takes its materials
 * straight from the ally list, ignoring the slots. Both end in Init, because the slots may then
 * refer to duplicates that are gone.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The ally tab of the synthesis hub: three spare duplicates of one rating give a random ally of the next rating by
/// chance, or one of the same rating; one trio from the material slots, or every spare duplicate of a rating in bulk.
/// </summary>
public sealed class AllySynthesisUI : Component, IPointerClickHandler
{
    public const int nMaterialCount = 3;

    public AllyEntrySlot[] allySlots = [];
    /// <summary>
    /// Kept in step with nAllyIndex: null here goes with -1 there. PushSynthesis tests this array
    /// while Synthesize reads the other, so Place and Init must write both.
    /// </summary>
    public AllyInfo?[] allyInfo_Target = new AllyInfo?[nMaterialCount];
    public int[] nAllyIndex = [-1, -1, -1];
    public SynthesisLayout layout = null!;

    public static AllySynthesisUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "AllySynthesisUI");
        var ui = node.AddComponent<AllySynthesisUI>();
        ui.layout = SynthesisLayout.Build(node);
        ui.allySlots = new AllyEntrySlot[nMaterialCount];
        for (int i = 0; i < nMaterialCount; i++)
        {
            ui.allySlots[i] = AllyEntrySlot.Build(ui.layout.window, "AllySynthesisSlot_" + i, SynthesisLayout.SlotX(i), SynthesisLayout.fSlotY);
            ui.allySlots[i].buttonRelease.Node.SetActive(false);
        }
        return ui;
    }

    // A tab of the hub: built open, it hides once the scene has started.
    protected override void Awake()
    {
        for (int i = 0; i < allySlots.Length; i++)
        {
            // The copy gives each handler its own index. A lambda over i would see the loop's
            // final value, 3, and every tap would end in the index error of SelectSlot.
            int nIndex = i;
            allySlots[i].buttonSlot.OnClick.AddListener(() => SelectSlot(nIndex));
        }
        for (int i = 0; i < layout.buttonRatingBulkSynthesis.Length; i++)
        {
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
        layout.textTitle.Value = GameManager.instance.GetLocaleString("동료 합성");
        Init();
    }

    public void Hide() => Node.SetActive(false);

    public void PushOk()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        Hide();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Node.ActiveInHierarchy && eventData.FirstHit?.Name == "Panel") Hide();
    }

    /// <summary>
    /// Empties all the slots at once. It is the way back to a free choice of rating, since a filled
    /// slot can be overwritten but not emptied singly.
    /// </summary>
    public void Init()
    {
        for (int i = 0; i < nMaterialCount; i++)
        {
            allyInfo_Target[i] = null;
            nAllyIndex[i] = -1;
        }
        layout.Clear();
        foreach (var slot in allySlots) slot.SetHide();
    }

    public void SelectSlot(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(UIScreen.fTouchCoolDown)) return;
        if (nIndex >= allySlots.Length)
        {
            DevLog.Error("인덱스 오류");
            return;
        }
        // One entry per filled slot, the tapped one included: with nAllyIndex at [5, -1, 5] the
        // list is [5, 5], and ally 5 is offered again only if it has a third duplicate.
        var excludes = new List<int>();
        foreach (int v in nAllyIndex)
            if (v != -1) excludes.Add(v);
        // The first filled slot fixes the rating for the others; with no slot filled it stays
        // Rating.Count, which the picker takes as any rating below Legendary.
        var eTarget = Rating.Count;
        foreach (int v in nAllyIndex)
        {
            if (v == -1) continue;
            eTarget = AllyTable.Rows[v].eRating;
            break;
        }
        DevLog.Info("대상 동료 등급 : " + eTarget);
        var picker = gm.allySelectUI;
        picker?.Show(true, eTarget, excludes, bIsDone =>
        {
            int p = picker.nSelectedIndex;
            // The picker also reports done when nothing was tapped, so the pick is checked before
            // it is used as an index.
            if (bIsDone && p != AllySelectUI.nNoSelection) Place(nIndex, p);
        });
    }

    void Place(int nIndex, int p)
    {
        allySlots[nIndex].SetSlot((CharacterType)p);
        allyInfo_Target[nIndex] = GameManager.instance.allyInfoList[p];
        nAllyIndex[nIndex] = p;
        layout.buttonReset.Node.SetActive(true);
        // The preview is what reveals the synthesize button, so the button stays hidden until the
        // third slot is filled.
        if (Array.TrueForAll(allyInfo_Target, x => x != null)) ShowResultExpect();
    }

    /// <summary>The preview shows only for three materials of one rating.</summary>
    public void ShowResultExpect()
    {
        if (Array.Exists(nAllyIndex, v => v == -1)) return;
        var eRating = AllyTable.Rows[nAllyIndex[0]].eRating;
        if (AllyTable.Rows[nAllyIndex[1]].eRating != eRating || AllyTable.Rows[nAllyIndex[2]].eRating != eRating) return;
        layout.ShowExpect(eRating);
    }

    /// <summary>
    /// Takes the rating produced, not the material: Epic gives 15, the same chance GetChance gives
    /// for Unique.
    /// </summary>
    public static float SuccessPer(Rating eRating) => SynthesisRules.SuccessPer(eRating);

    public void PushSynthesis()
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        // Synthesize indexes the tables with all three slots unchecked, so an empty slot has to
        // stop here.
        if (!gm.PassTouchDebounce(UIScreen.fTouchCoolDown) || Array.Exists(allyInfo_Target, x => x == null)) return;
        gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(gm.GetLocaleString("동료 합성을 진행하시겠습니까?"), bIsYes =>
        {
            if (bIsYes) Synthesize();
        });
    }

    void Synthesize()
    {
        var gm = GameManager.instance;
        // Slot 0 can speak for the trio because the picker holds later picks to the first one's
        // rating. It also keeps Legendary out, so eMaterial + 1 is a real rating.
        var eMaterial = AllyTable.Rows[nAllyIndex[0]].eRating;
        float x = GameRandom.Shared.Range(0f, 100f);
        // A roll equal to the chance succeeds here: for Rare, 30 wins and 30.1 fails.
        bool bIsSuccess = SynthesisRules.IsSingleSuccess(x, eMaterial);
        // A failure hands back the ally of slot 0 itself, unlike bulk, which draws a random ally
        // of the same rating.
        var eResult = bIsSuccess ? AllyDatabase.instance.GetRandomCharacterByRating(eMaterial + 1) : (CharacterType)nAllyIndex[0];
        if (bIsSuccess && eMaterial + 1 == Rating.Epic) gm.CountEpicGet();
        // The result comes first, so a returned copy of a capped ally is lost before the materials are spent.
        gm.allyInfoList[(int)eResult].SetOpen();
        // Runs once per slot, so an ally placed in two slots is charged twice.
        foreach (int v in nAllyIndex) gm.allyInfoList[v].DesDuplicate();
        CountSynthesis(1);
        gm.summonResultUI?.Show_Ally([eResult]);
        DevLog.Info(string.Format("합성 결과: {0} → {1}", bIsSuccess ? "성공" : "실패", eResult));
        Init();
    }

    public void PushBulkSynthesis(Rating targetRating)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(UIScreen.fTouchCoolDown)) return;
        string strQuestion = SynthesisRules.GetRatingLabel(targetRating) + "\n" + gm.GetLocaleString("동료 일괄 합성을 진행하시겠습니까?");
        gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(strQuestion, bIsYes =>
        {
            if (bIsYes) SynthesizeBulk(targetRating);
        });
    }

    void SynthesizeBulk(Rating targetRating)
    {
        var gm = GameManager.instance;
        // Taken once before the loop, so allies won during the run do not become materials in it.
        var materials = SynthesisRules.GetAllyMaterials(gm.allyInfoList, targetRating);
        if (materials.Count < nMaterialCount)
        {
            gm.ShowMessage("합성 가능한 동료가 부족합니다.");
            return;
        }
        var results = new List<CharacterType>();
        int nTaken = 0;
        // Only whole trios are used: 8 materials give trios at 0 and 3, then 6 + 3 exceeds 8 and
        // the last 2 are kept.
        for (; nTaken + nMaterialCount <= materials.Count; nTaken += nMaterialCount)
        {
            // Materials go before the result is added, the reverse of Synthesize, so a returned
            // ally can take up room its own trio has just freed.
            for (int k = 0; k < nMaterialCount; k++) gm.allyInfoList[(int)materials[nTaken + k]].DesDuplicate();
            // The bulk test is strict: a roll of exactly 30 on Rare fails, where a single
            // synthesis would succeed.
            bool bIsSuccess = SynthesisRules.IsBulkSuccess(GameRandom.Shared.Range(0f, 100f), targetRating);
            var eResultRating = bIsSuccess ? targetRating + 1 : targetRating;
            var eResult = AllyDatabase.instance.GetRandomCharacterByRating(eResultRating);
            gm.allyInfoList[(int)eResult].SetOpen();
            if (bIsSuccess && eResultRating == Rating.Epic) gm.CountEpicGet();
            results.Add(eResult);
        }
        // Counts trios, not taps: 8 materials add 2 to the mission, quest and achievement.
        CountSynthesis(results.Count);
        Init();
        ShowBulkSynthesisResult(results);
    }

    public static void ShowBulkSynthesisResult(List<CharacterType> results) => GameManager.instance.summonResultUI?.Show_Ally(results);

    /// <summary>
    /// UpdateData comes last, once the ally list and all three counters hold their new values.
    /// </summary>
    static void CountSynthesis(int n)
    {
        var gm = GameManager.instance;
        gm.AddDailyMissionCount(DailyMissionType.AllySynthesys_1, n);
        gm.UpdateQuestProgress(QuestType.AllySynthesis, n);
        gm.AddAchievementProgress("ally_synthesis", n);
        gm.UpdateData(true);
    }
}
