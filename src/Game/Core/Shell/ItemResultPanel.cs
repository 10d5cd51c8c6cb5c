using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The list of received items after a reward; items beyond its slots are not shown.</summary>
public sealed class ItemResultPanel : UIScreen
{
    public const int nSlotColumns = 5;
    public const int nSlotRows = 3;
    const float fSlotSize = 150f;
    const float fSlotGap = 20f;

    public Node transformContents = null!;
    public List<ItemSlot> itemSlots = [];

    /// <summary>Its close button only waits out the debounce; the close sound of Hide is the one sound.</summary>
    protected override bool bIsCloseSounded => false;

    public static ItemResultPanel Build(Node parent, string name)
    {
        var node = UiKit.Fill(parent, name);
        var panel = node.AddComponent<ItemResultPanel>();
        UiKit.Dim(node);
        // Gaps lie only between slots: 5 columns give 5 * 150 + 4 * 20 = 830 wide, and 3 rows give
        // 3 * 150 + 2 * 20 = 490 high.
        float width = nSlotColumns * fSlotSize + (nSlotColumns - 1) * fSlotGap;
        float height = nSlotRows * fSlotSize + (nSlotRows - 1) * fSlotGap;
        var window = UiKit.Window(node, "Window", (1080f - width - 80f) / 2f, 620f, width + 80f, height + 260f).Node;
        panel.transformContents = UiKit.Box(window, "Contents", 40f, 60f, width, height);
        // Fills row by row: slot 7 is in column 7 % 5 = 2 and row 7 / 5 = 1, which puts it at x
        // 340, y 170. The row relies on integer division.
        for (int i = 0; i < nSlotColumns * nSlotRows; i++)
            ItemSlot.Build(panel.transformContents, "ItemSlot_" + i, i % nSlotColumns * (fSlotSize + fSlotGap), i / nSlotColumns * (fSlotSize + fSlotGap), fSlotSize);
        panel.buttonOk = UiKit.Button(window, "Button_OK", (width + 80f - 300f) / 2f, height + 110f, 300f, 110f);
        ShellMarks.Add(panel.buttonOk, ShellMarks.Check);
        return panel;
    }

    /// <summary>
    /// The panel of what a closed chest holds, not yet the player's: a flat inset window under the closed chest it
    /// belongs to, so it never reads as a reward just received.
    /// </summary>
    public static ItemResultPanel BuildPreview(Node parent, string name)
    {
        var panel = Build(parent, name);
        var window = panel.Node.Find("Window")!;
        window.GetRequired<Image>().Painter = PanelArt.Inset;
        float w = window.GetRequired<RectTransform>().SizeDelta.X;
        UiKit.Picture(window, "Image_Chest", (w - 200f) / 2f, -150f, 200f, 200f, GameSprites.Load(parent.Scene, "UI/ChestClose"));
        return panel;
    }

    protected override void Awake()
    {
        base.Awake();
        itemSlots.Clear();
        // Inactive slots are included because Show switches off the ones it does not need.
        transformContents.GetComponentsInChildren(itemSlots, includeInactive: true);
    }

    /// <summary>
    /// Needs a non-null list; an empty one opens the panel without any slot.
    /// </summary>
    public void Show(List<ItemData> listItemData)
    {
        Show();
        AudioManager.instance?.PlaySfx(Sfx.UI_UIPopUp);
        for (int i = 0; i < itemSlots.Count; i++) itemSlots[i].Node.SetActive(false);
        // With 15 slots, 3 items show 3 slots and 20 items show the first 15.
        int nShown = Math.Min(listItemData.Count, itemSlots.Count);
        for (int i = 0; i < nShown; i++)
        {
            itemSlots[i].Node.SetActive(true);
            itemSlots[i].SetSlot(listItemData[i]);
        }
    }
}
