namespace Tormhaven.Platform;

/// <summary>A list of components that is safe to add to and remove from while it is being walked.</summary>
internal sealed class CallbackList
{
    Component?[] items = new Component?[64];
    int count;
    int holes;

    public int Count => count;
    public Component? this[int i] => items[i];

    public void Add(Component c)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = c;
    }

    public void Remove(Component c)
    {
        int i = Array.IndexOf(items, c, 0, count);
        if (i < 0) return;
        items[i] = null;
        holes++;
    }

    /// <summary>Closes the holes left by removals, keeping the order.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < count; r++)
            if (items[r] != null) items[w++] = items[r];
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}
