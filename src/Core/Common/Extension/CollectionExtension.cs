namespace Vantrel.Common.Extension;

/// <summary>Random picks, whose number of draws client and server rely on, and ordered insertion.</summary>
public static class CollectionExtension
{
    /// <summary>Takes one draw less than there are elements. An array is shuffled in place.</summary>
    public static T[] Shuffle<T>(this IEnumerable<T> enumerable, CoreRandom coreRandom)
    {
        T[] items = enumerable as T[] ?? [.. enumerable];
        for (int count = items.Length; count > 1; count--)
        {
            int picked = coreRandom.Next(count);
            (items[picked], items[count - 1]) = (items[count - 1], items[picked]);
        }
        return items;
    }

    /// <summary>Takes one draw; an empty sequence takes none and gives the default value.</summary>
    public static T? GetRandomItem<T>(this IEnumerable<T> enumerable, CoreRandom coreRandom)
    {
        IReadOnlyList<T> items = enumerable as IReadOnlyList<T> ?? [.. enumerable];
        return items.Count == 0 ? default : items[coreRandom.Next(0, items.Count)];
    }

    /// <summary>Inserts into an ascending list: after an equal last element, otherwise before an equal one.</summary>
    public static void AddSorted<T>(this List<T> list, T item)
        where T : IComparable<T>
    {
        if (list.Count == 0 || list[^1].CompareTo(item) <= 0)
        {
            list.Add(item);
            return;
        }

        int index = list[0].CompareTo(item) >= 0 ? 0 : list.BinarySearch(item);
        list.Insert(index < 0 ? ~index : index, item);
    }

    /// <summary>
    /// Inserts into the first <paramref name="count"/> items of an ascending array where the list's insertion would,
    /// making the array larger when it is full.
    /// </summary>
    public static void AddSorted<T>(ref T[] items, ref int count, T item)
        where T : IComparable<T>
    {
        if (count == items.Length)
            Array.Resize(ref items, Math.Max(4, count * 2));
        var index = count;
        if (count > 0 && items[count - 1].CompareTo(item) > 0)
        {
            // The same search as the list's, so that among equal items the new one takes the same place.
            index = items[0].CompareTo(item) >= 0 ? 0 : Array.BinarySearch(items, 0, count, item);
            index = index < 0 ? ~index : index;
            Array.Copy(items, index, items, index + 1, count - index);
        }
        items[index] = item;
        count++;
    }
}
