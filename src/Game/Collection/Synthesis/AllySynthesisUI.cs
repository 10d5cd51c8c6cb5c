/*
 * Supplies the ally side of a flow that SynthesisTab drives. Build creates the node, the layout
 * and the slots; the base class then reads the placed allies through MaterialIndices and calls the
 * overrides to pick, place, gain, spend and show them. Materials and results cross that boundary
 * as an int that is both a CharacterType value and an index into allyInfoList and AllyTable.Rows.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The ally tab of the synthesis hub: it combines spare duplicates of allies.</summary>
public sealed class AllySynthesisUI : SynthesisTab
{
    static readonly SynthesisTexts texts = new(
        "동료 합성", "동료 합성을 진행하시겠습니까?", "동료 일괄 합성을 진행하시겠습니까?", "\n", "합성 가능한 동료가 부족합니다.",
        DailyMissionType.AllySynthesys_1, QuestType.AllySynthesis, "ally_synthesis", bIsTapSound: true,
        p => ((CharacterType)p).ToString());

    public AllyEntrySlot[] allySlots = [];
    public AllyInfo?[] allyInfo_Target = new AllyInfo?[nMaterialCount];
    /// <summary>
    /// The base class reads this array live through MaterialIndices, so it needs nMaterialCount
    /// entries; -1 marks an empty slot, and SetMaterial keeps it in step with allyInfo_Target.
    /// </summary>
    public int[] nAllyIndex = [-1, -1, -1];

    public static AllySynthesisUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "AllySynthesisUI");
        var ui = node.AddComponent<AllySynthesisUI>();
        ui.layout = SynthesisLayout.Build(node);
        // Awake wires its click listeners through the layout and these slots, so both must be
        // filled before it runs.
        ui.allySlots = new AllyEntrySlot[nMaterialCount];
        for (int i = 0; i < nMaterialCount; i++)
        {
            ui.allySlots[i] = AllyEntrySlot.Build(ui.layout.window, "AllySynthesisSlot_" + i, SynthesisLayout.SlotX(i), SynthesisLayout.fSlotY);
            ui.allySlots[i].buttonRelease.Node.SetActive(false);
        }
        return ui;
    }

    protected override int[] MaterialIndices => nAllyIndex;

    protected override SynthesisTexts Texts => texts;

    protected override Button SlotButton(int nSlot) => allySlots[nSlot].buttonSlot;

    protected override void SetMaterial(int nSlot, int p)
    {
        nAllyIndex[nSlot] = p;
        allyInfo_Target[nSlot] = p == -1 ? null : GameManager.instance.allyInfoList[p];
        if (p == -1) allySlots[nSlot].SetHide();
        else allySlots[nSlot].SetSlot((CharacterType)p);
    }

    protected override Rating RatingOf(int p) => AllyTable.Rows[p].eRating;

    protected override void PickMaterial(Rating eTarget, List<int> excludes, Action<int> onPicked)
    {
        var picker = GameManager.instance.allySelectUI;
        // The selection is read when the picker reports back, not when it opens; a cancelled pick
        // or a missing picker leaves the slot unchanged.
        picker?.Show(true, eTarget, excludes, bIsDone =>
        {
            int p = picker.nSelectedIndex;
            if (bIsDone && p != AllySelectUI.nNoSelection) onPicked(p);
        });
    }

    protected override int RandomOfRating(Rating eRating) => (int)AllyDatabase.instance.GetRandomCharacterByRating(eRating);

    protected override void Gain(int p) => GameManager.instance.allyInfoList[p].SetOpen();

    protected override void Spend(int p) => GameManager.instance.allyInfoList[p].DesDuplicate();

    /// <summary>
    /// An ally with four spare duplicates appears four times in the list; seven entries make two
    /// trios and leave one unspent.
    /// </summary>
    protected override List<int> BulkMaterials(Rating eRating) =>
        SynthesisRules.GetAllyMaterials(GameManager.instance.allyInfoList, eRating).ConvertAll(e => (int)e);

    protected override void ShowResults(List<int> results) => ShowBulkSynthesisResult(results.ConvertAll(p => (CharacterType)p));

    public static void ShowBulkSynthesisResult(List<CharacterType> results) => GameManager.instance.summonResultUI?.Show_Ally(results);
}
