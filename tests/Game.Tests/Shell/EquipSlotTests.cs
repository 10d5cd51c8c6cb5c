/*
 * Checks that an equipment slot derives its picture path, level text and rating frame from an
 * index, a level and a rating. IconPath is tested alone as a static function, while SetSlot runs
 * on a slot built in a ShellHost.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Shell;

[Collection("Scene")]
public class EquipSlotTests
{
    /// <summary>
    /// The number is the slot index followed by the level in four digits: index 5 and level 12 give
    /// 50012, and index 0 keeps its leading zeros.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "Equip Image/Weapon/00003")]
    [InlineData(0, 0, "Equip Image/Weapon/00000")]
    [InlineData(5, 12, "Equip Image/Armor/50012")]
    [InlineData(7, 18, "Equip Image/Boots/70018")]
    public void TheIconPathNamesTheSlotAndTheFiveDigitNumber(int nIndex, int nLevel, string strPath) =>
        Assert.Equal(strPath, EquipSlot.IconPath(nIndex, nLevel));

    [Theory]
    [InlineData(0, 0, Rating.Normal, "Lv1")]
    [InlineData(3, 9, Rating.Unique, "Lv10")]
    [InlineData(7, 18, Rating.Legendary, "Lv19")]
    public void TheSlotShowsTheLevelPlusOneTheFrameOfItsRatingAndItsPicture(int nIndex, int nLevel, Rating eRating, string strText)
    {
        using var shell = new ShellHost();
        var slot = shell.Add(layer => EquipSlot.Build(layer, "EquipSlot", 0f, 0f));

        slot.SetSlot(nIndex, nLevel, eRating);

        Assert.Equal(strText, slot.textItemLevel.Value);
        // Exactly one aura may be active, and it is found by the rating's numeric value, so the
        // array must keep the enum's order.
        for (int i = 0; i < slot.objectAuras.Length; i++) Assert.Equal(i == (int)eRating, slot.objectAuras[i].ActiveSelf);
        Assert.Same(GameSprites.Load(shell.Host.Scene, "Hero Equip/" + nIndex), slot.imageEquipIcon.Painter);
    }
}
