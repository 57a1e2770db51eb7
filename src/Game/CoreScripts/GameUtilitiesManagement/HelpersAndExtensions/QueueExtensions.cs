using System.Diagnostics.CodeAnalysis;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>A lazy chunked drain of a queue, and uniform random picks from a list or an array.</summary>
public static class QueueExtensions
{
    /// <summary>
    /// Dequeues and yields up to <paramref name="chunkSize"/> items, one at a time as the walk reaches them: stopping
    /// early leaves the rest queued, and walking the sequence again drains the same queue afresh.
    /// </summary>
    public static IEnumerable<T> DequeueChunk<T>(this Queue<T> queue, int chunkSize)
    {
        // Checked here, not inside the iterator, so a bad call fails where it is made.
        ArgumentNullException.ThrowIfNull(queue);
        return Drain(queue, chunkSize);
    }

    /// <summary>An element at a uniformly drawn index, or the default for an empty list.</summary>
    public static T? GetRandomElement<T>(this IReadOnlyList<T> list) => list.GetRandomElement(Random.Shared);

    public static T? GetRandomElement<T>(this IReadOnlyList<T> list, Random random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        return list.Count == 0 ? default : list[random.Next(list.Count)];
    }

    /// <summary>True and a uniformly drawn element; false and the default for an empty array.</summary>
    public static bool TryGetRandomElement<T>(this T[] array, [MaybeNullWhen(false)] out T element) =>
        array.TryGetRandomElement(Random.Shared, out element);

    public static bool TryGetRandomElement<T>(this T[] array, Random random, [MaybeNullWhen(false)] out T element)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentNullException.ThrowIfNull(random);
        if (array.Length == 0)
        {
            element = default;
            return false;
        }

        element = array[random.Next(array.Length)];
        return true;
    }

    private static IEnumerable<T> Drain<T>(Queue<T> queue, int chunkSize)
    {
        for (int yielded = 0; yielded < chunkSize && queue.TryDequeue(out var item); yielded++)
        {
            yield return item;
        }
    }
}
