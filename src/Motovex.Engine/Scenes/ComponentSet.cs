namespace Motovex.Engine.Scenes;

/// <summary>
/// The components due for one entry point. Members may be added or removed while the set is being walked: an addition
/// is visited from the next walk on, a removal at once.
/// </summary>
internal sealed class ComponentSet
{
    private readonly List<Component?> items = [];
    private readonly Dictionary<Component, int> indexes = new(ReferenceEqualityComparer.Instance);
    private int walking;
    private bool holes;

    public int Count => indexes.Count;

    public void Add(Component component)
    {
        if (indexes.ContainsKey(component))
            return;
        indexes[component] = items.Count;
        items.Add(component);
    }

    public void Remove(Component component)
    {
        if (!indexes.Remove(component, out var index))
            return;
        items[index] = null;
        holes = true;
        if (walking == 0)
            Compact();
    }

    /// <summary>Calls <paramref name="visit"/> on every member present when the walk began and still present.</summary>
    public void ForEach(Action<Component> visit)
    {
        walking++;
        try
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var component = items[i];
                if (component is not null)
                    visit(component);
            }
        }
        finally
        {
            walking--;
            if (walking == 0 && holes)
                Compact();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var component = items[read];
            if (component is null)
                continue;
            items[write] = component;
            indexes[component] = write;
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        holes = false;
    }
}
