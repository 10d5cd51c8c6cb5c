using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Gallery;

/// <summary>A rounded square that shows its node's position, scale and rotation, for the motion page.</summary>
public sealed class GalleryBlob : Drawable
{
    public Color Color = Palette.Gold;

    public override void Draw(IRenderer g)
    {
        g.PushTransform(Node.WorldMatrix);
        PanelArt.Button(ButtonStyle.Plain)(g, new RectF(-44, -44, 88, 88), Color);
        g.FillRoundedRect(new RectF(-30, -30, 60, 52), 14, Color);
        g.PopTransform();
    }
}
