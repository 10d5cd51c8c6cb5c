/*
 * Builds the whole hero equipment screen in code and returns its PlayerEquipUI with the widget
 * fields filled. Build places the frame, slots, gauge, costs and buttons, while BuildSteps and
 * Rows make the panel that compares the current step with the next. Most labels start empty,
 * because the screen writes their text when it shows data. The holders matter as much as the
 * widgets: PlayerEquipUI later searches them for its slots and rows.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Lays out the hero equipment screen: the slots in two columns around the worn skin, then the step panel, the gauge, the costs and the buttons.</summary>
public static class PlayerEquipLayout
{
    /// <summary>
    /// Caps how many bonuses each step can show, since the screen fills only the rows it finds
    /// here.
    /// </summary>
    const int nBonusRows = 4;
    const float fSlotSize = 140f;
    const float fRowHeight = 54f;

    public static PlayerEquipUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "PlayerEquipUI");
        var ui = node.AddComponent<PlayerEquipUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 40f, 100f, 1000f, 1720f).Node;
        ui.buttonHelp = UiKit.Button(window, "Button_Help", 880f, 30f, 90f, 90f, "?", ButtonStyle.Plain);
        ui.imagePlayerSkin = WornSkinPortrait.Build(window, "PlayerSkin", 330f, 265f, 340f, out ui.objectAuras);
        // Holds only the eight selectable slots. The two EquipSlots of the step panel sit
        // elsewhere, so the screen's search under this holder does not pick them up.
        ui.transformEquipContents = UiKit.Box(window, "EquipContents", 0f, 120f, 1000f, 620f);
        // Slots are made in PlayerEquipType order, four to a column. Slot 5, for example, lands in
        // the right column at x 800 and y 30 + 1 * 150 = 180.
        for (int i = 0; i < (int)PlayerEquipType.Count; i++)
            EquipSlot.Build(ui.transformEquipContents, "EquipSlot_" + (PlayerEquipType)i, i < 4 ? 60f : 800f, 30f + i % 4 * 150f, fSlotSize);
        ui.objectSelect = UiKit.Picture(window, "Select", 0f, 0f, fSlotSize, fSlotSize, ShellMarks.Selection).Node;
        // Anchored to its parent's middle and 24 larger than a slot, so it shows 12 on each side
        // once SelectSlot moves it under the chosen slot.
        ui.objectSelect.GetRequired<RectTransform>().Place(new Vector2(0.5f), new Vector2(fSlotSize + 24f));
        BuildSteps(window, ui);
        ui.textUpgradePercent = UiKit.Label(window, "Text_UpgradePercent", 40f, 1300f, 920f, 64f, "", UiKit.BodySize, color: Palette.Gold);
        ui.textGuaranteedUpgrade = UiKit.Label(window, "Text_GuaranteedUpgrade", 40f, 1375f, 290f, 60f, "", UiKit.SmallSize, TextAnchor.MiddleLeft, Palette.TextMuted);
        ui.sliderGuaranteedUpgrade = MainWidgets.WaveBar(window, "Slider_GuaranteedUpgrade", 340f, 1385f, 440f, 40f);
        ui.textGuaranteedUpgradePercent = UiKit.Label(window, "Text_GuaranteedUpgradePercent", 790f, 1375f, 170f, 60f, "", UiKit.SmallSize, TextAnchor.MiddleRight);
        ui.needItemSlot_Gold = NeedItemSlot.Build(window, "NeedItemSlot_Gold", 30f, 1460f, w: 460f);
        ui.needItemSlot_Stone = NeedItemSlot.Build(window, "NeedItemSlot_Stone", 510f, 1460f, w: 460f);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 80f, 1570f, 300f, 120f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        ui.buttonUpgrade = UiKit.Button(window, "Button_Upgrade", 420f, 1570f, 500f, 120f, "", ButtonStyle.Gold, UiKit.TitleSize);
        // Added to the screen's node after the window, not inside it, so it comes later in the
        // order than everything the window holds.
        ui.upgradeAni = UpgradeAni.Build(node);
        return ui;
    }

    // The selected slot at its step and one step on, each with its bonus rows beside it, an arrow between them.
    static void BuildSteps(Node window, PlayerEquipUI ui)
    {
        // Each slot is centred on its rows: four rows take 216, so the upper block runs from 20 to
        // 236 with its middle at 128, which is 58 plus half of 140. The lower block repeats this
        // 276 further down, and the arrow fits between them.
        var panel = UiKit.Picture(window, "StepContents", 40f, 760f, 920f, 530f, PanelArt.Inset).Node;
        ui.equipSlotCurEquip = EquipSlot.Build(panel, "EquipSlot_CurEquip", 30f, 58f, fSlotSize);
        ui.transformCurEquipStatContents = Rows(panel, "CurEquipStatContents", 20f);
        UiKit.Picture(panel, "Arrow", 60f, 242f, 80f, 48f, DownArrow);
        ui.equipSlotAfterEquip = EquipSlot.Build(panel, "EquipSlot_AfterEquip", 30f, 334f, fSlotSize);
        ui.transformAfterEquipStatContents = Rows(panel, "AfterEquipStatContents", 296f);
    }

    static Node Rows(Node panel, string name, float y)
    {
        var rows = UiKit.Box(panel, name, 200f, y, 690f, nBonusRows * fRowHeight);
        for (int k = 0; k < nBonusRows; k++) PlayerStatSlot.Build(rows, "PlayerStatSlot_" + k, 0f, k * fRowHeight, 690f, fRowHeight - 4f);
        return rows;
    }

    /// <summary>
    /// Two top corners and the middle of the bottom edge make a triangle that points down.
    /// </summary>
    static readonly Platform.Drawing.Painter DownArrow = (g, r, t) =>
        g.FillTriangle(new Vector2(r.X, r.Y), new Vector2(r.Right, r.Y), new Vector2(r.Center.X, r.Bottom), Shapes.Tint(Palette.Gold, t));
}
