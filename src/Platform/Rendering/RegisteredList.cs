namespace Driftisle.Platform;

/// <summary>
/// The live members of one kind, kept as they enable and disable: adding and removing are O(1), and a frame reads
/// them by index without walking the scene or allocating. Removal moves the last member into the gap, so the order
/// is not that of the scene.
/// </summary>
public sealed class RegisteredList<T>
    where T : class
{
    private readonly List<T> items = new();
    private readonly Dictionary<T, int> index = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;

    public T this[int i] => items[i];

    public bool Contains(T item) => index.ContainsKey(item);

    internal void Add(T item)
    {
        if (index.TryAdd(item, items.Count))
        {
            items.Add(item);
        }
    }

    internal void Remove(T item)
    {
        if (!index.Remove(item, out int at))
        {
            return;
        }

        int last = items.Count - 1;
        if (at != last)
        {
            T moved = items[last];
            items[at] = moved;
            index[moved] = at;
        }

        items.RemoveAt(last);
    }
}
