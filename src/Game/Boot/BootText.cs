using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Game.Boot;

/// <summary>One line centred under its node, shrunk to fit <see cref="MaxWidth"/> rather than run off the canvas.</summary>
public sealed class BootText : Drawable
{
    public string Text { get; set; } = "";
    public float Size { get; set; } = 48f;
    public float MaxWidth { get; set; } = 960f;
    public Color Color { get; set; } = Color.White;

    /// <summary>The size the line is drawn at after fitting.</summary>
    public float FittedSize(ITextMeasure measure)
    {
        float width = measure.MeasureWidth(Text, Size);
        return width > MaxWidth ? Size * MaxWidth / width : Size;
    }

    public override void Draw(IRenderer renderer)
    {
        float size = FittedSize(renderer.Text);
        float width = renderer.Text.MeasureWidth(Text, size);
        var at = Node.Position;
        renderer.DrawText(Text, new(at.X - width / 2f, at.Y), size, Color);
    }
}
