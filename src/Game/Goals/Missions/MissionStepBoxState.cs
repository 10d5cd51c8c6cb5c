/*
 * Shows one point chest and holds no progress of its own: MissionUI decides from the day's points
 * whether it is open or glows, and attaches the tap handler.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One point chest: closed or open, glowing while it can be opened.</summary>
public sealed class MissionStepBoxState : Component
{
    public const float fSize = 150f;

    public Image imageChest = null!;
    public Node objectAura = null!;
    public Button buttonBox = null!;

    public static MissionStepBoxState Build(Node parent, string name, float x, float y)
    {
        var node = UiKit.Box(parent, name, x, y, fSize, fSize);
        var box = node.AddComponent<MissionStepBoxState>();
        // The glow is 210 wide and starts 30 outside the box, which centres it on the chest of
        // 150.
        box.objectAura = UiKit.Picture(node, "Aura", -30f, -30f, fSize + 60f, fSize + 60f, MissionArt.ChestGlow).Node;
        box.imageChest = UiKit.Picture(node, "Image_Chest", 0f, 0f, fSize, fSize, null, raycast: true);
        box.buttonBox = box.imageChest.Node.AddComponent<Button>();
        box.buttonBox.TargetGraphic = box.imageChest;
        box.objectAura.SetActive(false);
        return box;
    }

    public void SetIcon(bool bIsOpen)
    {
        // Each icon change puts the glow out, so SetAura has to be called after SetIcon.
        objectAura.SetActive(false);
        imageChest.Painter = GameSprites.Load(Scene, "UI/" + (bIsOpen ? "ChestOpen" : "ChestClose"));
    }

    public void SetAura() => objectAura.SetActive(true);
}
