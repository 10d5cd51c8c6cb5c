/*
 * Keeps two tooltips under one node that fills the layer: a text panel of fixed size and an item
 * tooltip whose size follows its content. Both show methods turn the touched screen point into
 * this node's local coordinates and place their tooltip above it. Showing one leaves the other as
 * it was, so HideTooltip switches off both. Callers reach the manager through the static instance,
 * which is null outside its lifetime.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The text tooltip of the buff icons and the item tooltip of the item slots, shown while touched.</summary>
public sealed class TooltipManager : Component
{
    const float fLift = 40f;

    public static TooltipManager? instance;

    public Node objectTooltipPanel = null!;
    public Text textTooltip = null!;
    public ItemTooltip itemTooltip = null!;

    public static TooltipManager Build(Node layer)
    {
        var node = UiKit.Fill(layer, "TooltipManager");
        var manager = node.AddComponent<TooltipManager>();
        var panel = UiKit.Picture(node, "TooltipPanel", 0f, 0f, 420f, 110f, PanelArt.Window);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(420f, 110f));
        // The pivot is the middle of the bottom edge, since y grows downwards, so the panel
        // extends upwards from its position.
        panel.RectTransform.Pivot = new Vector2(0.5f, 1f);
        manager.objectTooltipPanel = panel.Node;
        manager.textTooltip = UiKit.Label(panel.Node, "Text_Tooltip", 16f, 8f, 388f, 94f, "", UiKit.SmallSize);
        manager.itemTooltip = ItemTooltip.Build(node);
        return manager;
    }

    protected override void Awake()
    {
        // HideTooltip uses fields that Build assigns after AddComponent, so Awake must not run
        // before Build has set them.
        instance = this;
        HideTooltip();
    }

    protected override void OnDestroy()
    {
        // An older manager destroyed late must not clear the reference to a newer one.
        if (instance == this) instance = null;
    }

    public void ShowTooltip(string content, Vector2 screenPos)
    {
        objectTooltipPanel.SetActive(true);
        textTooltip.Value = content;
        var point = LocalPoint(screenPos);
        objectTooltipPanel.GetRequired<RectTransform>().AnchoredPosition = new Vector2(point.X, point.Y - fLift);
    }

    /// <summary>Above the finger, pushed back inside the screen near its edges.</summary>
    public void ShowItemInfoTooltip(ItemData itemData, Vector2 screenPos)
    {
        itemTooltip.Node.SetActive(true);
        itemTooltip.SetItemTooltip(itemData);
        var point = LocalPoint(screenPos);
        // The content has just changed, so the layout is rebuilt before the size is read for
        // clamping.
        LayoutRebuilder.Rebuild(itemTooltip.Node);
        var rt = itemTooltip.Node.GetRequired<RectTransform>();
        var half = rt.Size / 2f;
        var parentHalf = Node.GetRequired<RectTransform>().Size / 2f;
        // Limits are measured from the parent's centre: a tooltip 400 wide in a parent 1080 wide
        // may lie between -340 and 340, so a touch at 500 gives 340.
        float x = ClampInside(point.X, half.X - parentHalf.X, parentHalf.X - half.X);
        float y = ClampInside(point.Y - half.Y - fLift, half.Y - parentHalf.Y, parentHalf.Y - half.Y);
        rt.AnchoredPosition = new Vector2(x, y);
    }

    // A tooltip wider or taller than its parent cannot fit: it is centred on that axis instead.
    static float ClampInside(float v, float fMin, float fMax) => fMin > fMax ? 0f : Math.Clamp(v, fMin, fMax);

    public void HideTooltip()
    {
        objectTooltipPanel.SetActive(false);
        itemTooltip.Node.SetActive(false);
    }

    Vector2 LocalPoint(Vector2 screenPos) => UIGeometry.ScreenToLocal(Node.GetRequired<RectTransform>(), screenPos);
}
