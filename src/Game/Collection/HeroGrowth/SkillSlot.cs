/*
 * Builds and fills one skill icon with a level label, and optionally a panel that covers it while
 * the skill is not yet learned. Build decides once whether the lock panel exists, and SetData
 * later branches on that, so the same slot type serves places with and without locks.
 */
using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One hero skill icon with its level, or, where the slot has a lock panel, the stage that teaches it.</summary>
public sealed class SkillSlot : Component
{
    /// <summary>
    /// Multiplied by the numeric value of the skill type to give the unlock stage, so the enum's
    /// values matter: a type of value 3 shows 60.
    /// </summary>
    public const int nStagesPerSkill = 20;

    public Image imageSkillIcon = null!;
    public Text textSkillLevel = null!;
    public Button button = null!;
    /// <summary>
    /// Stays null in a slot built without a lock panel; textUnlockCondition is then unassigned too.
    /// </summary>
    public Node? objectLockPanel;
    public Text textUnlockCondition = null!;

    public static SkillSlot Build(Node parent, string name, float x, float y, float size, bool bHasLockPanel)
    {
        var face = UiKit.Picture(parent, name, x, y, size, size, PanelArt.Inset, raycast: true);
        var slot = face.Node.AddComponent<SkillSlot>();
        slot.button = face.Node.AddComponent<Button>();
        slot.button.TargetGraphic = face;
        // A tenth of the size is left free on each side: a slot of 200 gets an icon of 160 placed
        // at 20, 20.
        float inset = size * 0.1f;
        slot.imageSkillIcon = UiKit.Picture(face.Node, "Image_SkillIcon", inset, inset, size - 2f * inset, size - 2f * inset, null);
        slot.textSkillLevel = UiKit.Label(face.Node, "Text_SkillLevel", 8f, size * 0.62f, size - 30f, size * 0.3f, "", UiKit.SmallSize, TextAnchor.LowerRight);
        if (bHasLockPanel) slot.BuildLockPanel(face.Node, size);
        return slot;
    }

    void BuildLockPanel(Node face, float size)
    {
        objectLockPanel = UiKit.Picture(face, "LockPanel", 0f, 0f, size, size, (g, r, t) =>
            g.FillRoundedRect(r, PanelArt.Radius(r), Palette.Backdrop.MultiplyAlpha(0.92f * t.Alpha))).Node;
        UiKit.Picture(objectLockPanel, "Image_Lock", size * 0.32f, size * 0.06f, size * 0.36f, size * 0.36f, IconArt.Lock);
        textUnlockCondition = UiKit.Label(objectLockPanel, "Text_UnlockCondition", 4f, size * 0.42f, size - 8f, size * 0.54f, "", 30f, color: Palette.TextMuted);
        objectLockPanel.SetActive(false);
    }

    public void SetData(PlayerSkillData playerSkillData, int nLevel)
    {
        imageSkillIcon.Painter = GameSprites.Load(Scene, playerSkillData.strSkillIconPath);
        textSkillLevel.Value = "Lv" + nLevel.ToString(CultureInfo.InvariantCulture);
        // Without a panel there is no unlock text to write to, so the method has to stop here.
        if (objectLockPanel == null) return;
        // The panel is set on every call, so a slot that was locked opens as soon as its level
        // reaches 1.
        objectLockPanel.SetActive(nLevel <= 0);
        if (nLevel <= 0) textUnlockCondition.Value = (nStagesPerSkill * (int)playerSkillData.eSkillType).ToString(CultureInfo.InvariantCulture) + GameManager.instance.GetLocaleString("\nStage");
    }
}
