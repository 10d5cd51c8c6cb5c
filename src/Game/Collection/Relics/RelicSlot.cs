using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One relic of the list: its icon, its level, and a lock veil while it is still closed.</summary>
public sealed class RelicSlot : Component
{
    public const float fWidth = 140f;
    public const float fHeight = 176f;

    public Image imageRelicIcon = null!;
    public Text textRelicLevel = null!;
    public Node objectLockPanel = null!;
    public Button button = null!;

    /// <summary>The slot template: a framed tile, the icon on top and the level beneath it.</summary>
    public static RelicSlot Build(Node parent, string name)
    {
        var face = UiKit.Picture(parent, name, 0f, 0f, fWidth, fHeight, PanelArt.Inset, raycast: true);
        var slot = face.Node.AddComponent<RelicSlot>();
        slot.button = face.Node.AddComponent<Button>();
        slot.button.TargetGraphic = face;
        slot.imageRelicIcon = UiKit.Picture(face.Node, "Image_RelicIcon", 14f, 10f, 112f, 112f, null);
        slot.textRelicLevel = UiKit.Label(face.Node, "Text_RelicLevel", 0f, 124f, fWidth, 44f, "", UiKit.SmallSize);
        slot.objectLockPanel = UiKit.Picture(face.Node, "LockPanel", 0f, 0f, fWidth, fHeight, RelicArt.LockVeil).Node;
        return slot;
    }

    public void SetData(int nIndex)
    {
        var relic = GameManager.instance.relicDatas[nIndex];
        imageRelicIcon.Painter = GameSprites.Load(Scene, relic.strIconPath);
        textRelicLevel.Value = "Lv" + relic.nRelicLevel;
        objectLockPanel.SetActive(!relic.bIsRelicOpened);
    }
}
