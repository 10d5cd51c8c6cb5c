using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The hero's widgets on the battle screen: health, gauge, energy pips, buff row and the five skill buttons along the bottom.</summary>
public static class HeroPanelBuilder
{
    const float fSlotWidth = 206f;
    const float fSlotGap = 6f;
    const float fSlotHeight = 300f;
    const float fPanelTop = 1560f;

    public static void Build(Node battleUi, Player player)
    {
        var panel = UiKit.Fill(battleUi, "PlayerPanel");
        // The backing of the health bar, the speed gauge and the energy pips, which the tutorial frames as one: the
        // hero's current health and energy.
        UiKit.Picture(panel, "BarsBack", 24f, fPanelTop - 166f, 922f, 126f, PanelArt.Inset);
        // Centred on the panel's middle, which fills the canvas.
        player.hpbar = HpBarLayout.Build(panel, "HpBar", new Vector2(40f + 250f - 540f, fPanelTop - 132f - 960f), new Vector2(500f, 44f), Palette.Hp, bWithText: true);
        player.sliderPlayerSpeedGauge = MainWidgets.WaveBar(panel, "Slider_PlayerSpeedGauge", 40f, fPanelTop - 90f, 500f, 34f);
        player.objectEnergy = Pips(panel, "Energy", Player.nPlayerMaxEnergy, 560f, fPanelTop - 96f, 46f, Palette.Gold, bIsWithCharge: true);
        player.playerBuffUI = BuffRow(panel);
        var slots = UiKit.Box(panel, "Player Skill Slot", 12f, fPanelTop, 5f * fSlotWidth + 4f * fSlotGap, fSlotHeight);
        player.transformSkillSlots = slots;
        for (int i = 0; i < (int)SkillType.Count; i++) SkillSlot(slots, i);
        player.objectSkillStandbyEffect = UiKit.Picture(slots, "SkillStandbyEffect", -8f, -8f, fSlotWidth + 16f, fSlotHeight + 16f,
            (g, r, t) => g.StrokeRoundedRect(r, PanelArt.Radius(r), 8f, Shapes.Tint(Palette.Gold, t))).Node;
    }

    static Node[] Pips(Node parent, string strName, int nCount, float x, float y, float fSize, Platform.Drawing.Color color, bool bIsWithCharge, float fGap = 8f)
    {
        var pips = new Node[nCount];
        for (int i = 0; i < nCount; i++)
        {
            var pip = UiKit.Picture(parent, strName + "_" + i, x + i * (fSize + fGap), y, fSize, fSize, (g, r, t) => g.FillCircle(r.Center, r.Width / 2f, Shapes.Tint(color, t))).Node;
            if (bIsWithCharge) Charge(pip, fSize, color);
            pips[i] = pip;
        }
        return pips;
    }

    // A ring and a spray of sparks, played when the pip's unit of energy is gained.
    static void Charge(Node pip, float fSize, Platform.Drawing.Color color)
    {
        var charge = UiKit.Picture(pip, "Charge", -6f, -6f, fSize + 12f, fSize + 12f, (g, r, t) => g.StrokeCircle(r.Center, r.Width / 2f, 4f, Shapes.Tint(Palette.Text, t))).Node;
        // An emission rate of 0 leaves the single burst of ten sparks, thrown in a full circle.
        var sparks = charge.AddComponent<Platform.Particles.ParticleEmitter>();
        (sparks.BurstCount, sparks.EmissionRate, sparks.Duration) = (10, 0f, 0.3f);
        (sparks.MinLifetime, sparks.MaxLifetime, sparks.MinSpeed, sparks.MaxSpeed) = (0.25f, 0.45f, 120f, 240f);
        (sparks.Spread, sparks.StartSize, sparks.EndSize) = (360f, 12f, 3f);
        (sparks.StartColor, sparks.EndColor) = (color, color.WithAlpha(0f));
        charge.AddComponent<ParticlePlayer>();
        // Inactive until energy is gained, so the effect does not show when the panel is built.
        charge.SetActive(false);
    }

    static PlayerBuffUI BuffRow(Node panel)
    {
        var row = UiKit.Box(panel, "PlayerBuffUI", 40f, fPanelTop - 236f, 700f, 64f);
        var ui = row.AddComponent<PlayerBuffUI>();
        ui.playerBuffSlots = new PlayerBuffSlot[7];
        for (int i = 0; i < ui.playerBuffSlots.Length; i++)
        {
            var frame = UiKit.Picture(row, "PlayerBuffSlot_" + i, i * 72f, 0f, 64f, 64f, null, raycast: true);
            var slot = frame.Node.AddComponent<PlayerBuffSlot>();
            slot.imageIcon = UiKit.Picture(frame.Node, "Icon", 8f, 8f, 48f, 48f, null);
            slot.textTurnLeft = UiKit.Label(frame.Node, "TurnLeft", 30f, 34f, 34f, 30f, "", UiKit.SmallSize * 0.8f);
            frame.Node.SetActive(false);
            ui.playerBuffSlots[i] = slot;
        }
        return ui;
    }

    // The skill's icon and energy cost on the left of the slot, its Use and Auto buttons stacked on their right, wide
    // enough for their words in every language; the name runs along the foot of the whole slot.
    const float fCardWidth = 80f;
    const float fNameTop = 244f;

    static void SkillSlot(Node slots, int nIndex)
    {
        var frame = UiKit.Picture(slots, "PlayerSkillSlot_" + nIndex, nIndex * (fSlotWidth + fSlotGap), 0f, fSlotWidth, fSlotHeight, PanelArt.Window, raycast: true);
        var slot = frame.Node.AddComponent<PlayerSkillSlot>();
        slot.imageSkillIcon = UiKit.Picture(frame.Node, "SkillIcon", 6f, 16f, 70f, 70f, null);
        slot.objectSkillNeedEnergy = Pips(frame.Node, "NeedEnergy", 5, 6f, 100f, 11f, Palette.Gold, bIsWithCharge: false, fGap: 3f);
        slot.textSkillName = UiKit.Label(frame.Node, "SkillName", 4f, fNameTop, fSlotWidth - 8f, fSlotHeight - fNameTop - 6f, "", UiKit.SmallSize * 0.7f);
        // Long skill names (Russian, Vietnamese) shrink onto the line.
        slot.textSkillName.MinFontSize = 14f;
        float fButtonX = fCardWidth + 2f, fButtonWidth = fSlotWidth - fButtonX - 6f;
        slot.buttonSkillUse = UiKit.Button(frame.Node, "Button_SkillUse", fButtonX, 10f, fButtonWidth, 110f, "", ButtonStyle.Primary, UiKit.SmallSize * 0.7f);
        slot.textSKillUse = UiKit.Caption(slot.buttonSkillUse);
        slot.textSKillUse.MinFontSize = 14f;
        slot.buttonSkillAutoUse = UiKit.Button(frame.Node, "Button_SkillAutoUse", fButtonX, 126f, fButtonWidth, 110f, "", ButtonStyle.Plain, UiKit.SmallSize * 0.7f);
        slot.textSKillAutoUseIndex = UiKit.Caption(slot.buttonSkillAutoUse);
        slot.textSKillAutoUseIndex.MinFontSize = 14f;
        slot.objectAutoUseEffect = UiKit.Picture(slot.buttonSkillAutoUse.Node, "AutoUseEffect", -4f, -4f, fButtonWidth + 8f, 118f,
            (g, r, t) => g.StrokeRoundedRect(r, PanelArt.Radius(r), 4f, Shapes.Tint(Palette.Gold, t))).Node;
        var coolDown = UiKit.Picture(frame.Node, "SkillCoolDown", 0f, 0f, fCardWidth, fNameTop, PanelArt.Dim);
        slot.objectSkillCoolDown = coolDown.Node;
        slot.textCurSkillCoolDown = UiKit.Label(coolDown.Node, "CurSkillCoolDown", 0f, 130f, fCardWidth, 70f, "", UiKit.TitleSize);
        coolDown.Node.SetActive(false);
    }
}
