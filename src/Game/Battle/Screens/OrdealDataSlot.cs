/*
 * Draws a single ordeal row and keeps the level index it stands for. OrdealUI builds the rows,
 * calls SetData once per row to bind title and rewards, attaches the challenge listener itself,
 * and calls UpdateLock again on each refresh. The row starts no battle on its own.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One ordeal level on the ordeal screen: its title, rewards, challenge button and lock.</summary>
public sealed class OrdealDataSlot : Component
{
    /// <summary>
    /// This is the distance from row to row. The picture is 14 shorter, 128, which leaves a gap of
    /// 14 between rows.
    /// </summary>
    public const float fRowHeight = 142f;
    const int nSlotCount = 2;

    public Text textOrdeal = null!;
    public List<ItemData> listItemRewardDatas = [];
    public Node trasnformContents = null!;
    public ItemSlot[] ItemSlots = [];
    public Button buttonChallenge = null!;
    public Node objectLockPanel = null!;
    public int nOrdealIndex;

    public static OrdealDataSlot Build(Node parent, float y)
    {
        var row = UiKit.Picture(parent, "OrdealDataSlot", 0f, y, 920f, fRowHeight - 14f, PanelArt.Inset).Node;
        var slot = row.AddComponent<OrdealDataSlot>();
        slot.textOrdeal = UiKit.Label(row, "Text_Ordeal", 30f, 0f, 320f, fRowHeight - 14f, "", UiKit.BodySize, TextAnchor.MiddleLeft);
        slot.trasnformContents = UiKit.Box(row, "Contents", 380f, 9f, 240f, 110f);
        slot.ItemSlots = new ItemSlot[nSlotCount];
        for (int i = 0; i < nSlotCount; i++) slot.ItemSlots[i] = ItemSlot.Build(slot.trasnformContents, "ItemSlot", i * 120f, 0f, 110f);
        slot.buttonChallenge = ModeArt.GlyphButton(row, "Button_Challenge", 700f, 14f, ButtonStyle.Confirm, MenuGlyphs.Swords, 190f, 100f);
        // The panel spans the full row and takes raycasts. Built after the button, it lies over
        // it, so a locked row's button is not reached.
        slot.objectLockPanel = UiKit.Picture(row, "LockPanel", 0f, 0f, 920f, fRowHeight - 14f, PanelArt.Dim, raycast: true).Node;
        UiKit.Picture(slot.objectLockPanel, "Image_Lock", 750f, 19f, 90f, 90f, ModeGlyphs.Lock);
        return slot;
    }

    public void SetData(int nOrdealIndex, List<ItemData> listItemRewards)
    {
        this.nOrdealIndex = nOrdealIndex;
        listItemRewardDatas = listItemRewards;
        // Localized like the question and the battle title that name the same level.
        LocalizedText.Bind(textOrdeal, GlobalStrings.strOrdealTitle_Kor[nOrdealIndex]);
        UpdateLock();
        // Two slots are filled at most; further rewards stay in listItemRewardDatas without an
        // icon.
        for (int j = 0; j < listItemRewards.Count && j < ItemSlots.Length; j++) ItemSlots[j].SetSlot(listItemRewards[j]);
    }

    /// <summary>
    /// With a clear level of 2, rows 0 to 2 are open and row 3 onwards is locked.
    /// </summary>
    public void UpdateLock() => objectLockPanel.SetActive(GameManager.instance.nClearOrdealLevel < nOrdealIndex);
}
