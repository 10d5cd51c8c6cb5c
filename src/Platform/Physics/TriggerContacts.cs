namespace Tormhaven.Platform.Physics;

/// <summary>
/// The touching pairs with a trigger, compared step to step: a new pair enters once, a pair that stays stays quiet,
/// a pair that parts or loses a collider exits. Reuses its lists, so steady steps allocate nothing.
/// </summary>
internal sealed class TriggerContacts
{
    List<Contact> touching = [], next = [];
    HashSet<long> touchingKeys = [], nextKeys = [];
    readonly List<Contact> enters = [], exits = [], pendingExits = [];

    public int Count => touching.Count;

    public void Step(List<Collider> colliders, List<RoundedBox> shapes)
    {
        exits.Clear();
        exits.AddRange(pendingExits);
        pendingExits.Clear();
        FindPairs(colliders, shapes);
        enters.Clear();
        foreach (var c in next)
            if (!touchingKeys.Contains(c.Key)) enters.Add(c);
        foreach (var c in touching)
            if (!nextKeys.Contains(c.Key)) exits.Add(c);
        (touching, next) = (next, touching);
        (touchingKeys, nextKeys) = (nextKeys, touchingKeys);
        foreach (var c in exits) Deliver(c, enter: false);
        foreach (var c in enters) Deliver(c, enter: true);
    }

    void FindPairs(List<Collider> colliders, List<RoundedBox> shapes)
    {
        next.Clear();
        nextKeys.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            var sa = shapes[i];
            for (int j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (!a.IsTrigger && !b.IsTrigger || a.Node == b.Node) continue;
                var sb = shapes[j];
                if (!sb.Grow(sa.Half, sa.Radius).Contains(sa.Center)) continue;
                var contact = new Contact(a, b);
                next.Add(contact);
                nextKeys.Add(contact.Key);
            }
        }
    }

    /// <summary>A collider switched off ends its contacts; the exits are told on the next step, so switching it on again re-enters.</summary>
    public void Drop(Collider collider)
    {
        int kept = 0;
        for (int i = 0; i < touching.Count; i++)
        {
            var c = touching[i];
            if (c.Involves(collider))
            {
                touchingKeys.Remove(c.Key);
                pendingExits.Add(c);
            }
            else touching[kept++] = c;
        }
        touching.RemoveRange(kept, touching.Count - kept);
    }

    static void Deliver(Contact c, bool enter)
    {
        Tell(c.A, c.B, enter);
        Tell(c.B, c.A, enter);
    }

    static void Tell(Collider self, Collider other, bool enter)
    {
        var components = self.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerHandler handler || !components[i].IsActiveAndEnabled) continue;
            if (enter) handler.OnTriggerEnter(other);
            else handler.OnTriggerExit(other);
        }
    }
}
