/*
 * Shows the attendance calendar and pays the day that is open. Build places the cells; Start works
 * out the rewards and pairs them with the cells by index. Show redraws the stamps from the game
 * manager's nAttendanceDay and, if a day can be collected, starts CoAttendance. While that runs,
 * bIsCheckingAttendance makes Show and Hide return at once.
 */
using System.Collections;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The 25-day attendance calendar: a stamp on each day collected; opened while today's reward is open, it stamps the
/// day by itself, pays the reward and saves at once. It can be neither reopened nor closed while it stamps.
/// </summary>
public sealed class DailyAttendanceUI : UIScreen
{
    public const int nCalendarDays = 25;
    /// <summary>
    /// Also the length of a reward week, so eDailyKinds needs one entry for each column.
    /// </summary>
    const int nColumns = 5;
    const float fCellGap = 14f;

    static readonly EtcType[] eDailyKinds = [EtcType.Gold, EtcType.Ruby, EtcType.UpgradeStone, EtcType.SkillScroll, EtcType.SummonTicket];

    public List<ItemData> listItem = [];
    public Node transformContents = null!;
    public AttendanceSlot[] attendanceSlots = [];
    public bool bIsCheckingAttendance;

    readonly WaitForSeconds waitSecondsOne = new(1f);

    public static DailyAttendanceUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "DailyAttendanceUI");
        var ui = node.AddComponent<DailyAttendanceUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 60f, 330f, 960f, 1260f).Node;
        UiKit.Picture(window, "Image_Title", 420f, 30f, 120f, 120f, MenuGlyphs.Calendar);
        // Five cells and four gaps: 5 * 168 + 4 * 14 = 896, which leaves 32 on each side. The grid
        // is square because 25 days fill five lines.
        float fGrid = nColumns * AttendanceSlot.fSize + (nColumns - 1) * fCellGap;
        ui.transformContents = UiKit.Box(window, "Contents", (960f - fGrid) / 2f, 180f, fGrid, fGrid);
        for (int i = 0; i < nCalendarDays; i++)
            AttendanceSlot.Build(ui.transformContents, "AttendanceSlot_" + i, i % nColumns * (AttendanceSlot.fSize + fCellGap), i / nColumns * (AttendanceSlot.fSize + fCellGap));
        ui.buttonOk = UiKit.Button(window, "Button_OK", 330f, 1120f, 300f, 110f);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        return ui;
    }

    /// <summary>The reward of day index i (0 to 24): the kind by the day of the week, the amount growing each week.</summary>
    public static (EtcType eItem, int nAmount) Reward(int i)
    {
        // The week, from 0 to 4. Index 12 is week 2 and kind 2, so it gives 5 + 3 * 2 = 11 upgrade
        // stones; index 24 gives 1 + 4 = 5 summon tickets.
        int a = i / nColumns;
        var eItem = eDailyKinds[i % nColumns];
        int nAmount = eItem switch
        {
            EtcType.Gold => 250 + 250 * a,
            EtcType.Ruby => 100 + 50 * a,
            EtcType.SummonTicket => 1 + a,
            _ => 5 + 3 * a,
        };
        return (eItem, nAmount);
    }

    protected override void Start()
    {
        for (int i = 0; i < nCalendarDays; i++)
        {
            var (eItem, nAmount) = Reward(i);
            // Each kind must exist in the item database, or the next line fails.
            var item = ItemDatabase.instance.GetItemData((int)eItem)!;
            item.nItemCount = nAmount;
            listItem.Add(item);
        }
        var cells = new List<AttendanceSlot>();
        transformContents.GetComponentsInChildren(cells, includeInactive: true);
        attendanceSlots = [.. cells];
        for (int n = 0; n < listItem.Count && n < attendanceSlots.Length; n++)
        {
            attendanceSlots[n].SetData(listItem[n], n);
            attendanceSlots[n].SetComplete(false);
        }
        bIsCheckingAttendance = false;
        base.Start();
    }

    static GameManager Gm => GameManager.instance;

    public override void Show()
    {
        if (bIsCheckingAttendance) return;
        Activate();
        SetData();
        // nAttendanceDay is both the number of days collected and the index of the next one. At 25
        // the calendar is full and opens without stamping.
        if (Gm.bIsCanAttendance && Gm.nAttendanceDay < nCalendarDays) StartCoroutine(CoAttendance());
        BackButtonManager.Instance?.RegisterUI(this);
    }

    public override void Hide()
    {
        if (bIsCheckingAttendance) return;
        base.Hide();
    }

    public void SetData()
    {
        // The day labels are words too: filled again so they read in the language chosen since.
        for (int n = 0; n < listItem.Count && n < attendanceSlots.Length; n++) attendanceSlots[n].SetData(listItem[n], n);
        // Clears all the stamps first, then sets the collected ones: a count of 3 stamps indexes
        // 0, 1 and 2.
        foreach (var cell in attendanceSlots) cell.SetComplete(false);
        for (int i = 0; i < Gm.nAttendanceDay && i < attendanceSlots.Length; i++) attendanceSlots[i].SetComplete(true);
    }

    IEnumerator CoAttendance()
    {
        bIsCheckingAttendance = true;
        yield return waitSecondsOne;
        // Kept in a local because nAttendanceDay is raised below while the same day's reward is
        // still being handled.
        int nDay = Gm.nAttendanceDay;
        attendanceSlots[nDay].PlayAttendanceAnimation();
        yield return waitSecondsOne;
        // The inventory gets a copy, so changes to its item's count do not reach the reward shown
        // in the calendar.
        Gm.AddItem(listItem[nDay].ShallowCopy());
        Gm.itemResultUI.Show([listItem[nDay]]);
        // The day and the flag both change before the save, so the stored state has the day as
        // collected and it is not paid again.
        Gm.nAttendanceDay += 1;
        Gm.bIsCanAttendance = false;
        Gm.UpdateData(true);
        // The calendar stays locked until the player has closed the result window; only then are
        // the stamps redrawn and the lock released.
        yield return new WaitUntil(() => !Gm.itemResultUI.Node.ActiveSelf);
        SetData();
        bIsCheckingAttendance = false;
    }
}
