namespace Tormhaven.Platform.Tests.Tweens;

/// <summary>A headless scene stepped in frames of 1/8 s, a length floats hold exactly.</summary>
internal sealed class TweenHost
{
    public const float Frame = 0.125f;

    public TweenHost()
    {
        Host = new HeadlessHost(frameDelta: Frame) { RenderFrames = false };
        Scene.Build(root => Node = root.AddChild("Target"));
    }

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public Node Node { get; private set; } = null!;

    public void Step(int frames = 1) => Host.StepFrames(frames);
}
