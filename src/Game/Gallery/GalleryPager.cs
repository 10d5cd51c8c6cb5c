using Tormhaven.Platform;

namespace Tormhaven.Game.Gallery;

/// <summary>Shows one page of the gallery; the arrow keys turn pages, and so does a tap on the outer fifth of a page without widgets.</summary>
public sealed class GalleryPager : Component
{
    const float EdgeWidth = 1080f / 5f;

    readonly List<Node> pages = [];

    public int PageCount => pages.Count;
    public int Current { get; private set; }

    public void Add(Node page) => pages.Add(page);

    public void Show(int index)
    {
        Current = Math.Clamp(index, 0, Math.Max(0, PageCount - 1));
        for (int i = 0; i < PageCount; i++) pages[i].SetActive(i == Current);
    }

    protected override void Update()
    {
        var events = Scene.Input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            bool tapPage = e.Kind == InputKind.PointerUp && !HasWidgets(pages[Current]);
            if (e is { Kind: InputKind.Key, Key: InputKey.Right } || tapPage && e.Position.X > 1080f - EdgeWidth)
                Show((Current + 1) % PageCount);
            else if (e is { Kind: InputKind.Key, Key: InputKey.Left } || tapPage && e.Position.X < EdgeWidth)
                Show((Current + PageCount - 1) % PageCount);
        }
    }

    static bool HasWidgets(Node page) => page.GetComponent<WidgetSheet>() != null;
}
