using System.Globalization;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The icon of one hero equipment slot: its picture, its level and the frame of its rating step.</summary>
public sealed class EquipSlot : Component
{
    public Image imageEquipIcon = null!;
    public Text textItemLevel = null!;
    public Node[] objectAuras = [];
    public Button buttonSlot = null!;

    public static EquipSlot Build(Node parent, string name, float x, float y, float size = 180f)
    {
        var face = SlotFace.Build(parent, name, x, y, size, "Image_EquipIcon", "Text_ItemLevel");
        var slot = face.Node.AddComponent<EquipSlot>();
        slot.buttonSlot = face.Button;
        slot.objectAuras = face.Auras;
        slot.imageEquipIcon = face.Icon;
        slot.textItemLevel = face.Text;
        return slot;
    }

    /// <summary>The resource path of a slot's picture at a level ("Equip Image/Weapon/00003").</summary>
    public static string IconPath(int nEquipIndex, int nEquipLevel) =>
        "Equip Image/" + (PlayerEquipType)nEquipIndex + "/" + (nEquipIndex * 10000 + nEquipLevel).ToString("D5", CultureInfo.InvariantCulture);

    public void SetSlot(int nEquipIndex, int nEquipLevel, Rating eRating)
    {
        imageEquipIcon.Painter = Icon(nEquipIndex, nEquipLevel);
        SlotFace.ShowAura(objectAuras, eRating);
        textItemLevel.Value = "Lv" + (nEquipLevel + 1);
    }

    // The drawn art has one picture per slot rather than one per level; it stands in where no level picture is registered.
    Platform.Drawing.Painter Icon(int nEquipIndex, int nEquipLevel)
    {
        var library = GameSprites.Library(Scene);
        string strPath = IconPath(nEquipIndex, nEquipLevel);
        return library.Contains(strPath) ? library.Get(strPath) : library.Get("Hero Equip/" + nEquipIndex);
    }
}
