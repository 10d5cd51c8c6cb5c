/*
 * Scrolls a long grid from one end to the other and times each frame. Setup wires the scroll view,
 * its content and an inactive cell template, then lets three frames settle the layout. From then
 * on ScrollFrame only moves the scroll position, and the grid calls Bind to refill cells for the
 * items that come into view.
 */
using BenchmarkDotNet.Attributes;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Bench;

/// <summary>A recycling list of 5,000 items scrolled by a row or more every frame: rebinding, layout and draw.</summary>
[MemoryDiagnoser]
public class RecyclingGridBench
{
    const int Items = 5000;
    readonly string[] names = new string[Items];
    HeadlessHost host = null!;
    ScrollRect scroll = null!;
    int step;

    [GlobalSetup]
    public void Setup()
    {
        // Built ahead so that Bind creates no strings while being timed.
        for (int i = 0; i < Items; i++) names[i] = "Ally " + i;
        host = new HeadlessHost();
        host.Renderer.Keep = false;
        _ = new UISystem(host.Scene, host.Renderer.Text);
        var canvas = UILayers.CreateCanvas(host.Scene.Root);
        var view = UILayers.Find(canvas, UILayer.Screens).AddChild("Scroll View_Ally List");
        view.AddComponent<RectTransform>().Stretch();
        view.AddComponent<RectMask>();
        var content = view.AddChild("Content");
        var contentRect = content.AddComponent<RectTransform>();
        contentRect.AnchorMin = System.Numerics.Vector2.Zero;
        contentRect.AnchorMax = new(1, 0);
        contentRect.Pivot = System.Numerics.Vector2.Zero;
        scroll = view.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        var grid = view.AddComponent<RecyclingGrid>();
        grid.Template = MakeTemplate(view);
        grid.Columns = 4;
        grid.CellSize = new(250, 160);
        grid.Spacing = new(10, 10);
        grid.OnBind = Bind;
        // Comes after the template, sizes and callback, which the grid needs to lay out and fill
        // cells.
        grid.SetItemCount(Items);
        host.StepFrames(3);
    }

    static Node MakeTemplate(Node parent)
    {
        var cell = parent.AddChild("Ally Cell");
        cell.AddComponent<RectTransform>();
        cell.AddComponent<Image>().CornerRadius = 12;
        var label = cell.AddChild("Text_Name");
        label.AddComponent<RectTransform>().Stretch();
        label.AddComponent<Text>().Alignment = TextAnchor.MiddleCenter;
        cell.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Relies on MakeTemplate adding the label as the cell's first child.
    /// </summary>
    void Bind(Node cell, int index) => cell.GetChild(0).GetComponent<Text>()!.Value = names[index];

    [Benchmark]
    public void ScrollFrame()
    {
        // 5,000 items in 4 columns give 1,250 rows of 170 units, so one step moves roughly six
        // rows. After step 199 reaches position 0, step 0 jumps back to 1.
        step = (step + 1) % 200;
        scroll.VerticalNormalizedPosition = 1f - step / 199f;
        host.StepFrame();
    }
}
