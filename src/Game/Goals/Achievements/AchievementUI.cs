/*
 * Shows the achievement ladders as a scrolling list and keeps the rows in step with
 * AchievementManager. Build lays out the window and a hidden template row; Start copies that
 * template once per key, and Show redraws the rows before the player sees them. When a step is
 * claimed, the manager's UnlockNextStep calls RefreshSlot to redraw just that row. Progress is
 * read from the manager each time, and none is stored here.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The achievement screen: one row per achievement, in key order, each showing its current step.</summary>
public sealed class AchievementUI : UIScreen
{
    const float fListWidth = AchievementSlot.fWidth;
    const float fListHeight = 1080f;

    public Node transformContents = null!;
    public AchievementSlot slotTemplate = null!;
    /// <summary>
    /// Same order as GlobalStrings.strAchievementList; RefreshAll pairs rows with keys by index.
    /// </summary>
    public List<AchievementSlot> listSlots = [];
    /// <summary>
    /// Sits on the button that opens the screen, and stays null when Build is given no button.
    /// </summary>
    public Node? objectRedDot;

    public static AchievementUI Build(Node parent, Node? buttonAchievement)
    {
        var node = UiKit.Fill(parent, "AchievementUI");
        var ui = node.AddComponent<AchievementUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 60f, 290f, 960f, 1420f).Node;
        UiKit.Picture(window, "Image_Title", 400f, 30f, 160f, 140f, Art.IconArt.ProofOfOrdeal);
        ui.transformContents = ScrollList.Rows(window, new RectF(30f, 190f, fListWidth, fListHeight), 16f);
        // Parented to the window rather than the list contents, so it takes no place among the
        // rows.
        ui.slotTemplate = AchievementSlot.Build(window, "AchievementSlot_Template");
        ui.slotTemplate.Node.SetActive(false);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 330f, 1290f, 300f, 110f);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        if (buttonAchievement != null) ui.objectRedDot = MainWidgets.RedDot(buttonAchievement, "RedDot");
        return ui;
    }

    protected override void Start()
    {
        CreateSlots();
        base.Start();
    }

    void CreateSlots()
    {
        listSlots.Clear();
        foreach (string strId in GlobalStrings.strAchievementList)
        {
            var row = Scene.Instantiate(slotTemplate.Node, transformContents);
            // RefreshSlot finds the row again by the key in this name.
            row.Name = strId + "_Slot";
            row.SetActive(true);
            listSlots.Add(row.GetRequired<AchievementSlot>());
        }
    }

    public override void Show()
    {
        Activate();
        RefreshAll();
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        BackButtonManager.Instance?.RegisterUI(this);
        UiKit.ScrollToTop(transformContents);
        // Opening the screen puts the dot out whether or not a reward is waiting;
        // AchievementManager.AddProgress asks the main screen to update it again.
        SetRedDot(false);
    }

    public void RefreshAll()
    {
        for (int i = 0; i < listSlots.Count; i++) Refresh(listSlots[i], GlobalStrings.strAchievementList[i]);
    }

    public void RefreshSlot(string strId)
    {
        foreach (var slot in listSlots)
        {
            // The first row whose name holds the key, matched by exact case, is redrawn; an
            // unknown key changes nothing.
            if (!slot.Node.Name.Contains(strId, StringComparison.Ordinal)) continue;
            Refresh(slot, strId);
            return;
        }
    }

    // A key never reported shows its first step at 0; that fresh progress is not kept.
    static void Refresh(AchievementSlot slot, string strId)
    {
        var manager = AchievementManager.instance;
        // A key without a ladder leaves its row as it was.
        if (manager.GetCurrentStep(strId) is not { } step) return;
        var progress = manager.userProgress.GetValueOrDefault(strId) ?? new AchievementProgress { strAchievementId = strId };
        slot.SetSlot(step, progress);
    }

    public void SetRedDot(bool bShow) => objectRedDot?.SetActive(bShow);

    public override void Hide()
    {
        // With no game manager, as after its scene is gone, the base hiding steps are skipped.
        if (GameManager.instance == null) return;
        base.Hide();
    }
}
