/*
 * Creates the node tree of the ally detail screen and stores its parts in the AllyInfoUI fields.
 * Build makes the window, the tab buttons and two panels, and has BuildInfoPanel and
 * BuildEquipPanel fill them. No click handlers are attached in this layout code. Some parts share
 * one rectangle or repeat another part's coordinates, so a change to one position often has to be
 * made in two places.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

// The detail screen's layout: the two tabs, the info panel with the card, rows, skill panels and
// upgrade, the equipment panel with the card and three frames, and the set-entry and close buttons.
public sealed partial class AllyInfoUI
{
    const float fWindowWidth = 1000f;

    public static AllyInfoUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "AllyInfoUI");
        var ui = node.AddComponent<AllyInfoUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 40f, 100f, fWindowWidth, 1720f).Node;
        ui.buttonAllyInfo = UiKit.Button(window, "Button_AllyInfo", 40f, 30f, 380f, 100f, "", ButtonStyle.Plain);
        ui.buttonAllyEquip = UiKit.Button(window, "Button_AllyEquip", 440f, 30f, 380f, 100f, "", ButtonStyle.Plain);
        ShellMarks.Add(ui.buttonAllyEquip, IconArt.AllyEquip(0, 10));
        ui.buttonHelp = UiKit.Button(window, "Button_Help", 870f, 30f, 100f, 100f, "?", ButtonStyle.Plain);
        ui.objectAllyInfoPanel = UiKit.Box(window, "AllyInfoPanel", 0f, 160f, fWindowWidth, 1360f);
        BuildInfoPanel(ui, ui.objectAllyInfoPanel);
        // Both panels fill the same area, 160 to 1520, and both are left active here, so one has
        // to be switched off for the other to be read. The two buttons below start at 1570,
        // outside the panels, and so serve either tab.
        ui.objectAllyEquipPanel = UiKit.Box(window, "AllyEquipPanel", 0f, 160f, fWindowWidth, 1360f);
        BuildEquipPanel(ui, ui.objectAllyEquipPanel);
        ui.buttonSetEntry = UiKit.Button(window, "Button_SetEntry", 170f, 1570f, 300f, 110f, "", ButtonStyle.Gold);
        ShellMarks.Add(ui.buttonSetEntry, MenuGlyphs.Swords);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 530f, 1570f, 300f, 110f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        return ui;
    }

    static void BuildInfoPanel(AllyInfoUI ui, Node panel)
    {
        ui.allySlot = AllySlot.Build(panel, "Ally Slot", bIsListCard: true);
        PlaceCard(ui.allySlot, 40f, 20f);
        ui.objectUpgradeEffect = UpgradeBurst.Build(panel, "UpgradeEffect", 40f, 20f, CardFace.fWidth, CardFace.fHeight, 40);
        const float x = 280f, w = 680f, h = 56f;
        ui.allyStatSlot_UpgradeValue = PlayerStatSlot.Build(panel, "StatSlot_UpgradeValue", x, 20f, w, h);
        ui.allyStatSlot_Affinity = PlayerStatSlot.Build(panel, "StatSlot_Affinity", x, 78f, w, h);
        // the effect rows name an effect and its value, so their value takes the larger part of the row; the row's name
        // keeps room for one line in the longer languages
        ui.allyStatSlot_PassiveEffect = PlayerStatSlot.Build(panel, "StatSlot_PassiveEffect", x, 136f, w, h, fNameShare: 0.42f);
        ui.allyStatSlot_OwnedEffect = PlayerStatSlot.Build(panel, "StatSlot_OwnedEffect", x, 194f, w, h, fNameShare: 0.42f);
        ui.allyInheritPer = PlayerStatSlot.Build(panel, "StatSlot_InheritPer", x, 252f, w, h);
        ui.allyStatSlots = new PlayerStatSlot[6];
        // Six rows in two columns: i % 2 picks the column and the whole-number i / 2 the line, so
        // slot 3 lands at x 520, y 404.
        for (int i = 0; i < ui.allyStatSlots.Length; i++)
            // The stat names are long in some languages and the values short numbers.
            ui.allyStatSlots[i] = PlayerStatSlot.Build(panel, "StatSlot_" + i, 40f + i % 2 * 480f, 340f + i / 2 * 64f, 440f, h, fNameShare: 0.68f);
        // These rectangles repeat those of the rows they light up, so a moved row needs its burst
        // moved too. The third covers the whole stat grid: 40 to 960 across and 340 to 524 down,
        // where the last line, at 468 and 56 high, ends.
        ui.objectStatUpgradeEffects =
        [
            UpgradeBurst.Build(panel, "StatUpgradeEffect_UpgradeValue", x, 20f, w, h, 16),
            UpgradeBurst.Build(panel, "StatUpgradeEffect_InheritPer", x, 252f, w, h, 16),
            UpgradeBurst.Build(panel, "StatUpgradeEffect_Stats", 40f, 340f, 920f, 184f, 30),
        ];
        // The two skill panels lie on the same rectangle, so only one can be read at a time. The
        // arrows stand in the margins on either side, centred on the panels' middle at 710.
        ui.allySkillInfoUI = AllySkillInfoUI.Build(panel, "AllySkillInfoUI", 110f, 560f, 780f, 300f);
        ui.allyBonusPassiveInfoUI = AllySkillInfoUI.Build(panel, "AllyBonusPassiveInfoUI", 110f, 560f, 780f, 300f);
        ui.buttonLeftButton = UiKit.Button(panel, "Button_Left", 20f, 650f, 76f, 120f, "", ButtonStyle.Plain);
        ShellMarks.Add(ui.buttonLeftButton, AllyMarks.ArrowLeft);
        ui.buttonRightButton = UiKit.Button(panel, "Button_Right", 904f, 650f, 76f, 120f, "", ButtonStyle.Plain);
        ShellMarks.Add(ui.buttonRightButton, AllyMarks.ArrowRight);
        ui.needItemSlot_ForUpgrade = NeedItemSlot.Build(panel, "NeedItemSlot_ForUpgrade", 120f, 925f, w: 360f);
        ui.buttonUpgrade = UiKit.Button(panel, "Button_Upgrade", 540f, 910f, 340f, 110f, "", ButtonStyle.Gold);
    }

    static void BuildEquipPanel(AllyInfoUI ui, Node panel)
    {
        ui.allySlot_Equip = AllySlot.Build(panel, "Ally Slot_Equip", bIsListCard: true);
        PlaceCard(ui.allySlot_Equip, (fWindowWidth - CardFace.fWidth) / 2f, 40f);
        // AllyEquipType.Count serves as the number of slots, so the enum's values must run from 0
        // without gaps for the index to name the right type. textEquipNames is not created here
        // and must already have room for as many entries.
        ui.allyEquipSlots = new AllyEquipSlot[(int)AllyEquipType.Count];
        for (int i = 0; i < ui.allyEquipSlots.Length; i++)
        {
            float x = 95f + i * 300f;
            ui.allyEquipSlots[i] = AllyEquipSlot.Build(panel, "AllyEquipSlot_" + (AllyEquipType)i, x, 420f);
            ui.textEquipNames[i] = UiKit.Label(panel, "Text_" + (AllyEquipType)i, x - 40f, 640f, AllyEquipSlot.fSize + 80f, 56f, "",
                UiKit.SmallSize, color: Palette.TextMuted);
        }
    }

    /// <summary>Cards turn about their middle, so they keep their centred pivot at a top-left place.</summary>
    static void PlaceCard(AllySlot card, float x, float y)
    {
        var rt = card.Node.GetRequired<RectTransform>();
        // With both anchors on the parent's corner, the position doesn't depend on the parent's
        // size. Half the card is added because the position is that of the centred pivot: a card
        // asked for at 40, 20 is set to 40 + fWidth / 2, 20 + fHeight / 2.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x + CardFace.fWidth / 2f, y + CardFace.fHeight / 2f);
    }
}
