using Tormhaven.Platform;

namespace Tormhaven.Game;

/// <summary>How the hero growth screens find the widgets the layout placed under a holder, hidden ones included.</summary>
public static class NodeSearch
{
    public static T[] Under<T>(Node parent) where T : class
    {
        var list = new List<T>();
        parent.GetComponentsInChildren(list, includeInactive: true);
        return [.. list];
    }
}
