using System.Numerics;
using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform;

/// <summary>
/// Steps a scene as fast as the CPU allows at a fixed frame delta, with scripted input and a recording renderer.
/// No window and no audio; the same seed and the same input give the same state.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(Scene? scene = null, ITextMeasure? text = null, float frameDelta = 1f / 60f)
    {
        Scene = scene ?? new Scene();
        Renderer = new RecordingRenderer(text ?? new FixedTextMeasure());
        FrameDelta = frameDelta;
    }

    public Scene Scene { get; }
    public RecordingRenderer Renderer { get; }
    public float FrameDelta { get; set; }

    /// <summary>Draw after every frame (off for speed when nothing reads the picture).</summary>
    public bool RenderFrames { get; set; } = true;

    public void StepFrame()
    {
        Scene.Tick(FrameDelta);
        if (RenderFrames) Render();
    }

    public void StepFrames(int count)
    {
        for (int i = 0; i < count; i++) StepFrame();
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => StepFrames((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    public void Render()
    {
        Renderer.BeginFrame();
        Scene.Render(Renderer);
    }

    // Scripted input lands in the next frame, as a real pointer would.
    public void PointerMove(Vector2 p) => Scene.Input.PointerMove(p);
    public void PointerDown(Vector2 p) => Scene.Input.PointerDown(p);
    public void PointerUp(Vector2 p) => Scene.Input.PointerUp(p);
    public void Scroll(Vector2 p, float amount) => Scene.Input.Scroll(p, amount);
    public void Back() => Scene.Input.Back();
    public void Type(string text) => Scene.Input.Type(text);
    public void Paste(string text) => Scene.Input.Paste(text);
    public void Key(InputKey key, bool shift = false) => Scene.Input.Key(key, shift);

    /// <summary>Down and up at one point over two frames.</summary>
    public void Tap(Vector2 p)
    {
        PointerMove(p);
        PointerDown(p);
        StepFrame();
        PointerUp(p);
        StepFrame();
    }
}
