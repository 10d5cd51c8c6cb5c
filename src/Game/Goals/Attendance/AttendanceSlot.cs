/*
 * Draws one calendar cell and plays its stamp. DailyAttendanceUI places the cells, fills them
 * through SetData and decides which are stamped: SetComplete sets the stamp at once, while
 * PlayAttendanceAnimation brings it in for the day being collected.
 */
using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Tweens;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One day of the attendance calendar: its label, its reward and the stamp once collected.</summary>
public sealed class AttendanceSlot : Component
{
    public const float fSize = 168f;
    const float fIconSize = 112f;

    public ItemSlot itemSlot = null!;
    public Text textDay = null!;
    public Node objectComplete = null!;

    public static AttendanceSlot Build(Node parent, string name, float x, float y)
    {
        var cell = UiKit.Picture(parent, name, x, y, fSize, fSize, PanelArt.Inset).Node;
        var slot = cell.AddComponent<AttendanceSlot>();
        slot.textDay = UiKit.Label(cell, "Text_Day", 0f, 4f, fSize, 40f, "", UiKit.SmallSize, TextAnchor.MiddleCenter, Palette.TextMuted);
        // Centred across the cell: (168 - 112) / 2 leaves 28 on each side.
        slot.itemSlot = ItemSlot.Build(cell, "ItemSlot", (fSize - fIconSize) / 2f, 46f, fIconSize);
        // The stamp lies on the reward, below the day label.
        slot.objectComplete = UiKit.Picture(cell, "Complete", (fSize - fIconSize) / 2f, 46f, fIconSize, fIconSize, MissionArt.ClaimedMark).Node;
        // The stamp scales and turns about its centre.
        var stamp = slot.objectComplete.GetRequired<RectTransform>();
        stamp.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        // Moving the pivot to the centre would shift the picture by half its size, so the position
        // moves by the same 56 on each axis and the stamp still covers the reward.
        stamp.AnchoredPosition += stamp.SizeDelta * 0.5f;
        slot.objectComplete.SetActive(false);
        return slot;
    }

    /// <summary>
    /// The index counts from 0, so index 0 reads as day 1. The word is looked up on each call and
    /// follows the current language.
    /// </summary>
    public void SetData(ItemData item, int nIndex)
    {
        itemSlot.SetSlot(item);
        textDay.Value = GameManager.instance.GetLocaleString("Day ") + (nIndex + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void SetComplete(bool bIsComplete) => objectComplete.SetActive(bIsComplete);

    /// <summary>The stamp pops in, settles and wobbles.</summary>
    public void PlayAttendanceAnimation()
    {
        objectComplete.SetActive(true);
        objectComplete.LocalScale = System.Numerics.Vector2.Zero;
        AudioManager.instance?.PlaySfx(Sfx.UI_Attendance);
        // The steps take 0.1, 0.2 and 0.3 seconds, well within the second the calendar waits
        // before paying. The scale must end at 1, because SetComplete does not reset it.
        objectComplete.CreateSequence()
            .Append(objectComplete.DoScale(1.2f, 0.1f).SetEase(Ease.OutBack))
            .Append(objectComplete.DoScale(1f, 0.2f).SetEase(Ease.InOutBounce))
            .Append(objectComplete.DoPunchRotation(10f, 0.3f, 10, 0.2f))
            .OnComplete(() => DevLog.Info("Attendance check animation completed!"));
    }
}
