/*
 * Draws the game title from shapes and text instead of loading an image. Register stores two
 * painters in the sprite library, and Login's ShowTitle picks one by its key. Both come from Title
 * and differ only in the scale of the wordmark.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The title pictures of the sign-in screen: the crest with the game's name, large for the Korean title.</summary>
public static class LoginArt
{
    public const string strTitleKr = "UI/GameTitle_Kr";
    public const string strTitleEng = "UI/GameTitle_Eng";
    const string strWordmark = "TORMHAVEN";

    public static void Register(AssetLibrary library)
    {
        // Both keys are registered together, so testing one is enough to make repeated calls
        // harmless.
        if (library.Contains(strTitleEng)) return;
        library.Register(strTitleKr, Title(1.1f));
        library.Register(strTitleEng, Title(1f));
    }

    static Painter Title(float fScale) => (g, r, t) =>
    {
        var crest = Shapes.Square(new RectF(r.X, r.Y, r.Width, r.Height * 0.62f), 0.95f);
        Crest(g, crest, t);
        // The smaller limit wins, so the name fits both height and width. In the 800 by 560 title
        // box the height gives 112, or 123.2 at scale 1.1, and the width allows 800 / (9 * 0.62),
        // about 143.
        float size = MathF.Min(r.Height * 0.2f * fScale, r.Width / (strWordmark.Length * 0.62f));
        float width = g.Text.MeasureWidth(strWordmark, size);
        var at = new Vector2(r.X + (r.Width - width) / 2f, r.Y + r.Height * 0.7f);
        // The shadow goes first, so the gold text covers all but its offset edge.
        g.DrawText(strWordmark, at + new Vector2(4f, 5f), size, Palette.Shadow.MultiplyAlpha(t.Alpha));
        g.DrawText(strWordmark, at, size, Shapes.Tint(Palette.Gold, t));
    };

    // A shield with a crossed sword, the house mark of the game.
    static void Crest(IRenderer g, RectF s, Color t)
    {
        Vector2[] shield = [Shapes.At(s, 0.2f, 0.08f), Shapes.At(s, 0.8f, 0.08f), Shapes.At(s, 0.8f, 0.55f), Shapes.At(s, 0.5f, 0.95f), Shapes.At(s, 0.2f, 0.55f)];
        g.FillPolygon(shield, Shapes.Tint(Palette.GoldDark, t));
        // The same outline drawn smaller, leaving the darker gold visible as a rim.
        Vector2[] inner = [Shapes.At(s, 0.25f, 0.13f), Shapes.At(s, 0.75f, 0.13f), Shapes.At(s, 0.75f, 0.53f), Shapes.At(s, 0.5f, 0.88f), Shapes.At(s, 0.25f, 0.53f)];
        g.FillPolygon(inner, Shapes.Tint(Palette.PrimaryDark, t));
        var blade = Shapes.Tint(Palette.Text, t);
        g.DrawLine(Shapes.At(s, 0.5f, 0.18f), Shapes.At(s, 0.5f, 0.72f), s.Width * 0.06f, blade);
        g.DrawLine(Shapes.At(s, 0.36f, 0.6f), Shapes.At(s, 0.64f, 0.6f), s.Width * 0.05f, Shapes.Tint(Palette.Gold, t));
        g.FillCircle(Shapes.At(s, 0.5f, 0.78f), s.Width * 0.04f, Shapes.Tint(Palette.Gold, t));
    }
}
