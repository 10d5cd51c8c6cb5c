using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// A tab of the synthesis hub: three spare copies of one rating give a random one of the next rating by chance, or
/// one of the same rating; one trio from the material slots, or every spare copy of a rating in bulk. The ally and
/// skin tabs say what they combine; the flow is this one.
/// </summary>
public abstract class SynthesisTab : Component, IPointerClickHandler
{
    public const int nMaterialCount = 3;

    public SynthesisLayout layout = null!;

    /// <summary>The table index placed in each material slot; -1 for an empty slot.</summary>
    protected abstract int[] MaterialIndices { get; }

    protected abstract SynthesisTexts Texts { get; }

    protected abstract Button SlotButton(int nSlot);

    /// <summary>Shows the copy at <paramref name="p"/> in the slot and keeps its record as the slot's target; -1 empties it.</summary>
    protected abstract void SetMaterial(int nSlot, int p);

    protected abstract Rating RatingOf(int p);

    /// <summary>Opens the picker on the copies of the rating (Count: any) not yet placed; a pick comes back as its index.</summary>
    protected abstract void PickMaterial(Rating eTarget, List<int> excludes, Action<int> onPicked);

    protected abstract int RandomOfRating(Rating eRating);

    protected abstract void Gain(int p);

    protected abstract void Spend(int p);

    protected abstract List<int> BulkMaterials(Rating eRating);

    protected abstract void ShowResults(List<int> results);

    // A tab of the hub: built open, it hides once the scene has started.
    protected override void Awake()
    {
        for (int i = 0; i < nMaterialCount; i++)
        {
            int nIndex = i;
            SlotButton(i).OnClick.AddListener(() => SelectSlot(nIndex));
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
        layout.textTitle.Value = GameManager.instance.GetLocaleString(Texts.strTitle);
        Init();
    }

    public void Hide() => Node.SetActive(false);

    public void PushOk()
    {
        if (Texts.bIsTapSound) AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        Hide();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Node.ActiveInHierarchy && eventData.FirstHit?.Name == "Panel") Hide();
    }

    public void Init()
    {
        for (int i = 0; i < nMaterialCount; i++) SetMaterial(i, -1);
        layout.Clear();
    }

    public void SelectSlot(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(UIScreen.fTouchCoolDown)) return;
        if (nIndex >= nMaterialCount)
        {
            DevLog.Error("인덱스 오류");
            return;
        }
        var excludes = new List<int>();
        foreach (int v in MaterialIndices)
            if (v != -1) excludes.Add(v);
        var eTarget = Rating.Count;
        foreach (int v in MaterialIndices)
        {
            if (v == -1) continue;
            eTarget = RatingOf(v);
            break;
        }
        DevLog.Info("대상 동료 등급 : " + eTarget);
        PickMaterial(eTarget, excludes, p => Place(nIndex, p));
    }

    void Place(int nIndex, int p)
    {
        SetMaterial(nIndex, p);
        layout.buttonReset.Node.SetActive(true);
        if (!Array.Exists(MaterialIndices, v => v == -1)) ShowResultExpect();
    }

    /// <summary>The preview shows only for three materials of one rating.</summary>
    public void ShowResultExpect()
    {
        var materials = MaterialIndices;
        if (Array.Exists(materials, v => v == -1)) return;
        var eRating = RatingOf(materials[0]);
        if (RatingOf(materials[1]) != eRating || RatingOf(materials[2]) != eRating) return;
        layout.ShowExpect(eRating);
    }

    public void PushSynthesis()
    {
        if (Texts.bIsTapSound) AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(UIScreen.fTouchCoolDown) || Array.Exists(MaterialIndices, v => v == -1)) return;
        gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(gm.GetLocaleString(Texts.strQuestion), bIsYes =>
        {
            if (bIsYes) Synthesize();
        });
    }

    void Synthesize()
    {
        var gm = GameManager.instance;
        var materials = MaterialIndices;
        var eMaterial = RatingOf(materials[0]);
        float x = GameRandom.Shared.Range(0f, 100f);
        bool bIsSuccess = SynthesisRules.IsSingleSuccess(x, eMaterial);
        int nResult = bIsSuccess ? RandomOfRating(eMaterial + 1) : materials[0];
        if (bIsSuccess && eMaterial + 1 == Rating.Epic) gm.CountEpicGet();
        // The result comes first, so a returned copy of a capped ally is lost before the materials are spent.
        Gain(nResult);
        foreach (int v in materials) Spend(v);
        CountSynthesis(1);
        ShowResults([nResult]);
        DevLog.Info(string.Format("합성 결과: {0} → {1}", bIsSuccess ? "성공" : "실패", Texts.ResultName(nResult)));
        Init();
    }

    public void PushBulkSynthesis(Rating targetRating)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        var gm = GameManager.instance;
        if (!gm.PassTouchDebounce(UIScreen.fTouchCoolDown)) return;
        string strQuestion = SynthesisRules.GetRatingLabel(targetRating) + Texts.strBulkSeparator + gm.GetLocaleString(Texts.strBulkQuestion);
        gm.popupPoolManager.Get().GetRequired<PopUpUI>().SetPopUp(strQuestion, bIsYes =>
        {
            if (bIsYes) SynthesizeBulk(targetRating);
        });
    }

    void SynthesizeBulk(Rating targetRating)
    {
        var gm = GameManager.instance;
        var materials = BulkMaterials(targetRating);
        if (materials.Count < nMaterialCount)
        {
            gm.ShowMessage(Texts.strNotEnough);
            return;
        }
        var results = new List<int>();
        int nTaken = 0;
        for (; nTaken + nMaterialCount <= materials.Count; nTaken += nMaterialCount)
        {
            for (int k = 0; k < nMaterialCount; k++) Spend(materials[nTaken + k]);
            bool bIsSuccess = SynthesisRules.IsBulkSuccess(GameRandom.Shared.Range(0f, 100f), targetRating);
            var eResultRating = bIsSuccess ? targetRating + 1 : targetRating;
            int nResult = RandomOfRating(eResultRating);
            Gain(nResult);
            if (bIsSuccess && eResultRating == Rating.Epic) gm.CountEpicGet();
            results.Add(nResult);
        }
        CountSynthesis(results.Count);
        Init();
        ShowResults(results);
    }

    void CountSynthesis(int n)
    {
        var gm = GameManager.instance;
        gm.AddDailyMissionCount(Texts.eDailyMission, n);
        gm.UpdateQuestProgress(Texts.eQuest, n);
        gm.AddAchievementProgress(Texts.strAchievement, n);
        gm.UpdateData(true);
    }
}
