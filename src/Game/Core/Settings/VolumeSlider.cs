/*
 * Builds the node tree of a slider and hands its parts to the Slider component. The track picture
 * carries the component and takes the touches, while the fill and the handle are children in a
 * shared area and only show the value. SettingUI sets the range and the value afterwards.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>Lays out a volume slider: a rounded track that catches the finger, its fill and a round handle.</summary>
public static class VolumeSlider
{
    const float HandleSize = 72f;

    /// <summary>
    /// A corner radius of half the height makes the ends round.
    /// </summary>
    static readonly Painter track = (g, r, t) => g.FillRoundedRect(r, r.Height / 2f, Shapes.Tint(Palette.Backdrop, t));
    static readonly Painter fill = (g, r, t) => g.FillRoundedRect(r, r.Height / 2f, Shapes.Tint(Palette.Energy, t));
    static readonly Painter handle = (g, r, t) =>
    {
        g.FillCircle(r.Center, r.Height / 2f, Shapes.Tint(Palette.Text, t));
        g.StrokeCircle(r.Center, r.Height / 2f, 4f, Shapes.Tint(Palette.PrimaryDark, t));
    };

    public static Slider Build(Node parent, string name, float x, float y, float w, float h)
    {
        var face = UiKit.Picture(parent, name, x, y, w, h, track, raycast: true);
        var slider = face.Node.AddComponent<Slider>();
        var area = UiKit.Fill(face.Node, "Fill Area");
        var bar = area.AddChild("Fill");
        var barRect = bar.AddComponent<RectTransform>();
        barRect.SizeDelta = Vector2.Zero;
        var barImage = bar.AddComponent<Image>();
        barImage.Painter = fill;
        // The fill and the handle ignore touches, so these reach the track that holds the Slider.
        barImage.RaycastTarget = false;
        slider.FillRect = barRect;
        var knob = area.AddChild("Handle");
        var knobRect = knob.AddComponent<RectTransform>();
        // The height is relative to the track: with h = 50 it adds 22, giving 72, the same as the
        // width. The handle is therefore square and its painter's circle fits it.
        knobRect.SizeDelta = new Vector2(HandleSize, HandleSize - h);
        var knobImage = knob.AddComponent<Image>();
        knobImage.Painter = handle;
        knobImage.RaycastTarget = false;
        slider.HandleRect = knobRect;
        slider.TargetGraphic = face;
        return slider;
    }
}
