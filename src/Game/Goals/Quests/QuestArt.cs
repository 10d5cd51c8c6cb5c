using Tormhaven.Game.Art;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game;

/// <summary>The highlight around the quest panel while its quest waits to be claimed.</summary>
public static class QuestArt
{
    public static readonly Painter ClearGlow = (g, r, t) =>
    {
        g.StrokeRoundedRect(r.Inflate(-2f), PanelArt.Radius(r) + 6f, 10f, Shapes.Tint(Palette.Gold, t).MultiplyAlpha(0.55f));
        g.StrokeRoundedRect(r.Inflate(-8f), PanelArt.Radius(r), 4f, Shapes.Tint(Palette.Gold, t));
    };
}
