using System.Numerics;

namespace Tormhaven.Platform.UI;

/// <summary>
/// A scroll view's content shown through a few copies of a row template: only the cells in view exist, and each is
/// bound again (<see cref="OnBind"/>) when scrolling hands it a different item. Cell k always shows item index k of
/// its slot, so thousands of items cost a screenful of objects.
/// </summary>
public sealed class RecyclingGrid : Component
{
    List<Node> cells = [];
    List<int> bound = [];
    int itemCount;

    public ScrollRect? Scroll { get; set; }

    /// <summary>The inactive cell laid out once; copies of it are made under the content.</summary>
    public Node? Template { get; set; }

    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public Padding Padding { get; set; }
    public int Columns { get; set; } = 1;

    /// <summary>Fills a cell with the item at an index.</summary>
    public Action<Node, int>? OnBind { get; set; }

    public int ItemCount => itemCount;

    /// <summary>The cells made so far (shown or waiting).</summary>
    public IReadOnlyList<Node> Cells => cells;

    public void SetItemCount(int count)
    {
        itemCount = Math.Max(0, count);
        Refresh();
    }

    /// <summary>Binds every shown cell again: the items changed but not their number.</summary>
    public void RebindAll()
    {
        for (int i = 0; i < bound.Count; i++) bound[i] = -1;
        Refresh();
    }

    /// <summary>The cell showing an item, or null when the item is out of view.</summary>
    public Node? CellFor(int index)
    {
        for (int i = 0; i < cells.Count; i++)
            if (bound[i] == index && cells[i].ActiveSelf) return cells[i];
        return null;
    }

    protected internal override void Awake()
    {
        Scroll ??= Node.GetComponent<ScrollRect>();
        Scroll?.OnValueChanged.AddListener(OnScrolled);
    }

    protected internal override void LateUpdate() => Refresh();

    void OnScrolled(Vector2 position) => Refresh();

    public void Refresh()
    {
        if (Scroll?.Content is not { } content || Template == null) return;
        int cols = Math.Max(1, Columns);
        var pitch = CellSize + Spacing;
        int rows = (itemCount + cols - 1) / cols;
        float height = Padding.Vertical + (rows == 0 ? 0f : rows * pitch.Y - Spacing.Y);
        content.SetSize(new Vector2(content.Size.X, height));
        var view = (Scroll.Viewport ?? Scroll.Node.GetRequired<RectTransform>()).Rect;
        int visibleRows = (int)MathF.Ceiling(view.Height / MathF.Max(1f, pitch.Y)) + 1;
        EnsureCells(visibleRows * cols, content.Node);
        float scrolled = view.Y - content.Rect.Y - Padding.Top;
        int firstRow = Math.Clamp((int)MathF.Floor(scrolled / MathF.Max(1f, pitch.Y)), 0, Math.Max(0, rows - 1));
        int first = firstRow * cols, end = Math.Min(itemCount, first + cells.Count);
        int n = cells.Count, shown = end - first;
        for (int slot = 0; slot < n; slot++)
            if ((slot - first % n + n) % n >= shown) cells[slot].SetActive(false);
        for (int index = first; index < end; index++) Show(index, cols, pitch);
    }

    void Show(int index, int cols, Vector2 pitch)
    {
        int slot = index % cells.Count;
        var cell = cells[slot];
        var rt = cell.GetRequired<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = CellSize;
        var topLeft = new Vector2(Padding.Left + index % cols * pitch.X, Padding.Top + index / cols * pitch.Y);
        rt.AnchoredPosition = topLeft + CellSize * rt.Pivot;
        cell.SetActive(true);
        if (bound[slot] == index) return;
        bound[slot] = index;
        OnBind?.Invoke(cell, index);
    }

    void EnsureCells(int needed, Node parent)
    {
        if (cells.Count >= needed) return;
        while (cells.Count < needed)
        {
            var copy = Scene.Instantiate(Template!, parent);
            copy.Name = Template!.Name;
            cells.Add(copy);
            bound.Add(-1);
        }
        // A new cell count moves every item to another slot.
        for (int i = 0; i < bound.Count; i++) bound[i] = -1;
    }

    protected internal override void OnCloned(Component source)
    {
        cells = [];
        bound = [];
    }
}
