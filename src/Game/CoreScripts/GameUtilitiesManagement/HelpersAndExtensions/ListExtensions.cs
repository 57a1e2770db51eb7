namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Constant-time removal for lists whose order does not matter.</summary>
public static class ListExtensions
{
    /// <summary>Moves the last element into <paramref name="index"/> and drops the last slot; the order changes.</summary>
    public static void RemoveAtSwapBack<T>(this IList<T> list, int index)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, list.Count);
        int last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }

    /// <summary>Removes the first element equal to <paramref name="item"/> by <see cref="RemoveAtSwapBack{T}"/>;
    /// false when there is none.</summary>
    public static bool RemoveSwapBack<T>(this IList<T> list, T item)
    {
        ArgumentNullException.ThrowIfNull(list);
        int index = list.IndexOf(item);
        if (index < 0)
        {
            return false;
        }

        list.RemoveAtSwapBack(index);
        return true;
    }
}
