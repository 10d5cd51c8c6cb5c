/*
 * Holds the shared interface colours and the arithmetic that derives shades from them. Painters
 * take a fixed or rating colour, then darken or lighten it for rims, shadows and highlights, so
 * changing a base colour also changes its derived shades. FromHue instead computes a colour from
 * numbers, as the equipment icons do for their levels.
 */
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Art;

/// <summary>The game's colours: a dusk-blue interface with warm gold accents, and one colour per rating.</summary>
public static class Palette
{
    public static readonly Color Backdrop = new(22, 26, 40);
    public static readonly Color Panel = new(38, 44, 66);
    public static readonly Color PanelLight = new(54, 62, 92);
    public static readonly Color PanelBorder = new(98, 110, 150);
    /// <summary>
    /// Shadow and Dim are black with partial alpha, so what lies beneath stays visible.
    /// </summary>
    public static readonly Color Shadow = new(0, 0, 0, 110);
    public static readonly Color Dim = new(0, 0, 0, 160);
    public static readonly Color Text = new(236, 238, 246);
    public static readonly Color TextMuted = new(160, 168, 190);
    public static readonly Color Gold = new(244, 196, 64);
    public static readonly Color GoldDark = new(176, 124, 24);
    public static readonly Color Ruby = new(226, 40, 84);
    public static readonly Color RubyDark = new(140, 14, 48);
    /// <summary>
    /// PanelArt.Button uses this colour for the face and its dark partner for the lip; change the
    /// two together.
    /// </summary>
    public static readonly Color Primary = new(64, 132, 236);
    public static readonly Color PrimaryDark = new(36, 82, 170);
    public static readonly Color Confirm = new(70, 180, 96);
    public static readonly Color ConfirmDark = new(38, 118, 58);
    public static readonly Color Danger = new(214, 68, 60);
    public static readonly Color DangerDark = new(140, 34, 30);
    public static readonly Color Locked = new(92, 96, 110);
    public static readonly Color LockedDark = new(60, 62, 74);
    public static readonly Color RedDot = new(240, 48, 48);
    public static readonly Color Hp = new(84, 206, 92);
    public static readonly Color HpEnemy = new(224, 64, 56);
    public static readonly Color Energy = new(84, 170, 255);

    /// <summary>
    /// The index is the rating, so the order matters. Rating casts its argument to uint, which
    /// turns a negative number into a huge one and lets a single comparison reject both ends.
    /// </summary>
    static readonly Color[] rating =
    [
        new(196, 200, 210), // Normal
        new(0, 214, 255),   // Rare: cyan, as the name tag
        new(232, 64, 232),  // Unique: magenta
        new(128, 236, 48),  // Epic: lime
        new(244, 62, 52),   // Legendary: red
    ];

    /// <summary>The colour of a rating 0 (Normal) to 4 (Legendary); out-of-range ratings get Normal's.</summary>
    public static Color Rating(int r) => (uint)r < (uint)rating.Length ? rating[r] : rating[0];

    /// <summary>
    /// Keep the amount within 0 to 1. Channels are cut, not rounded: 244 darkened by 0.35 is 158.6
    /// and becomes 158. Alpha is kept.
    /// </summary>
    public static Color Darker(Color c, float by = 0.35f) =>
        new((byte)(c.R * (1 - by)), (byte)(c.G * (1 - by)), (byte)(c.B * (1 - by)), c.A);

    /// <summary>
    /// Each channel moves part of the way to 255: 64 lightened by 0.35 gives 130.
    /// </summary>
    public static Color Lighter(Color c, float by = 0.35f) =>
        new((byte)(c.R + (255 - c.R) * by), (byte)(c.G + (255 - c.G) * by), (byte)(c.B + (255 - c.B) * by), c.A);

    /// <summary>A colour from a hue in turns (0..1), for families of generated pictures.</summary>
    public static Color FromHue(float hue, float saturation = 0.65f, float value = 0.9f)
    {
        // Wraps any hue into one turn, so -0.25 becomes 0.75.
        hue -= MathF.Floor(hue);
        float h = hue * 6f;
        // The whole part picks one of six sectors of the colour wheel, and the fraction is the
        // position inside it.
        int i = (int)h;
        float f = h - i;
        // With the default saturation and value, hue 0.5 falls in sector 3 with fraction 0: p is
        // 0.315 and q is 0.9, giving the cyan (80, 229, 229).
        float p = value * (1 - saturation), q = value * (1 - saturation * f), t = value * (1 - saturation * (1 - f));
        var (r, g, b) = i switch
        {
            0 => (value, t, p),
            1 => (q, value, p),
            2 => (p, value, t),
            3 => (p, q, value),
            4 => (t, p, value),
            _ => (value, p, q),
        };
        return new((byte)(r * 255), (byte)(g * 255), (byte)(b * 255));
    }
}
