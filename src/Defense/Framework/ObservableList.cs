/*
 * Wraps a private list and raises Changed after each change, so subscribers already see the new
 * content.
 */
namespace Vantrel.DefenseMode.Framework;

/// <summary>What happened to an <see cref="ObservableList{T}"/>.</summary>
public enum ListChange
{
    Add,
    Remove,
    Clear,
}

/// <summary>A list that tells its subscribers of every addition and removal, with the item.</summary>
public sealed class ObservableList<T> : IReadOnlyList<T>
{
    readonly List<T> items = [];

    public event Action<ListChange, T?>? Changed;

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item)
    {
        items.Add(item);
        Changed?.Invoke(ListChange.Add, item);
    }

    public void RemoveAt(int index)
    {
        // The item is read before removal because the event still has to carry it.
        var item = items[index];
        items.RemoveAt(index);
        Changed?.Invoke(ListChange.Remove, item);
    }

    public bool Remove(T item)
    {
        // Takes out the first equal item only; when there is none, no event is raised.
        var index = items.IndexOf(item);
        if (index < 0)
            return false;
        RemoveAt(index);
        return true;
    }

    public void Clear()
    {
        items.Clear();
        // Raised once for the whole list, even an empty one, with a default item.
        Changed?.Invoke(ListChange.Clear, default);
    }

    /// <summary>
    /// Adding or removing items inside a foreach makes its next step throw.
    /// </summary>
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => items.GetEnumerator();
}
