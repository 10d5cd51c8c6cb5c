using Tormhaven.Platform;

namespace Tormhaven.Game.Gallery;

/// <summary>Shows one page of the gallery; the arrow keys, or a tap on the outer fifth of the screen, turn pages.</summary>
public sealed class GalleryPager : Component
{
    const float EdgeWidth = 1080f / 5f;

    public int PageCount => Node.ChildCount;
    public int Current { get; private set; }

    public void Show(int index)
    {
        Current = Math.Clamp(index, 0, Math.Max(0, PageCount - 1));
        for (int i = 0; i < PageCount; i++) Node.GetChild(i).SetActive(i == Current);
    }

    protected override void Update()
    {
        var events = Scene.Input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e is { Kind: InputKind.Key, Key: InputKey.Right } || e.Kind == InputKind.PointerUp && e.Position.X > 1080f - EdgeWidth)
                Show((Current + 1) % PageCount);
            else if (e is { Kind: InputKind.Key, Key: InputKey.Left } || e.Kind == InputKind.PointerUp && e.Position.X < EdgeWidth)
                Show((Current + PageCount - 1) % PageCount);
        }
    }
}
