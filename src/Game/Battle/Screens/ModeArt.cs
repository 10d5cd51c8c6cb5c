using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The pieces the result and entry screens share: their emblems, glyph buttons and the auto-progress pill.</summary>
public static class ModeArt
{
    public const float fGlyphButtonWidth = 240f;
    public const float fGlyphButtonHeight = 140f;

    /// <summary>A gold star on a medallion: a won battle.</summary>
    public static readonly Painter Victory = (g, r, t) =>
    {
        var s = Shapes.Square(r);
        g.FillCircle(s.Center, s.Width * 0.5f, Shapes.Tint(Palette.GoldDark, t));
        g.FillCircle(s.Center, s.Width * 0.42f, Shapes.Tint(Palette.Panel, t));
        Shapes.Star(g, s.Center, s.Width * 0.34f, 5, 0.45f, 0f, Shapes.Tint(Palette.Gold, t));
    };

    /// <summary>A broken shield: a lost battle.</summary>
    public static readonly Painter Defeat = (g, r, t) =>
    {
        var s = Shapes.Square(r);
        g.FillCircle(s.Center, s.Width * 0.5f, Shapes.Tint(Palette.DangerDark, t));
        g.FillCircle(s.Center, s.Width * 0.42f, Shapes.Tint(Palette.Panel, t));
        var mark = Shapes.Tint(Palette.Danger, t);
        Shapes.Stick(g, Shapes.At(s, 0.3f, 0.3f), Shapes.At(s, 0.7f, 0.7f), s.Width * 0.1f, mark);
        Shapes.Stick(g, Shapes.At(s, 0.7f, 0.3f), Shapes.At(s, 0.3f, 0.7f), s.Width * 0.1f, mark);
    };

    public static Button GlyphButton(Node parent, string name, float x, float y, ButtonStyle style, Painter glyph,
        float w = fGlyphButtonWidth, float h = fGlyphButtonHeight)
    {
        var button = UiKit.Button(parent, name, x, y, w, h, style: style);
        ShellMarks.Add(button, glyph);
        return button;
    }

    /// <summary>The notice that auto progress runs; a tap anywhere stops it.</summary>
    public static Text Notice(Node parent, GameManager gm, float y, float w) =>
        LocalizedText.Bind(UiKit.Label(parent, "Text_AutoProgressNotice", 0f, y, w, 60f, "", UiKit.SmallSize, color: Palette.TextMuted), "자동");

    /// <summary>The components of a kind under a node, inactive ones too, in child order.</summary>
    public static T[] ChildrenOf<T>(Node parent) where T : class
    {
        var list = new List<T>();
        parent.GetComponentsInChildren(list, true);
        return list.ToArray();
    }
}
