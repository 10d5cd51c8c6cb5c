/*
 * Shows what something costs, either as owned / needed or as the needed amount alone. Build
 * decides which by creating textCurCount or leaving it null, and SetSlot follows that choice, so a
 * line cannot change its kind later. SetSlot can be called again whenever the cost or the balance
 * changes.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One cost line: the icon, the amount needed and, where the line has one, the amount owned in red when short.</summary>
public sealed class NeedItemSlot : Component
{
    public static readonly Color colorShort = new(255, 0, 0);

    public Image imageIcon = null!;
    public Text textNeedCount = null!;
    /// <summary>
    /// Null when built with bHasCurCount false; SetSlot then ignores the owned amount.
    /// </summary>
    public Text? textCurCount;

    public static NeedItemSlot Build(Node parent, string name, float x, float y, bool bHasCurCount = true, float w = 420f, float h = 80f)
    {
        var node = UiKit.Box(parent, name, x, y, w, h);
        var slot = node.AddComponent<NeedItemSlot>();
        slot.imageIcon = UiKit.Picture(node, "Image_Icon", 0f, 0f, h, h, null);
        const float slashWidth = 28f;
        // What remains after the icon, the gap of 12 and the slash is split evenly: at the default
        // size (420 - 80 - 12 - 28) / 2 = 150 for each number.
        float textWidth = (w - h - 12f - slashWidth) / 2f;
        if (bHasCurCount)
        {
            slot.textCurCount = UiKit.Label(node, "Text_CurCount", h + 12f, 0f, textWidth, h, "", UiKit.BodySize, TextAnchor.MiddleRight);
            // held / needed, so the two numbers never run together
            UiKit.Label(node, "Text_Slash", h + 12f + textWidth, 0f, slashWidth, h, "/", UiKit.BodySize, TextAnchor.MiddleCenter, Art.Palette.TextMuted);
        }
        // With an owned amount the need starts at 80 + 12 + 150 + 28 = 270 and ends at the right
        // edge, 420. Without one it starts at 92 and takes the remaining 328.
        float needX = bHasCurCount ? h + 12f + textWidth + slashWidth : h + 12f;
        slot.textNeedCount = UiKit.Label(node, "Text_NeedCount", needX, 0f, bHasCurCount ? textWidth : w - h - 12f, h, "", UiKit.BodySize,
            bHasCurCount ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
        return slot;
    }

    public void SetSlot(string strIconName, int nNeedCount, uint nCurCount)
    {
        // An empty icon name hides the icon instead of loading a path without a name.
        imageIcon.Node.SetActive(strIconName.Length > 0);
        if (strIconName.Length > 0) imageIcon.Painter = GameSprites.Load(Scene, "Icon/" + strIconName);
        if (textCurCount != null)
        {
            textCurCount.Value = CurrencyPanel.FormatCount(nCurCount);
            // Owning exactly the amount needed is enough: 10 of 10 is white, 9 of 10 is red. The
            // comparison is made in long, so the unsigned balance and the signed need keep their
            // values.
            textCurCount.Color = nCurCount < (long)nNeedCount ? colorShort : Color.White;
        }
        textNeedCount.Value = CurrencyPanel.FormatCount(nNeedCount);
        textNeedCount.Color = Color.White;
    }
}
