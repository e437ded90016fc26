namespace Valdrune.Engine.Core;

/// <summary>
/// Behaviours in the order they were shown. Safe to change while being walked: removals leave a hole
/// that is closed after the walk, additions join the end and are reached in the next walk.
/// </summary>
internal sealed class UpdateList
{
    private readonly List<Behaviour?> items = new();
    private readonly Dictionary<Behaviour, int> slots = new(ReferenceEqualityComparer.Instance);
    private int walking;
    private bool holes;

    public int Count => slots.Count;

    public void Add(Behaviour b)
    {
        if (slots.ContainsKey(b)) return;
        slots[b] = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if (!slots.Remove(b, out var i)) return;
        items[i] = null;
        holes = true;
        // Closing the holes at once would make hiding many objects cost the square of the list: they wait for the
        // end of the next walk, or until they are half the list.
        if (walking == 0 && items.Count > 2 * slots.Count + 16) Compact();
    }

    public void ForEach(Action<Behaviour> action)
    {
        walking++;
        try
        {
            var n = items.Count;
            var ask = Prefetch.Worth(n);
            for (var i = 0; i < n; i++)
            {
                // The behaviour a little further on, and the transform of the one nearer, whose own fields are in by now.
                if (ask && i + 2 * Prefetch.Ahead < n)
                {
                    Prefetch.Object(items[i + 2 * Prefetch.Ahead]);
                    Prefetch.Object(items[i + Prefetch.Ahead]?.ownTransform);
                }
                var b = items[i];
                if (b is not null) action(b);
            }
        }
        finally
        {
            walking--;
            if (walking == 0 && holes) Compact();
        }
    }

    private void Compact()
    {
        holes = false;
        var w = 0;
        for (var r = 0; r < items.Count; r++)
        {
            var b = items[r];
            if (b is null) continue;
            items[w] = b;
            slots[b] = w;
            w++;
        }
        items.RemoveRange(w, items.Count - w);
    }
}
