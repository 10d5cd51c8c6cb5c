using System.Collections;
using System.Reflection;
using Tormhaven.Platform;

namespace Tormhaven.Game.Testing;

/// <summary>
/// Ends a test's scene: destroys its tree, then checks that no static field of the game still holds a piece of it,
/// so the next test cannot find this one's managers.
/// </summary>
public static class SceneTeardown
{
    // Every static field of the game that can hold a node, a component, a handler or a collection of them; found by
    // reflection so a new manager is covered without being listed.
    static readonly Lazy<FieldInfo[]> gameStatics = new(() => [.. typeof(GameManager).Assembly.GetTypes()
        .Where(t => !t.ContainsGenericParameters)
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => !f.IsLiteral && CanHoldSceneObject(f.FieldType))]);

    /// <summary>Destroys the scene's tree and throws, naming the field, when a game static still refers into it.</summary>
    public static void Destroy(Scene scene)
    {
        Scene.Destroy(scene.Root);
        var survivors = StaticsReferringTo(scene);
        if (survivors.Count > 0)
            throw new InvalidOperationException($"After its scene was destroyed, {string.Join(", ", survivors)} still refer(s) to it.");
    }

    /// <summary>For a test that steps a bare headless host: <see cref="Destroy"/> when the returned scope is disposed.</summary>
    public static IDisposable Scope(Scene scene) => new Teardown(scene);

    /// <summary>The game's static fields ("Type.field") whose value is, or holds, a node or a component of the scene.</summary>
    public static IReadOnlyList<string> StaticsReferringTo(Scene scene)
    {
        var found = new List<string>();
        foreach (var field in gameStatics.Value)
            if (RefersTo(field.GetValue(null), scene, depth: 0)) found.Add($"{field.DeclaringType!.Name}.{field.Name}");
        return found;
    }

    static bool CanHoldSceneObject(Type type) =>
        type == typeof(object) || type.IsInterface || typeof(Node).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type)
        || typeof(Delegate).IsAssignableFrom(type) || typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string);

    static bool RefersTo(object? value, Scene scene, int depth) => value switch
    {
        null => false,
        Node node => node.Scene == scene,
        Component component => component.Node?.Scene == scene,
        Delegate handler => handler.GetInvocationList().Any(d => RefersTo(d.Target, scene, depth + 1)),
        string => false,
        IEnumerable items when depth < 2 => items.Cast<object?>().Any(item => RefersTo(item, scene, depth + 1)),
        _ => false,
    };

    sealed class Teardown(Scene scene) : IDisposable
    {
        public void Dispose() => Destroy(scene);
    }
}
