/*
 * Keeps a tree in which activation is pushed down and transforms are pulled up. SetActive and
 * SetParent end in RefreshActive, which stores the result in ActiveInHierarchy, tells the scene
 * and carries the change to the children. World matrix, position and scale are not cached: reading
 * them climbs the parents to the top. AddComponent ties a component to its node before telling the
 * scene, and the component searches skip those marked destroyed. Transform setters, reparenting
 * and adding a component bump TransformStamp.
 */
using System.Numerics;

namespace Tormhaven.Platform;

/// <summary>
/// A named object of the scene tree: parent, ordered children (draw and hit order), activation,
/// components, and a 2D transform (position, scale, rotation in degrees) relative to the parent.
/// </summary>
public sealed class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool activeSelf = true;
    Vector2 localPosition;
    Vector2 localScale = Vector2.One;
    float localRotation;

    public Node(string name) => Name = name;

    public string Name { get; set; }
    public string? Tag { get; set; }
    public int Layer { get; set; }
    public Node? Parent { get; private set; }
    public Scene Scene { get; internal set; } = null!;
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public int ChildCount => children.Count;
    public bool IsDestroyed { get; internal set; }

    public Vector2 LocalPosition { get => localPosition; set { localPosition = value; TransformStamp.Bump(); } }
    public Vector2 LocalScale { get => localScale; set { localScale = value; TransformStamp.Bump(); } }
    public float LocalRotation { get => localRotation; set { localRotation = value; TransformStamp.Bump(); } }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>
    /// Leaves out the scene root's name: a node "HUD" right under the root gives "HUD", and its
    /// child "Bar" gives "HUD/Bar".
    /// </summary>
    public string Path => Parent == null || Parent.Parent == null && Parent == Scene?.Root ? Name : Parent.Path + "/" + Name;

    public Node GetChild(int index) => children[index];

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        // Without a parent only the scene's root can be active, so detaching a node switches off
        // its subtree whatever its activeSelf says.
        bool now = activeSelf && !IsDestroyed && (Parent == null ? Scene != null && ReferenceEquals(this, Scene.Root) : Parent.ActiveInHierarchy);
        // Children depend on this node only through ActiveInHierarchy, so an unchanged result ends
        // the walk. The new value must be stored before they refresh, since they read it from
        // Parent.
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now)
        {
            // Activation reports this node before its children, deactivation after them. The index
            // loops re-read Count, so a callback that changes the child list does not throw as it
            // would under foreach.
            Scene?.OnNodeActivated(this);
            for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
        }
        else
        {
            for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
            Scene?.OnNodeDeactivated(this);
        }
    }

    // ---- hierarchy ----

    public Node AddChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>
    /// Keeps the local transform, so the world place changes with the new parent. A null parent
    /// detaches the node but leaves Scene as it was.
    /// </summary>
    public void SetParent(Node? parent, int index = -1)
    {
        if (parent == this) throw new InvalidOperationException("A node cannot be its own parent.");
        // Runs before anything is changed, so a refused move leaves the tree as it was.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{parent!.Name}' is below '{Name}'; reparenting would make a loop.");
        Parent?.children.Remove(this);
        Parent = parent;
        TransformStamp.Bump();
        if (parent != null)
        {
            // The index counts places after the node has left its old parent: moving A to 2 among
            // A, B, C gives B, C, A. A negative or too large index appends.
            if (index < 0 || index > parent.children.Count) parent.children.Add(this);
            else parent.children.Insert(index, this);
            // Must come before RefreshActive, which reports to Scene.
            if (Scene == null || Scene != parent.Scene) AssignScene(parent.Scene);
        }
        RefreshActive();
    }

    void AssignScene(Scene scene)
    {
        Scene = scene;
        for (int i = 0; i < children.Count; i++) children[i].AssignScene(scene);
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            // Does nothing without a parent. The clamp uses the count after removal, so
            // int.MaxValue among three siblings becomes 2, the last place.
            if (Parent == null) return;
            var list = Parent.children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    /// <summary>Draws and hits above its siblings.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Finds a descendant by a path of names separated by '/', e.g. "Panel/Button_OK".</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (var part in path.Split('/'))
        {
            if (current == null) return null;
            Node? next = null;
            // Takes the first child with the name and never goes back: if two are called "Panel"
            // and only the second holds the next part, the result is null.
            foreach (var c in current.children)
                if (c.Name == part) { next = c; break; }
            current = next;
        }
        return current;
    }

    /// <summary>The first descendant with this name, depth first in child order.</summary>
    public Node? FindDeep(string name, bool includeInactive = true)
    {
        foreach (var c in children)
        {
            // Skips the inactive child together with everything below it.
            if (!includeInactive && !c.activeSelf) continue;
            if (c.Name == name) return c;
            var hit = c.FindDeep(name, includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Starts at the parent, so a node is not its own descendant.
    /// </summary>
    public bool IsDescendantOf(Node ancestor)
    {
        for (var p = Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        // NodeCloner.ShallowCopy clears Node, which lets a copy pass this check.
        if (component.Node != null) throw new InvalidOperationException("The component already belongs to a node.");
        component.Node = this;
        components.Add(component);
        TransformStamp.Bump();
        Scene?.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// T may be an interface; the earliest added match wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public T GetRequired<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>
    /// Appends without clearing, which GetComponentsInChildren relies on to gather a whole subtree
    /// into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // A node without a parent passes even while inactive, so its own components can still be
        // found.
        if (!includeInactive && !ActiveInHierarchy && Parent != null) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in children)
        {
            if (!includeInactive && !c.activeSelf) continue;
            var hit = c.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Collects the components of type T on this node and below, in depth-first child order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        // Looks at activeSelf alone, so an inactive ancestor above the starting node does not
        // empty the result.
        if (!includeInactive && !activeSelf) return;
        GetComponents(results);
        foreach (var c in children) c.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Begins with this node itself and ignores activation.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    // ---- transform ----

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale) * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(localPosition);

    /// <summary>
    /// Row vectors apply the left matrix first: local (1, 0) under an unrotated parent at (10, 0)
    /// with scale 2 lands at (12, 0).
    /// </summary>
    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 Position
    {
        get => Parent == null ? LocalPosition : Vector2.Transform(LocalPosition, Parent.WorldMatrix);
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            // Takes the world point back through the parent's matrix, so reading Position
            // afterwards gives the value set, up to rounding.
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            LocalPosition = Vector2.Transform(value, inv);
        }
    }

    /// <summary>
    /// Multiplies axis by axis and ignores rotation: X stays X even under a parent turned by 90
    /// degrees.
    /// </summary>
    public Vector2 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public override string ToString() => Path;
}
