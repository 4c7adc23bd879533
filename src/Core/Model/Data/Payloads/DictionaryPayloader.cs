using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.Serialization;
using Vantrel.Common.Reflection;

namespace Vantrel.Model.Data.Payloads;

/// <summary>
/// A dictionary that records its changes. Values that are nodes hang below it by their key. It keeps the order of
/// insertion, on which dice and sums of floats depend.
/// </summary>
public sealed class DictionaryPayloader<TKey, TValue>
    : CollectionPayloader<DictionaryEvent<TKey, TValue>>,
        IDictionary<TKey, TValue>,
        IReadOnlyDictionary<TKey, TValue>,
        IDictionary
    where TKey : notnull
{
    /// <summary>What an empty dictionary reads from. Never written, and never handed out as a live view.</summary>
    private static readonly OrderedDictionary<TKey, TValue> NoEntries = [];

    /// <summary>Null until the first entry: a document holds hundreds of dictionaries that stay empty.</summary>
    private OrderedDictionary<TKey, TValue>? dictionary;

    private OrderedDictionary<TKey, TValue> Entries => dictionary ?? NoEntries;

    /// <summary>The table to write, made at the first write; the read-only <see cref="Unwritten"/> refuses.</summary>
    private OrderedDictionary<TKey, TValue> Writable =>
        ReferenceEquals(dictionary, NoEntries)
            ? throw new InvalidOperationException("An unwritten dictionary is read only.")
            : dictionary ??= [];

    /// <summary>Where a live view is asked for: the read-only one has no table that could ever change.</summary>
    private OrderedDictionary<TKey, TValue> Viewed => ReferenceEquals(dictionary, NoEntries) ? NoEntries : Writable;

    /// <summary>
    /// An empty dictionary, never attached, that stands for one not made yet where it is only read: writing to it,
    /// clearing it included, throws.
    /// </summary>
    internal static DictionaryPayloader<TKey, TValue> Unwritten { get; } = new() { dictionary = NoEntries };

    /// <summary>Read from its text, a dictionary keeps no more room than its entries take, as it grew by doubling.</summary>
    [OnDeserialized]
    private void FitEntries(StreamingContext context) => dictionary?.TrimExcess();

    public DictionaryPayloader() { }

    public DictionaryPayloader(IEnumerable<KeyValuePair<TKey, TValue>> entries)
    {
        foreach (KeyValuePair<TKey, TValue> entry in entries)
            Add(entry);
    }

    /// <summary>Makes the dictionary refuse every change from now on; its values are as they are.</summary>
    public void Freeze() => MarkFrozen();

    public int Count => dictionary?.Count ?? 0;
    public bool IsReadOnly => false;
    public OrderedDictionary<TKey, TValue>.KeyCollection Keys => Viewed.Keys;
    public OrderedDictionary<TKey, TValue>.ValueCollection Values => Viewed.Values;

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;
    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;
    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;
    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;
    ICollection IDictionary.Keys => Keys;
    ICollection IDictionary.Values => Values;
    bool IDictionary.IsFixedSize => false;
    bool ICollection.IsSynchronized => false;
    object ICollection.SyncRoot => false;

    public TValue this[TKey key]
    {
        get => Entries[key];
        set => Set(key, value);
    }

    object? IDictionary.this[object key]
    {
        get => this[Cast<TKey>(key)];
        set => Set(Cast<TKey>(key), Cast<TValue>(value));
    }

    /// <summary>Null removes the key. An equal value is recorded and announced again.</summary>
    /// <exception cref="ArgumentException">The key holds a tab or a line feed.</exception>
    public void Set(TKey key, TValue? value)
    {
        if (value is null)
        {
            Remove(key);
            return;
        }

        ThrowIfFrozen();
        Payload.ThrowIfNoSegment(key);
        Writable.TryGetValue(key, out TValue? oldValue);
        (oldValue as IPayloader)?.DisablePayloader();
        Writable[key] = value;
        if (PayloadBundle is { } bundle)
        {
            Attach(key, value);
            bundle.Add(this, Payload.Command.ObjectSet, key, value);
        }
        Publisher?.TriggerEvent(new(DictionaryCommand.Set, key, oldValue, value));
    }

    /// <summary>Stores a value under its own key, in a dictionary keyed by text.</summary>
    public void Set<T>(T value)
        where T : TValue, IKey => Set(Cast<TKey>(value.Key), value);

    public void Add(TKey key, TValue value)
    {
        if (ContainsKey(key))
            throw new ArgumentException($"The key '{key}' is already present.", nameof(key));
        Set(key, value);
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool Remove(TKey key)
    {
        ThrowIfFrozen();
        if (dictionary is null || !dictionary.Remove(key, out TValue? oldValue))
            return false;
        (oldValue as IPayloader)?.DisablePayloader();
        PayloadBundle?.Add(this, Payload.Command.ObjectRemove, key, default(TValue));
        Publisher?.TriggerEvent(new(DictionaryCommand.Remove, key, oldValue, default));
        return true;
    }

    /// <summary>The pair's value is not compared.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    public void Clear()
    {
        ThrowIfFrozen();
        if (ReferenceEquals(dictionary, NoEntries))
            throw new InvalidOperationException("An unwritten dictionary is read only.");
        if (PayloadBundle is not null)
            DisableChildrenPayloader();
        dictionary?.Clear();
        PayloadBundle?.Add(this, Payload.Command.ObjectClear, null, default(TValue));
        Publisher?.TriggerEvent(new(DictionaryCommand.Clear, default, default, default));
    }

    /// <summary>
    /// Clears as <see cref="Clear"/> does, recording the same, and puts what is set next into a table of its own,
    /// sized to what the old one held. For a long-lived dictionary refilled at once with new values, which its old
    /// table, long-lived too, would otherwise point at. A view taken before the call keeps showing the old table,
    /// emptied.
    /// </summary>
    public void ClearIntoNewTable()
    {
        var held = Count;
        Clear();
        if (held > 0)
            dictionary = new(held);
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => Entries.TryGetValue(key, out value);

    public bool ContainsKey(TKey key) => Entries.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, TValue> item) =>
        TryGetValue(item.Key, out TValue? value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)Entries).CopyTo(array, arrayIndex);

    public IReadOnlyDictionary<TKey, TValue> ToReadOnlyDictionary() => Viewed;

    public OrderedDictionary<TKey, TValue>.Enumerator GetEnumerator() => Entries.GetEnumerator();

    public override void SetPayloadValue(Payload.Command command, string key, object? value)
    {
        TValue converted = CoreTypeHelper.ConvertType<TValue>(value);
        switch (command)
        {
            case Payload.Command.ObjectSet:
                Set(CoreTypeHelper.ConvertType<TKey>(key), converted);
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

    public override object? GetPayloadValue(string key) => Entries[CoreTypeHelper.ConvertType<TKey>(key)];

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    IDictionaryEnumerator IDictionary.GetEnumerator() => ((IDictionary)Entries).GetEnumerator();

    void IDictionary.Add(object key, object? value) => Add(Cast<TKey>(key), Cast<TValue>(value));

    bool IDictionary.Contains(object key) => ContainsKey(Cast<TKey>(key));

    void IDictionary.Remove(object key) =>
        Remove((TKey)Convert.ChangeType(key, typeof(TKey), CultureInfo.InvariantCulture));

    void ICollection.CopyTo(Array array, int index) => CopyTo((KeyValuePair<TKey, TValue>[])array, index);

    protected override void EnableChildrenPayloader()
    {
        foreach ((TKey key, TValue value) in Entries)
            Attach(key, value);
    }

    /// <remarks>
    /// Walks the entries rather than <see cref="Values"/>, whose view the table makes at its first reading and keeps:
    /// made by a clear, it would be a young object hung on an old table.
    /// </remarks>
    protected override void DisableChildrenPayloader()
    {
        foreach ((_, TValue value) in Entries)
            (value as IPayloader)?.DisablePayloader();
    }

    private void Attach(TKey key, TValue value) =>
        (value as IPayloader)?.EnablePayloader(this, Payload.GetKeyText(key));
}
