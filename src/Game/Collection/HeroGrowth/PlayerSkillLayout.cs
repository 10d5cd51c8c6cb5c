/*
 * Builds the hero skill screen in code and returns its PlayerSkillUI with the widget fields
 * filled. Build works from top to bottom: the skill row, the info panel from BuildInfo, the
 * milestone list from BuildMilestones, then the costs and buttons. Names, descriptions and counts
 * start empty, while the milestone levels are written here because they depend only on the row.
 * Positions are fixed numbers, so a taller section means moving those below it.
 */
using System.Globalization;
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Particles;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Lays out the hero skill screen: the row of skills, the selected skill's panel, its milestones, the costs and the buttons.</summary>
public static class PlayerSkillLayout
{
    const float fSlotSize = 160f;
    const float fRowHeight = 92f;

    public static PlayerSkillUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "PlayerSkillUI");
        var ui = node.AddComponent<PlayerSkillUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 40f, 180f, 1000f, 1540f).Node;
        // Skills stand 190 apart and are 160 wide, which leaves gaps of 30. The box fits five: the
        // fifth starts at 760 and ends at 920.
        ui.transformSkillContents = UiKit.Box(window, "SkillContents", 40f, 50f, 920f, fSlotSize);
        for (int i = 0; i < (int)SkillType.Count; i++)
            SkillSlot.Build(ui.transformSkillContents, "SkillSlot_" + (SkillType)i, i * 190f, 0f, fSlotSize, bHasLockPanel: true);
        ui.objectSelect = UiKit.Picture(window, "Select", 0f, 0f, fSlotSize, fSlotSize, ShellMarks.Selection).Node;
        // Anchored to the middle of its parent and 8 larger than a slot, so 4 shows on each side.
        ui.objectSelect.GetRequired<RectTransform>().Place(new Vector2(0.5f), new Vector2(fSlotSize + 8f));
        BuildInfo(window, ui);
        BuildMilestones(window, ui);
        ui.needItemSlot_Gold = NeedItemSlot.Build(window, "NeedItemSlot_Gold", 30f, 1200f, w: 460f);
        ui.needItemSlot_SkillScroll = NeedItemSlot.Build(window, "NeedItemSlot_SkillScroll", 510f, 1200f, w: 460f);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 80f, 1330f, 300f, 120f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        ui.buttonUpgrade = UiKit.Button(window, "Button_Upgrade", 420f, 1330f, 500f, 120f, "", ButtonStyle.Gold, UiKit.TitleSize);
        return ui;
    }

    static void BuildInfo(Node window, PlayerSkillUI ui)
    {
        var panel = UiKit.Picture(window, "SkillInfo", 40f, 250f, 920f, 360f, PanelArt.Inset).Node;
        ui.skillSlotCurSelect = SkillSlot.Build(panel, "SkillSlot_CurSelect", 30f, 30f, 180f, bHasLockPanel: false);
        // Takes the same box as the selected skill's slot and is added after it, so the burst is
        // centred on the icon.
        ui.ObjectSuccessParticle = Sparkle(panel, 30f, 30f, 180f);
        ui.textSkillName = UiKit.Label(panel, "Text_SkillName", 240f, 30f, 650f, 70f, "", UiKit.TitleSize, TextAnchor.MiddleLeft, Palette.Gold);
        ui.textSkillDescripts = UiKit.Label(panel, "Text_SkillDescripts", 240f, 110f, 650f, 110f, "", UiKit.SmallSize, TextAnchor.UpperLeft);
        // The three counts share one line: each is 280 wide and they start 290 apart, which leaves
        // 10 between them.
        ui.textNeedEnergyCount = Count(panel, "Text_NeedEnergyCount", 30f);
        ui.textAttackCount = Count(panel, "Text_AttackCount", 320f);
        ui.textUseCount = Count(panel, "Text_UseCount", 610f);
    }

    static Text Count(Node panel, string name, float x) =>
        UiKit.Label(panel, name, x, 250f, 280f, 80f, "", UiKit.SmallSize, color: Palette.TextMuted);

    static Node Sparkle(Node parent, float x, float y, float size)
    {
        var sparkle = UiKit.Box(parent, "SuccessParticle", x, y, size, size).AddComponent<ParticleEmitter>();
        sparkle.BurstCount = 40;
        // With no steady emission, the particles come only from the burst of 40.
        sparkle.EmissionRate = 0f;
        sparkle.Duration = 0.6f;
        sparkle.StartColor = Palette.Gold;
        sparkle.StartSize = 16f;
        sparkle.MinSpeed = 120f;
        sparkle.MaxSpeed = 360f;
        sparkle.Spread = 180f;
        return sparkle.Node;
    }

    // Milestone k unlocks at level 5 (k + 1); the level stands in the row's value.
    static void BuildMilestones(Node window, PlayerSkillUI ui)
    {
        // The extra 30 is the margin of 15 above and below the rows: 5 * 92 + 30 = 490, so the
        // panel ends at 1130, clear of the costs at 1200.
        var panel = UiKit.Picture(window, "SkillEffects", 40f, 640f, 920f, 5 * fRowHeight + 30f, PanelArt.Inset).Node;
        ui.transformContents = UiKit.Box(panel, "Contents", 30f, 15f, 860f, 5 * fRowHeight);
        for (int k = 0; k < 5; k++)
        {
            // The lock panel is required here, because WidenMilestone moves the lock inside it.
            var row = PlayerStatSlot.Build(ui.transformContents, "SkillEffectSlot_" + k, 0f, k * fRowHeight, 860f, fRowHeight - 10f, bHasLockPanel: true);
            // Row 0 reads Lv5 and row 4 reads Lv25. The level comes from the screen's own
            // constant, so the label follows if that changes, but the count of five rows is
            // written out here.
            row.textStatValue.Value = "Lv" + (PlayerSkillUI.nLevelsPerMilestone * (k + 1)).ToString(CultureInfo.InvariantCulture);
            row.textStatName.Color = Palette.Text;
            WidenMilestone(row, 860f, fRowHeight - 10f);
        }
    }

    // A milestone is a sentence and its value a short level: the name takes most of the row, the lock sits before the level.
    static void WidenMilestone(PlayerStatSlot row, float w, float h)
    {
        // For a row of 860 by 82, the name gets 648, the lock starts at 658 and the level at 750.
        // The height is subtracted as the width left for the lock, with 10 on either side of it.
        const float fValueWidth = 110f;
        row.textStatName.RectTransform.SizeDelta = new Vector2(w - fValueWidth - h - 20f, h);
        row.textStatValue.RectTransform.AnchoredPosition = new Vector2(w - fValueWidth, 0f);
        row.textStatValue.RectTransform.SizeDelta = new Vector2(fValueWidth - 10f, h);
        // Found by name, so renaming Image_Lock in the slot's builder would make this line fail
        // while the screen is being built.
        row.objectLockPanel!.Find("Image_Lock")!.GetRequired<RectTransform>().AnchoredPosition = new Vector2(w - fValueWidth - h - 10f, 0f);
    }
}
