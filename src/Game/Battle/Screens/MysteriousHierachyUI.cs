/*
 * Builds and runs the tower's entry window: Build lays out the nodes, Start collects the reward
 * slots and attaches the clicks, and Show opens the window or, once the tower is finished, only
 * shows a message. SetData fills the slots and the floor label from GameManager and the floor
 * database when the window opens. Start has to run before SetData, because itemSlots is empty
 * until then and no reward could appear. PushChallenge starts the battle and then hides the
 * window.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The tower entry: the current floor and its rewards. The tower has no tries.</summary>
public sealed class MysteriousHierachyUI : UIScreen
{
    public const string strTowerFinished = "새로운 계층이 열릴 때까지 기다려주세요!";
    const int nSlotCount = 5;

    public Node transformContents = null!;
    public ItemSlot[] itemSlots = [];
    public Text textCurFloor = null!;
    public Button buttonChallenge = null!;
    public Button buttonHelp = null!;

    protected override bool bIsCloseDebounced => false;

    public static MysteriousHierachyUI Build(Node parent, GameManager gm)
    {
        var node = UiKit.Fill(parent, "MysteriousHierachyUI");
        var ui = node.AddComponent<MysteriousHierachyUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 60f, 360f, 960f, 1200f).Node;
        LocalizedText.Bind(UiKit.Label(window, "Text_Title", 0f, 28f, 960f, 80f, "", UiKit.TitleSize, color: Palette.Gold), "미지의 계층");
        ui.buttonHelp = UiKit.Button(window, "Button_Help", 840f, 30f, 90f, 90f, "?", ButtonStyle.Plain);
        var tower = UiKit.Picture(window, "Tower", 40f, 130f, 880f, 480f, MainArt.Landscape(0.72f, 17, bIsNight: true)).Node;
        ui.textCurFloor = UiKit.Label(tower, "Text_CurFloor", 0f, 380f, 880f, 90f, "", UiKit.TitleSize, color: Palette.Gold);
        var shelf = UiKit.Picture(window, "Rewards", 40f, 640f, 880f, 220f, PanelArt.Inset).Node;
        ui.transformContents = UiKit.Box(shelf, "Contents", 0f, 0f, 880f, 220f);
        // Slots step by 170 and are 150 wide, so the fifth spans 705 to 855 inside the 880 shelf.
        // They are not kept here; Start finds them again under transformContents.
        for (int i = 0; i < nSlotCount; i++) ItemSlot.Build(ui.transformContents, "ItemSlot", 25f + i * 170f, 35f, 150f);
        ui.buttonChallenge = ModeArt.GlyphButton(window, "Button_Challenge", 330f, 890f, ButtonStyle.Confirm, MenuGlyphs.Swords, 300f, 130f);
        // Closing is plain grey, so the fight is the one button in a colour.
        ui.buttonOk = UiKit.Button(window, "Button_OK", 330f, 1050f, 300f, 110f, style: ButtonStyle.Plain);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        return ui;
    }

    protected override void Start()
    {
        itemSlots = ModeArt.ChildrenOf<ItemSlot>(transformContents);
        buttonChallenge.OnClick.AddListener(PushChallenge);
        buttonHelp.OnClick.AddListener(PushHelp);
        base.Start();
    }

    public override void Show()
    {
        var gm = GameManager.instance;
        if (gm.IsEveryFloorCleared())
        {
            gm.ShowMessage(strTowerFinished);
            return;
        }
        base.Show();
        SetData();
    }

    public void SetData()
    {
        var gm = GameManager.instance;
        int nFloor = gm.nCurMysteriousHierarchyFloor;
        // The slots are switched off first, since the floor shown before may have filled more of
        // them.
        for (int i = 0; i < itemSlots.Length; i++) itemSlots[i].Node.SetActive(false);
        // nFloor counts from zero. Floor 9 gives 1 × (9 / 5) + 1 = 2 summon tickets plus one
        // normal summon ticket, so two slots light up and the label reads 10. An unknown floor
        // gives an empty list and leaves the slots off.
        var rewards = gm.mysteriousHierarchyDatabase.GetRewardsForFloor(nFloor);
        for (int i = 0; i < rewards.Count && i < itemSlots.Length; i++)
        {
            itemSlots[i].Node.SetActive(true);
            itemSlots[i].SetSlot(rewards[i]);
        }
        textCurFloor.Value = (nFloor + 1) + " " + gm.GetLocaleString("계층");
    }

    public void PushChallenge()
    {
        GameManager.instance.StartStage_MysteriousHierachy();
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        Hide();
    }

    public void PushHelp() => GameManager.instance.helpUI.ShowHelp(HelpCategory.MysteriousHierarchy);
}
