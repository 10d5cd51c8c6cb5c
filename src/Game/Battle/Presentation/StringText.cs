using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Tweens;

namespace Tormhaven.Game;

/// <summary>
/// One floating number: its text in a reused buffer, drawn centred on its node inside a solid white outline so the
/// dark hit colours read on any map; it rises, or flies away from an attacker, and then frees itself.
/// </summary>
public sealed class StringText : Drawable
{
    public const float fRiseSpeed = 75f;
    public const float fRiseTime = 1f;

    public Vector2 vecPunch = new(0.015f, 0.015f);
    public Color color = Color.Black;
    public float fFontSize = 64f;

    char[] buffer = new char[32];
    int length;
    float fRiseLeft;
    Color colorRemembered;
    readonly Vector2[] vecPath = new Vector2[2];
    Func<Color> getColor = null!;
    Action<Color> setColor = null!;
    Action finishFlight = null!;

    public ReadOnlySpan<char> Chars => buffer.AsSpan(0, length);

    /// <summary>The shown text, as a new string (for tests and logs, not the battle loop).</summary>
    public string strText => new(Chars);

    protected override void Awake()
    {
        getColor = () => color;
        setColor = c => color = c;
        finishFlight = FinishFlight;
    }

    protected override void OnCloned(Component source) => buffer = new char[32];

    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.Length > buffer.Length) buffer = new char[text.Length];
        text.CopyTo(buffer);
        length = text.Length;
    }

    /// <summary>Writes a number without decimals (truncated) and without allocating.</summary>
    public void SetNumber(float value)
    {
        ((long)value).TryFormat(buffer, out length, default, System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Floating()
    {
        Node.SetActive(true);
        fRiseLeft = fRiseTime;
    }

    protected override void Update()
    {
        if (fRiseLeft <= 0f) return;
        float dt = Clock.DeltaTime;
        // Local units are the canvas's; y grows downward, so rising is a smaller y.
        Node.LocalPosition -= new Vector2(0f, fRiseSpeed * dt);
        fRiseLeft -= dt;
        if (fRiseLeft <= 0f) Node.SetActive(false);
    }

    public void FloatingAwayFrom(Node attackerTransform)
    {
        Node.SetActive(true);
        fRiseLeft = 0f;
        var p = Node.Position;
        colorRemembered = color;
        color = color.WithAlpha(1f);
        float ex = attackerTransform.Position.X < p.X ? p.X + 0.5f : p.X - 0.5f;
        var e = new Vector2(ex, p.Y - 1f);
        vecPath[0] = new Vector2((p.X + e.X) / 2f, p.Y - 1f);
        vecPath[1] = e;
        // One timeline, so the colour comes back only after the fade has written its last value.
        Node.CreateSequence()
            .Append(Node.DoPath(vecPath, 0.7f, 10).SetEase(Ease.OutQuad))
            .Insert(0.5f, Node.DoFade(getColor, setColor, 0f, 0.2f))
            .OnComplete(finishFlight);
    }

    void FinishFlight()
    {
        color = colorRemembered.WithAlpha(1f);
        Node.SetActive(false);
    }

    static readonly (float, float)[] Rim = [(-1f, -1f), (0f, -1.3f), (1f, -1f), (-1.3f, 0f), (1.3f, 0f), (-1f, 1f), (0f, 1.3f), (1f, 1f)];

    public override void Draw(IRenderer renderer)
    {
        if (color.A == 0 || length == 0) return;
        var text = Chars;
        float width = renderer.Text.MeasureWidth(text, fFontSize);
        var origin = new Vector2(-width / 2f, -fFontSize / 2f);
        var outline = new Color(255, 255, 255, color.A);
        float fRim = fFontSize / 14f;
        renderer.PushTransform(Node.WorldMatrix);
        // Eight copies around the text make an even rim, thick enough to stay white when the window is small.
        for (int i = 0; i < 8; i++)
        {
            var (dx, dy) = Rim[i];
            renderer.DrawText(text, origin + new Vector2(dx * fRim, dy * fRim), fFontSize, outline);
        }
        renderer.DrawText(text, origin, fFontSize, color);
        renderer.PopTransform();
    }
}
