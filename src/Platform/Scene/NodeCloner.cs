/*
 * Copies components in two passes. ShallowCopy makes a detached duplicate that still shares the
 * source's references; Remap then needs a map from template objects to their copies, so it can run
 * only once the objects to be redirected are in it. Field lists are found by reflection once per
 * type and cached.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tormhaven.Platform;

/// <summary>Field copying for <see cref="Scene.Instantiate"/>: references into the template are moved to the copy, lists of them are copied.</summary>
internal static class NodeCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static Component ShallowCopy(Component source)
    {
        // Runs no constructor, so reference fields point at the source's own objects until Remap
        // or OnCloned replaces them.
        var copy = (Component)memberwiseClone.Invoke(source, null)!;
        copy.Node = null!;
        copy.awoken = copy.started = copy.destroyed = copy.enabledCalled = false;
        return copy;
    }

    public static void Remap(Component target, Dictionary<object, object> map)
    {
        foreach (var f in fieldCache.GetOrAdd(target.GetType(), Fields))
        {
            var value = f.GetValue(target);
            switch (value)
            {
                case null:
                    break;
                case Node or Component:
                    // A reference missing from the map, such as one outside the template, stays as
                    // it is.
                    if (map.TryGetValue(value, out var moved)) f.SetValue(target, moved);
                    break;
                case IList list when IsReferenceList(f.FieldType):
                    f.SetValue(target, CopyList(list, f.FieldType, map));
                    break;
            }
        }
    }

    static bool IsReferenceList(Type t)
    {
        // Goes by the declared field type: only arrays and List<> of nodes or components qualify.
        var element = t.IsArray ? t.GetElementType() : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;
        return element != null && (typeof(Node).IsAssignableFrom(element) || typeof(Component).IsAssignableFrom(element));
    }

    static IList CopyList(IList source, Type type, Dictionary<object, object> map)
    {
        // An array starts at full length and is filled by index; for a list the number is only
        // capacity, so items are added.
        IList copy = type.IsArray
            ? Array.CreateInstance(type.GetElementType()!, source.Count)
            : (IList)Activator.CreateInstance(type, source.Count)!;
        for (int i = 0; i < source.Count; i++)
        {
            var item = source[i];
            var moved = item != null && map.TryGetValue(item, out var m) ? m : item;
            if (type.IsArray) copy[i] = moved;
            else copy.Add(moved);
        }
        return copy;
    }

    static FieldInfo[] Fields(Type type)
    {
        var list = new List<FieldInfo>();
        // Reflection on a derived type omits private fields of its bases, hence the climb.
        // Stopping at Component keeps Node and the lifecycle flags out of Remap.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return [.. list];
    }
}
