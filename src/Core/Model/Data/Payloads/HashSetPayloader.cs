/*
 * Keeps unique keys in a hash set and reports changes in two ways: as steps in the bundle while
 * the node is attached, and as events to the publisher if there is one. Add, Remove and Clear
 * change the set first, then record, then announce. Replayed steps enter through SetPayloadValue,
 * which turns the key text into TKey and calls those same methods.
 */
using System.Collections;
using Vantrel.Common.Reflection;

namespace Vantrel.Model.Data.Payloads;

/// <summary>A set of plain keys that records its changes. The player's document uses dictionaries instead.</summary>
[Obsolete("Its JSON reading has an issue on Android. Use DictionaryPayloader.")]
public sealed class HashSetPayloader<TKey> : CollectionPayloader<HashSetEvent<TKey>>, ICollection<TKey>
    where TKey : notnull
{
    private readonly HashSet<TKey> hashSet = [];

    public HashSetPayloader() { }

    public HashSetPayloader(IEnumerable<TKey> keys)
    {
        // Going through Add checks each key and drops repeats: 3, 3, 5 gives a Count of 2.
        foreach (TKey key in keys)
            Add(key);
    }

    public int Count => hashSet.Count;
    public bool IsReadOnly => false;

    /// <exception cref="ArgumentException">The key holds a tab or a line feed.</exception>
    public void Add(TKey key)
    {
        // Checked before the set is touched, so a refused key leaves no trace.
        Payload.ThrowIfNoSegment(key);
        if (!hashSet.Add(key))
            return;
        PayloadBundle?.Add(this, Payload.Command.ObjectSet, key, null);
        Publisher?.TriggerEvent(new(HashSetCommand.Set, key));
    }

    public bool Remove(TKey key)
    {
        if (!hashSet.Remove(key))
            return false;
        PayloadBundle?.Add(this, Payload.Command.ObjectRemove, key, null);
        Publisher?.TriggerEvent(new(HashSetCommand.Remove, key));
        return true;
    }

    public void Clear()
    {
        hashSet.Clear();
        // Recorded even when the set was already empty, unlike a clear of ListPayloader.
        PayloadBundle?.Add(this, Payload.Command.ObjectClear, null, null);
        // The key is only a filler here, 0 for an int, so listeners must look at Command first.
        Publisher?.TriggerEvent(new(HashSetCommand.Clear, default));
    }

    public bool Contains(TKey key) => hashSet.Contains(key);

    public void CopyTo(TKey[] array, int arrayIndex) => hashSet.CopyTo(array, arrayIndex);

    public IEnumerator<TKey> GetEnumerator() => hashSet.GetEnumerator();

    public override void SetPayloadValue(Payload.Command command, string key, object? value)
    {
        switch (command)
        {
            case Payload.Command.ObjectSet:
                Add(CoreTypeHelper.ConvertType<TKey>(key));
                break;
            case Payload.Command.ObjectRemove:
                Remove(CoreTypeHelper.ConvertType<TKey>(key));
                break;
            case Payload.Command.ObjectClear:
                Clear();
                break;
            default:
                throw RefuseKeyedCommand(command);
        }
    }

    /// <summary>
    /// A key has no value beneath it, so the answer is null even for a key in the set.
    /// </summary>
    public override object? GetPayloadValue(string key) => null;

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
