namespace Motovex.Engine.Graphics;

/// <summary>
/// Members in the order they joined, with adding and removing in constant time: a removal leaves a hole that the next
/// <see cref="Compact"/> closes. The renderer compacts before each frame and walks without allocating.
/// </summary>
internal sealed class RegisteredSet<T> where T : class
{
    private readonly List<T?> items = [];
    private readonly Dictionary<T, int> indexes = new(ReferenceEqualityComparer.Instance);
    private bool holes;

    public int Count => indexes.Count;

    /// <summary>Slots to walk, holes included; a hole reads null.</summary>
    public int Slots => items.Count;

    public T? this[int slot] => items[slot];

    public void Add(T item)
    {
        if (indexes.ContainsKey(item))
            return;
        indexes[item] = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        if (!indexes.Remove(item, out var index))
            return;
        items[index] = null;
        holes = true;
    }

    public void Compact()
    {
        if (!holes)
            return;
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            if (items[read] is not { } item)
                continue;
            items[write] = item;
            indexes[item] = write++;
        }
        items.RemoveRange(write, items.Count - write);
        holes = false;
    }
}
