/*
 * Paints the backgrounds of windows, inset areas and buttons. Panel and Face stack rounded
 * rectangles from back to front, using a common corner radius, while the painters above them
 * choose palette colours and apply the tint. Offsets and border widths are fixed units, while
 * radii and highlight bands follow the rectangle's size.
 */
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Art;

public enum ButtonStyle
{
    Primary,
    Confirm,
    Danger,
    Gold,
    Plain,
    Locked,
}

/// <summary>Rounded panels and buttons: a soft drop shadow, a body, a lighter top band and a thin border.</summary>
public static class PanelArt
{
    public static readonly Painter Window = (g, r, t) => Panel(g, r, Shapes.Tint(Palette.Panel, t), Shapes.Tint(Palette.PanelBorder, t));
    public static readonly Painter Inset = (g, r, t) => Panel(g, r, Shapes.Tint(Palette.Backdrop, t), Shapes.Tint(Palette.PanelLight, t), shadow: false);
    public static readonly Painter Dim = (g, r, t) => g.FillRect(r, Palette.Dim.MultiplyAlpha(t.Alpha));

    /// <summary>
    /// The radius is 22% of the shorter side, at most 28: a height of 100 gives 22, and 200 gives
    /// 28.
    /// </summary>
    public static float Radius(RectF r) => MathF.Min(28f, MathF.Min(r.Width, r.Height) * 0.22f);

    public static void Panel(IRenderer g, RectF r, Color body, Color border, bool shadow = true)
    {
        float radius = Radius(r);
        // The shadow takes the body's alpha, so it fades along with the panel.
        if (shadow) g.FillRoundedRect(new RectF(r.X, r.Y + 6f, r.Width, r.Height), radius, Palette.Shadow.MultiplyAlpha(body.Alpha));
        g.FillRoundedRect(r, radius, body);
        g.FillRoundedRect(new RectF(r.X + 4f, r.Y + 4f, r.Width - 8f, MathF.Min(r.Height * 0.45f, 60f)), radius * 0.8f, Palette.Lighter(body, 0.07f));
        // The border comes last so that the body and the light band cannot cover it.
        g.StrokeRoundedRect(r, radius, 3f, border);
    }

    /// <summary>
    /// Any style without its own arm, Locked included, gets the grey look.
    /// </summary>
    public static Painter Button(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => (g, r, t) => Face(g, r, Palette.Primary, Palette.PrimaryDark, t),
        ButtonStyle.Confirm => (g, r, t) => Face(g, r, Palette.Confirm, Palette.ConfirmDark, t),
        ButtonStyle.Danger => (g, r, t) => Face(g, r, Palette.Danger, Palette.DangerDark, t),
        ButtonStyle.Gold => (g, r, t) => Face(g, r, Palette.Gold, Palette.GoldDark, t),
        ButtonStyle.Plain => (g, r, t) => Face(g, r, Palette.PanelLight, Palette.Panel, t),
        _ => (g, r, t) => Face(g, r, Palette.Locked, Palette.LockedDark, t),
    };

    /// <summary>A raised button face: the dark lip below shows it can be pressed.</summary>
    static void Face(IRenderer g, RectF r, Color body, Color lip, Color tint)
    {
        float radius = Radius(r);
        body = Shapes.Tint(body, tint);
        lip = Shapes.Tint(lip, tint);
        g.FillRoundedRect(new RectF(r.X, r.Y + 6f, r.Width, r.Height - 6f), radius, lip);
        // The face stops 8 units above the bottom while the lip reaches it, so 8 units of lip
        // show. A button 60 high has a face of 52.
        g.FillRoundedRect(new RectF(r.X, r.Y, r.Width, r.Height - 8f), radius, body);
        g.FillRoundedRect(new RectF(r.X + 6f, r.Y + 5f, r.Width - 12f, (r.Height - 8f) * 0.38f), radius * 0.7f, Palette.Lighter(body, 0.18f));
    }
}
