/*
 * Combines two kinds of motion on one page. Awake creates child nodes for the lower part, whose
 * looping tweens and emitters run by themselves once started. Draw paints the background and,
 * above them, one graph for each value of Ease, with a dot whose place is computed from the
 * unscaled clock. Adding an Ease value therefore adds a graph without further changes here.
 */
using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Particles;
using Tormhaven.Platform.Tweens;

namespace Tormhaven.Game.Gallery;

/// <summary>A gallery page of motion: every easing curve with a dot running along it, looping tweens and particle emitters.</summary>
public sealed class MotionSheet : Drawable
{
    const float Cell = 212f;
    static readonly Ease[] eases = Enum.GetValues<Ease>();
    static readonly Vector2[] pathPoints = [new(120, 1500), new(300, 1380), new(520, 1560), new(760, 1400), new(960, 1520)];

    protected override void Awake()
    {
        Blob(new(150, 1700), Palette.Gold).DoPunchScale(new Vector2(0.6f), 0.8f).SetLoops(-1);
        Blob(new(330, 1700), Palette.Ruby).DoShakePosition(1f, new Vector2(24f)).SetLoops(-1);
        Blob(new(510, 1700), Palette.Primary).DoRotate(360f, 2f).SetEase(Ease.InOutBack).SetLoops(-1, LoopType.Yoyo);
        // Up is negative y: the blob rises 100 units, and Yoyo brings it back along the same way.
        Blob(new(690, 1700), Palette.Confirm).DoLocalMove(new Vector2(690, 1600), 0.9f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Yoyo);
        // The blob is created on the first path point, so the tween begins without a jump.
        Blob(pathPoints[0], Palette.Rating(2)).DoPath(pathPoints, 3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // This emitter only bursts, and its particles fall; the next only streams, and its
        // negative gravity pulls them upwards.
        Emitter(new(880, 1760), Palette.Gold, burst: 40, rate: 0f, gravity: 900f);
        Emitter(new(980, 1760), Palette.Rating(1), burst: 0, rate: 60f, gravity: -200f);
    }

    Node Blob(Vector2 at, Color color)
    {
        var node = Node.AddChild("Blob");
        node.LocalPosition = at;
        node.AddComponent<GalleryBlob>().Color = color;
        return node;
    }

    void Emitter(Vector2 at, Color color, int burst, float rate, float gravity)
    {
        var node = Node.AddChild("Emitter");
        node.LocalPosition = at;
        var e = node.AddComponent<ParticleEmitter>();
        e.Loop = true;
        e.Duration = 1.2f;
        e.BurstCount = burst;
        e.EmissionRate = rate;
        e.MinSpeed = 200f;
        e.MaxSpeed = 520f;
        e.Spread = 40f;
        e.MinLifetime = 0.6f;
        e.MaxLifetime = 1.2f;
        e.StartSize = 22f;
        e.EndSize = 4f;
        e.Gravity = new Vector2(0, gravity);
        e.StartColor = color;
        // Keeping the colour and dropping only alpha lets particles fade out without a change of
        // hue.
        e.EndColor = color.WithAlpha(0f);
        e.Play();
    }

    public override void Draw(IRenderer g)
    {
        g.FillGradient(new RectF(0, 0, 1080, 1920), Palette.Backdrop, Palette.Darker(Palette.Panel, 0.2f));
        // Each two-second cycle runs the dot for 1.5 seconds and rests it at the end for 0.5:
        // clock 7 gives 0.67, while 7.8 gives 1.2, capped to 1.
        float t = Clock.UnscaledTime % 2f / 1.5f;
        t = MathF.Min(t, 1f);
        var text = g.Text;
        for (int i = 0; i < eases.Length; i++)
        {
            var box = new RectF(18 + i % 5 * Cell, 20 + i / 5 * 190, Cell - 12, 178);
            PanelArt.Inset(g, box, Color.White);
            // The top margin holds the name. Curves that leave the range 0 to 1, such as
            // InOutBack, spill into the margins.
            var plot = new RectF(box.X + 20, box.Y + 46, box.Width - 40, box.Height - 66);
            g.DrawLine(new Vector2(plot.X, plot.Bottom), new Vector2(plot.Right, plot.Bottom), 2f, Palette.PanelLight);
            var prev = Point(plot, eases[i], 0f);
            // Joins 49 samples with 48 straight segments; the float divisor keeps s / 48f from
            // truncating to zero.
            for (int s = 1; s <= 48; s++)
            {
                var next = Point(plot, eases[i], s / 48f);
                g.DrawLine(prev, next, 3f, Palette.TextMuted);
                prev = next;
            }
            g.FillCircle(Point(plot, eases[i], t), 8f, Palette.Gold);
            string name = eases[i].ToString();
            g.DrawText(name, new Vector2(box.Center.X - text.MeasureWidth(name, 26f) / 2f, box.Y + 8), 26f, Palette.Text);
        }
    }

    /// <summary>
    /// Subtracting from Bottom turns the curve upright, as y grows downwards: value 0 lies on the
    /// baseline and 1 on the top edge.
    /// </summary>
    static Vector2 Point(RectF plot, Ease ease, float t) =>
        new(plot.X + plot.Width * t, plot.Bottom - plot.Height * Easing.Evaluate(ease, t));
}
