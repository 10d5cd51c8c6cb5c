/*
 * Shows the hero's stat totals under the worn skin's portrait. Build lays out one row per StatType
 * value, and Show calls SetData, which has the player update its stats and then copies the totals
 * into the rows by fixed position. The first nPointRows rows also carry buttons for spending
 * points, and these are checked against the points left at the end of each refresh.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The hero stat screen: the worn skin, eight stat totals and the unspent points, which the first three rows take.</summary>
public sealed class PlayerStatUI : UIScreen
{
    public const int nTutorialOnClose = 9;
    /// <summary>
    /// Used both to build the buttons and to refresh them, so the two loops cover the same rows:
    /// HP, ATK and DEF.
    /// </summary>
    const int nPointRows = 3;
    const float fRowHeight = 96f;

    public Image imageCharacter = null!;
    public Node[] objectRatingAura = [];
    public PlayerStatSlot[] playerStatSlots = [];
    public Button buttonHelp = null!;

    public static PlayerStatUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "PlayerStatUI");
        var ui = node.AddComponent<PlayerStatUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 60f, 200f, 960f, 1520f).Node;
        ui.imageCharacter = WornSkinPortrait.Build(window, "Character", 330f, 50f, 300f, out ui.objectRatingAura);
        ui.buttonHelp = UiKit.Button(window, "Button_Help", 840f, 30f, 90f, 90f, "?", ButtonStyle.Plain);
        var rows = UiKit.Picture(window, "StatContents", 40f, 390f, 880f, 9 * fRowHeight + 40f, PanelArt.Inset).Node;
        // Rows are built in StatType order and named after it, while SetData fills indexes 0 to 8
        // by hand. Reordering the enum or shrinking it below nine values would break that match.
        ui.playerStatSlots = new PlayerStatSlot[(int)StatType.Count];
        // Row i starts at 20 + 96 * i and is 80 high, which leaves 16 between rows; row 2 starts
        // at 212.
        for (int i = 0; i < ui.playerStatSlots.Length; i++)
            ui.playerStatSlots[i] = PlayerStatSlot.Build(rows, "PlayerStatSlot_" + (StatType)i, 30f, 20f + i * fRowHeight, 820f, fRowHeight - 16f,
                bHasIcon: true, bHasStatButtons: i < nPointRows);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 330f, 1370f, 300f, 110f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        return ui;
    }

    protected override void Awake()
    {
        base.Awake();
        buttonHelp.OnClick.AddListener(PushHelp);
    }

    public override void Show()
    {
        base.Show();
        SetData();
    }

    public void SetData()
    {
        var player = GameManager.instance.player;
        // With no player the rows and the portrait keep what they last showed.
        if (player == null) return;
        // Must come before the totals are read, or the rows would show the figures from before
        // this update.
        player.UpdatePlayerStat();
        WornSkinPortrait.Show(imageCharacter, objectRatingAura);
        playerStatSlots[0].SetSlot(StatType.HP, player.TotalHp);
        playerStatSlots[1].SetSlot(StatType.ATK, player.TotalAttack);
        playerStatSlots[2].SetSlot(StatType.DEF, player.TotalDefense);
        playerStatSlots[3].SetSlot(StatType.SPD, player.TotalAttackSpeed);
        playerStatSlots[4].SetSlot(StatType.CRI, player.TotalCriticalPer);
        playerStatSlots[5].SetSlot(StatType.CRI_DMG, player.TotalCriticalDamagePer);
        playerStatSlots[6].SetSlot(StatType.SKILL_DMG, player.TotalSkillDamage);
        playerStatSlots[7].SetSlot(StatType.DEF_PEN, player.TotalDefensePenetration);
        playerStatSlots[8].SetSlot(StatType.LEFT_STATPOINT, player.PlayerLeftStatPoint);
        for (int i = 0; i < nPointRows; i++) playerStatSlots[i].CheckPlayerLeftStatPointForStatButton();
    }

    public void PushHelp() => GameManager.instance.helpUI.ShowHelp(HelpCategory.PlayerStat);

    protected override bool bIsCloseDebounced => false;

    public override void Hide()
    {
        // At tutorial index 9, closing this screen brings up the tutorial.
        if (GameManager.instance.nTutorialIndex == nTutorialOnClose) GameManager.instance.ShowTutorial();
        base.Hide();
    }
}
