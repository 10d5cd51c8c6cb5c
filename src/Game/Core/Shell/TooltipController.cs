/*
 * Builds a name label on a window background and fits the background to the text whenever the
 * label is shown. SetItemName stores and displays the text without measuring it, so the name has
 * to be set before ShowTooltip, and again before another ShowTooltip when it changes.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>A name label whose background grows to fit the name, with a margin.</summary>
public sealed class TooltipController : Component
{
    public RectTransform tooltipBackground = null!;
    public Text itemNameText = null!;
    public Vector2 padding = new(20f, 10f);
    public string strItemName = "";

    public static TooltipController Build(Node parent, string name)
    {
        var node = UiKit.Box(parent, name, 0f, 0f, 0f, 0f);
        var tooltip = node.AddComponent<TooltipController>();
        var background = UiKit.Picture(node, "Background", 0f, 0f, 0f, 0f, PanelArt.Window);
        tooltip.tooltipBackground = background.RectTransform;
        tooltip.itemNameText = UiKit.Label(background.Node, "Text_ItemName", 0f, 0f, 0f, 0f, "", UiKit.SmallSize);
        tooltip.itemNameText.Node.GetRequired<RectTransform>().Stretch();
        // Unwrapped, the name stays on one line and its preferred width covers all of it.
        tooltip.itemNameText.Wrap = false;
        return tooltip;
    }

    protected override void Start() => HideTooltip();

    public void SetItemName(string strName)
    {
        strItemName = strName;
        itemNameText.Value = strName;
    }

    public void ShowTooltip()
    {
        Node.SetActive(true);
        // A name measuring 200 x 40 gives a 220 x 50 background with the default padding; the
        // stretched label follows.
        tooltipBackground.SizeDelta = new Vector2(itemNameText.PreferredWidth, itemNameText.PreferredHeight) + padding;
    }

    public void HideTooltip() => Node.SetActive(false);
}
