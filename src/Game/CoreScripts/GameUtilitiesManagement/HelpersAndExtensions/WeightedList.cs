using System.Collections;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>
/// Items with weights, drawn at random in proportion to their weights. Weights are not validated.
/// Also a plain collection of its entries.
/// </summary>
public sealed class WeightedList<T> : ICollection<WeightedListEntry<T>>
{
    private readonly List<WeightedListEntry<T>> entries = new();
    private readonly Random random;
    private float accumulatedWeight;

    public WeightedList()
        : this(Random.Shared)
    {
    }

    /// <summary>A list that draws from <paramref name="random"/>, e.g. a seeded one.</summary>
    public WeightedList(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
    }

    public int Count => entries.Count;

    public bool IsReadOnly => false;

    public void Add(T item, float weight)
    {
        accumulatedWeight += weight;
        entries.Add(new WeightedListEntry<T>(accumulatedWeight, weight, item));
    }

    /// <summary>One item drawn by weight; ties go to the earlier entry. The default item for an empty list.</summary>
    public T? GetRandom()
    {
        int index = Pick(entries, UnitDraw.Next(random));
        return index < 0 ? default : entries[index].Item;
    }

    /// <summary><paramref name="count"/> independent draws; an item can come more than once.</summary>
    public List<T?> GetRandomList(int count)
    {
        var result = new List<T?>(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            result.Add(GetRandom());
        }

        return result;
    }

    /// <summary>With <paramref name="uniqueItems"/>, each drawn entry leaves the candidates, so the result holds
    /// each entry at most once and is shorter than <paramref name="count"/> when the entries run out.</summary>
    public List<T?> GetRandomList(int count, bool uniqueItems)
    {
        if (!uniqueItems)
        {
            return GetRandomList(count);
        }

        var candidates = new List<WeightedListEntry<T>>(entries);
        var result = new List<T?>();
        for (int i = 0; i < count && candidates.Count > 0; i++)
        {
            int index = Pick(candidates, UnitDraw.Next(random));
            if (index < 0)
            {
                continue;
            }

            result.Add(candidates[index].Item);
            candidates.RemoveAt(index);
        }

        return result;
    }

    /// <summary>Adds a ready-made entry as it is; the running total is not changed.</summary>
    public void Add(WeightedListEntry<T> item) => entries.Add(item);

    public bool Remove(WeightedListEntry<T> item) => entries.Remove(item);

    public bool Contains(WeightedListEntry<T> item) => entries.Contains(item);

    public void CopyTo(WeightedListEntry<T>[] array, int arrayIndex) => entries.CopyTo(array, arrayIndex);

    public void Clear() => entries.Clear();

    public IEnumerator<WeightedListEntry<T>> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The index of the first entry whose running sum of own weights reaches draw × their total, or -1.
    /// Summing the entries present, rather than trusting the totals stamped when they were added, keeps the
    /// draw fair after entries were removed or cleared through the collection operations.
    /// </summary>
    internal static int Pick(IReadOnlyList<WeightedListEntry<T>> candidates, float draw)
    {
        float total = 0f;
        for (int i = 0; i < candidates.Count; i++)
        {
            total += candidates[i].SelfWeight;
        }

        float threshold = draw * total;
        float sum = 0f;
        for (int i = 0; i < candidates.Count; i++)
        {
            sum += candidates[i].SelfWeight;
            if (sum >= threshold)
            {
                return i;
            }
        }

        return -1;
    }
}
