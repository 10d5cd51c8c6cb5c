using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Testing;

/// <summary>
/// A scene on the headless host with fresh storage in a temporary folder, a seeded shared random and the UI system.
/// Taps go through real hit-testing: a target that is inactive, covered or locked refuses the tap.
/// </summary>
public sealed class TestHost : IDisposable
{
    readonly GameRandom previousRandom;

    public TestHost(int seed = 12345, ITextMeasure? text = null)
    {
        previousRandom = GameRandom.Shared;
        GameRandom.Shared = new GameRandom(seed);
        Data = new DataFolder(Path.Combine(Path.GetTempPath(), "tormhaven-test-" + Guid.NewGuid().ToString("N")));
        Host = new HeadlessHost(text: text);
        // A fault in any frame fails the test that stepped it.
        Scene.FaultHandler = Scene.RethrowFault;
        Scene.Services.Set(Data);
        Scene.Services.Set(new Preferences(Data.File("prefs.json")));
        Scene.Services.Set<IDevice>(new Device(Data));
        UI = new UISystem(Scene, Host.Renderer.Text);
        Canvas = UILayers.CreateCanvas(Scene.Root);
    }

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public DataFolder Data { get; }
    public UISystem UI { get; }
    public Canvas Canvas { get; }

    public Node Layer(UILayer layer) => UILayers.Find(Canvas, layer);

    public void StepFrames(int count) => Host.StepFrames(count);
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>A node by path ("Panel/Button_OK") or by name anywhere; active nodes are preferred.</summary>
    public Node Find(string nameOrPath) =>
        TryFind(nameOrPath) ?? throw new InvalidOperationException($"No node '{nameOrPath}'.\n{TreeDump.Visible(Scene.Root)}");

    public Node? TryFind(string nameOrPath)
    {
        if (nameOrPath.Contains('/')) return Scene.Root.Find(nameOrPath) ?? Canvas.Node.Find(nameOrPath) ?? FindPath(Scene.Root, nameOrPath);
        return Scene.Root.FindDeep(nameOrPath, includeInactive: false) ?? Scene.Root.FindDeep(nameOrPath);
    }

    static Node? FindPath(Node root, string path)
    {
        var first = path[..path.IndexOf('/')];
        var start = root.FindDeep(first, includeInactive: false) ?? root.FindDeep(first);
        return start?.Parent?.Find(path);
    }

    /// <summary>Why a tap on the node would reach nothing, or null when it would reach it.</summary>
    public string? WhyTapRefused(Node node) => TapReach.WhyRefused(UI, node);

    /// <summary>Taps the centre of the node's screen rectangle; false (and nothing sent) when the tap would not reach it.</summary>
    public bool TryTap(string nameOrPath)
    {
        var node = TryFind(nameOrPath);
        if (node == null || WhyTapRefused(node) != null) return false;
        Host.Tap(UIGeometry.VisibleScreenRect(node).Center);
        return true;
    }

    /// <summary>Taps like <see cref="TryTap"/>, throwing with the reason and the visible tree when the tap is refused.</summary>
    public void Tap(string nameOrPath)
    {
        var node = Find(nameOrPath);
        var why = WhyTapRefused(node);
        if (why != null) throw new InvalidOperationException($"Tap refused: {why}\n{TreeDump.Visible(Scene.Root)}");
        Host.Tap(UIGeometry.VisibleScreenRect(node).Center);
    }

    /// <summary>Down and up at a screen point, whatever is there.</summary>
    public void TapAt(Vector2 screen) => Host.Tap(screen);

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Host.PointerMove(from);
        Host.PointerDown(from);
        Host.StepFrame();
        for (int i = 1; i <= steps; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Host.StepFrame();
        }
        Host.PointerUp(to);
        Host.StepFrame();
    }

    /// <summary>Drags from the centre of a node by <paramref name="by"/> screen units.</summary>
    public void Drag(string nameOrPath, Vector2 by, int steps = 10)
    {
        var centre = UIGeometry.VisibleScreenRect(Find(nameOrPath)).Center;
        Drag(centre, centre + by, steps);
    }

    /// <summary>Turns the wheel over the centre of a node (positive away from the player).</summary>
    public void Scroll(string nameOrPath, float notches)
    {
        Host.Scroll(UIGeometry.VisibleScreenRect(Find(nameOrPath)).Center, notches);
        Host.StepFrame();
    }

    public void TypeText(string text)
    {
        Host.Type(text);
        Host.StepFrame();
    }

    public void Paste(string text)
    {
        Host.Paste(text);
        Host.StepFrame();
    }

    public void Key(InputKey key, bool shift = false)
    {
        Host.Key(key, shift);
        Host.StepFrame();
    }

    public void Back()
    {
        Host.Back();
        Host.StepFrame();
    }

    /// <summary>The text a node shows: its label, its field's text, or the first label below it.</summary>
    public string TextOf(string nameOrPath) => TreeDump.TextOf(Find(nameOrPath)) ?? throw new InvalidOperationException($"'{nameOrPath}' shows no text.");

    /// <summary>Steps frames until the condition holds; fails after <paramref name="timeoutSeconds"/> of game frames with the visible tree.</summary>
    public void WaitUntil(Func<bool> condition, float timeoutSeconds = 5f, string? what = null)
    {
        int frames = (int)MathF.Ceiling(timeoutSeconds / Host.FrameDelta);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return;
            Host.StepFrame();
        }
        if (condition()) return;
        throw new TimeoutException($"Timed out after {timeoutSeconds} s waiting for {what ?? "the condition"}.\n{TreeDump.Visible(Scene.Root)}");
    }

    public string DumpVisibleTree() => TreeDump.Visible(Scene.Root);

    /// <summary>Destroys the scene (failing when a game static still holds a piece of it), restores the random, deletes the folder.</summary>
    public void Dispose()
    {
        try { SceneTeardown.Destroy(Scene); }
        finally
        {
            GameRandom.Shared = previousRandom;
            try { Directory.Delete(Data.Root, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
