/*
 * Times a full frame over a static screen: a vertical list of 50 rows, each with its own
 * horizontal layout. Setup creates the UI system before the canvas and steps three frames, so the
 * first layout is not measured. Nothing changes between frames, so the result is the steady cost
 * of an idle screen.
 */
using BenchmarkDotNet.Attributes;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Bench;

/// <summary>One frame (layout, input pass, draw) of a screen of 300 widgets: rows of framed icons, labels and buttons in layout groups.</summary>
[MemoryDiagnoser]
public class UiScreenBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Renderer.Keep = false;
        _ = new UISystem(host.Scene, host.Renderer.Text);
        var canvas = UILayers.CreateCanvas(host.Scene.Root);
        var screen = UILayers.Find(canvas, UILayer.Screens).AddChild("Screen");
        screen.AddComponent<RectTransform>().Stretch();
        var list = screen.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 8;
        list.ControlChildWidth = true;
        // Six widgets a row make the 300: the row's image, two icons, the label, and the button
        // with its image.
        for (int row = 0; row < 50; row++) AddRow(screen, row);
        host.StepFrames(3);
    }

    static void AddRow(Node parent, int row)
    {
        var node = parent.AddChild("Row" + row);
        // The children take 30 + 30 + 600 + 200 plus three gaps of 10, or 890 of the 1080 units.
        node.AddComponent<RectTransform>().SizeDelta = new(1080, 30);
        node.AddComponent<Image>();
        node.AddComponent<HorizontalLayoutGroup>().Spacing = 10;
        for (int i = 0; i < 2; i++)
        {
            var icon = node.AddChild("Icon" + i);
            icon.AddComponent<RectTransform>().SizeDelta = new(30, 30);
            icon.AddComponent<Image>().CornerRadius = 6;
        }
        var label = node.AddChild("Text");
        label.AddComponent<RectTransform>().SizeDelta = new(600, 30);
        label.AddComponent<Text>().Value = "<color=yellow>Row</color> " + row;
        var button = node.AddChild("Button");
        button.AddComponent<RectTransform>().SizeDelta = new(200, 30);
        button.AddComponent<Image>();
        button.AddComponent<Button>();
    }

    [Benchmark]
    public void LayoutAndDraw() => host.StepFrame();
}
