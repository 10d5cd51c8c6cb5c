/*
 * Supplies the painters that mark the inventory's tabs and group headers. Of maps a tab to its
 * painter, and a value outside the three groups falls back to the four tiles.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The marks of the inventory's tabs and group headers, read without a caption.</summary>
public static class InventoryArt
{
    /// <summary>Four tiles: every group at once.</summary>
    public static readonly Painter All = (g, r, t) =>
    {
        var s = Shapes.Square(r, 0.8f);
        // Two sides and one gap make 0.44 + 0.12 + 0.44 = 1, so the tiles exactly fill the square.
        float side = s.Width * 0.44f, gap = s.Width * 0.12f;
        var c = Shapes.Tint(Palette.Text, t);
        for (int i = 0; i < 4; i++)
        {
            // i % 2 is the column and i / 2, an integer division, the row: tile 2 is in column 0,
            // row 1.
            var tile = new RectF(s.X + i % 2 * (side + gap), s.Y + i / 2 * (side + gap), side, side);
            g.FillRoundedRect(tile, side * 0.2f, c);
        }
    };

    public static readonly Painter Equip = IconArt.AllyEquip(0, 10);
    public static readonly Painter Useable = IconArt.Ticket(1, skin: false);
    public static readonly Painter Currency = IconArt.UpgradeStone;

    public static Painter Of(InventoryTab eTab) => eTab switch
    {
        InventoryTab.Equip => Equip,
        InventoryTab.Useable => Useable,
        InventoryTab.Currency => Currency,
        _ => All,
    };
}
