using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Builds HP bars in the house style: an inset track, a pale trailing back and a coloured front.</summary>
public static class HpBarLayout
{
    /// <summary>A bar centred on <paramref name="holder"/> at (x, y) canvas units from it; the holder may be a world node scaled to canvas units.</summary>
    public static HpBar Build(Node holder, string name, Vector2 center, Vector2 size, Color fill, bool bWithText = false)
    {
        var root = holder.AddChild(name);
        var rt = root.AddComponent<RectTransform>();
        rt.Place(new Vector2(0.5f, 0.5f), size, center);
        var track = UiKit.Fill(root, "Track").AddComponent<Image>();
        // Drawn in proportion to the bar, since a bar in the world gets its rectangle in world units.
        track.Painter = (g, r, t) =>
        {
            g.FillRoundedRect(r, r.Height / 2f, Shapes.Tint(Palette.Shadow, t));
            g.FillRoundedRect(r.Inflate(-r.Height * 0.08f), r.Height * 0.42f, Shapes.Tint(Palette.Backdrop, t));
        };
        track.RaycastTarget = false;
        var back = Bar(root, "Slider_Back", size, Palette.Lighter(fill, 0.7f));
        var front = Bar(root, "Slider_Front", size, fill);
        var bar = root.AddComponent<HpBar>();
        bar.hpBarRoot = rt;
        bar.sliderHPBack = back;
        bar.sliderHPFront = front;
        if (bWithText) bar.textHp = UiKit.Label(root, "Text_Hp", 0f, 0f, size.X, size.Y, "", size.Y * 0.7f, TextAnchor.MiddleCenter, Palette.Text);
        return bar;
    }

    static Slider Bar(Node root, string name, Vector2 size, Color color)
    {
        float inset = MathF.Max(2f, size.Y * 0.15f);
        var area = UiKit.Box(root, name, inset, inset, size.X - inset * 2f, size.Y - inset * 2f);
        var fill = UiKit.Fill(area, "Fill").AddComponent<Image>();
        fill.Painter = (g, r, t) => g.FillRoundedRect(r, r.Height / 2f, Shapes.Tint(color, t));
        fill.RaycastTarget = false;
        var slider = area.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        slider.MaxValue = 1f;
        slider.Value = 1f;
        return slider;
    }
}
