/*
 * Lets SynthesisTab run its three-copy flow on player skins. Build assembles the node, layout and
 * slots; afterwards the base class handles the clicks and calls the overrides here, which turn its
 * plain int into a PlayerSkinType, a row of PlayerSkinTable or an entry of playerSkinInfoList.
 * Gain and Spend act on the player's records, while SetMaterial touches only the slots.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The skin tab of the synthesis hub: it combines spare copies of skins, which have no cap.</summary>
public sealed class SkinSynthesisUI : SynthesisTab
{
    /// <summary>
    /// With bIsTapSound false, PushSynthesis and PushOk stay silent, while choosing a slot and bulk
    /// synthesis still play the tap sound.
    /// </summary>
    static readonly SynthesisTexts texts = new(
        "형상 합성", "형상 합성을 진행하시겠습니까?", "형상 일괄 합성을 진행하시겠습니까?", " ", "합성 가능한 형상이 부족합니다.",
        DailyMissionType.SkinSynthesys_1, QuestType.SkinSynthesis, "form_synthesis", bIsTapSound: false,
        p => ((PlayerSkinType)p).ToString());

    public SkinSelectSlot[] skinSlots = [];
    public PlayerSkinInfo?[] skinInfo_Target = new PlayerSkinInfo?[nMaterialCount];
    public int[] nSkinIndex = [-1, -1, -1];

    public static SkinSynthesisUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "SkinSynthesisUI");
        var ui = node.AddComponent<SkinSynthesisUI>();
        ui.layout = SynthesisLayout.Build(node);
        ui.skinSlots = new SkinSelectSlot[nMaterialCount];
        for (int i = 0; i < nMaterialCount; i++)
        {
            ui.skinSlots[i] = SkinSelectSlot.Build(ui.layout.window, "SkinSynthesisSlot_" + i, SynthesisLayout.SlotX(i), SynthesisLayout.fSlotY);
            // The tab empties its slots together through Init, so no slot offers its own release
            // button.
            ui.skinSlots[i].buttonRelease.Node.SetActive(false);
        }
        return ui;
    }

    protected override int[] MaterialIndices => nSkinIndex;

    protected override SynthesisTexts Texts => texts;

    protected override Button SlotButton(int nSlot) => skinSlots[nSlot].buttonSlot;

    protected override void SetMaterial(int nSlot, int p)
    {
        nSkinIndex[nSlot] = p;
        // The test for -1 must come before the lookup, since an empty slot has no record to index.
        skinInfo_Target[nSlot] = p == -1 ? null : GameManager.instance.playerSkinInfoList[p];
        if (p == -1) skinSlots[nSlot].SetHide();
        else skinSlots[nSlot].SetSlot((PlayerSkinType)p);
    }

    /// <summary>
    /// Callers must skip -1 first; SelectSlot uses the rating of the first filled slot to filter
    /// the next pick.
    /// </summary>
    protected override Rating RatingOf(int p) => PlayerSkinTable.Rows[p].eRating;

    protected override void PickMaterial(Rating eTarget, List<int> excludes, Action<int> onPicked)
    {
        var picker = GameManager.instance.playerSkinUI;
        picker?.Show(true, eTarget, excludes, bIsDone =>
        {
            int p = picker.nSelectedIndex;
            if (bIsDone && p != PlayerSkinUI.nNoSelection) onPicked(p);
        });
    }

    protected override int RandomOfRating(Rating eRating) => (int)PlayerSkinDatabase.instance.GetRandomCharacterByRating(eRating);

    protected override void Gain(int p) => GameManager.instance.playerSkinInfoList[p].SetOpen();

    protected override void Spend(int p) => GameManager.instance.playerSkinInfoList[p].DesCount();

    /// <summary>
    /// The base class builds this list once, before a bulk run spends anything, so skins won during
    /// the run do not become its materials.
    /// </summary>
    protected override List<int> BulkMaterials(Rating eRating) =>
        SynthesisRules.GetSkinMaterials(GameManager.instance.playerSkinInfoList, eRating).ConvertAll(e => (int)e);

    protected override void ShowResults(List<int> results) => ShowBulkSynthesisResult(results.ConvertAll(p => (PlayerSkinType)p));

    public static void ShowBulkSynthesisResult(List<PlayerSkinType> results) => GameManager.instance.summonResultUI?.Show_Skin(results);
}
