using System.Collections;
using System.Runtime.Serialization;
using Vantrel.Common.Reflection;
using Vantrel.Common.Serialization;

namespace Vantrel.Model.Data.Payloads;

/// <summary>
/// A list of tracked dictionaries that records its changes as a <see cref="ListPayloader{TValue}"/> of them does, and
/// makes each dictionary only when it is first asked for: a document holds a hundred heroes' five equipment presets,
/// most of which are never written. One not made yet reads as empty, and is written and told as an empty dictionary.
/// </summary>
/// <remarks>
/// The typed members hand out the live dictionaries, making them as they go; <see cref="Read"/> and the untyped
/// enumeration, which the serializer and the digests walk, read a dictionary not made yet as an empty one that is never
/// written, and make nothing.
/// </remarks>
public sealed class DictionaryListPayloader<TKey, TValue>
    : CollectionPayloader<ListEvent<DictionaryPayloader<TKey, TValue>>>,
        IListPayloader,
        IList<DictionaryPayloader<TKey, TValue>>,
        IReadOnlyList<DictionaryPayloader<TKey, TValue>>
    where TKey : notnull
{
    /// <summary>The dictionaries made so far, null at the places of those not made yet; null while none is.</summary>
    private DictionaryPayloader<TKey, TValue>?[]? made;

    private int count;

    public DictionaryListPayloader() { }

    /// <summary>A list of <paramref name="count"/> empty dictionaries.</summary>
    public DictionaryListPayloader(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        this.count = count;
    }

    public int Count => count;
    public bool IsReadOnly => false;

    /// <summary>The live dictionary at the index, made and attached if it was not yet.</summary>
    public DictionaryPayloader<TKey, TValue> this[int index]
    {
        get => MadeAt(index);
        set => Update(index, value);
    }

    /// <summary>What the dictionary at the index holds, without making it.</summary>
    public IReadOnlyDictionary<TKey, TValue> Read(int index)
    {
        ThrowIfOutside(index);
        return made?[index] ?? DictionaryPayloader<TKey, TValue>.Unwritten;
    }

    /// <summary>Adds an empty dictionary, which is made only once it is asked for or a bundle must carry it.</summary>
    public void AddEmpty()
    {
        if (PayloadBundle is not null || Publisher is not null)
        {
            Add(new DictionaryPayloader<TKey, TValue>());
            return;
        }
        if (made is not null)
            Array.Resize(ref made, count + 1);
        count++;
    }

    public void Add(DictionaryPayloader<TKey, TValue> item) => Insert(count, item);

    public void Insert(int index, DictionaryPayloader<TKey, TValue> item)
    {
        if ((uint)index > (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index));
        var grown = new DictionaryPayloader<TKey, TValue>?[count + 1];
        if (made is not null)
        {
            Array.Copy(made, grown, index);
            Array.Copy(made, index, grown, index + 1, count - index);
        }
        grown[index] = item;
        made = grown;
        count++;
        if (PayloadBundle is { } bundle)
        {
            Attach(index);
            Renumber(index + 1);
            bundle.Add(this, Payload.Command.ArrayInsert, index, item);
        }
        Publisher?.TriggerEvent(new(ListCommand.Insert, index, default, item));
    }

    /// <summary>Records and announces an equal value too.</summary>
    public void Update(int index, DictionaryPayloader<TKey, TValue> value)
    {
        var oldValue = MadeAt(index);
        made![index] = value;
        if (PayloadBundle is { } bundle)
        {
            oldValue.DisablePayloader();
            Attach(index);
            bundle.Add(this, Payload.Command.ArraySet, index, value);
        }
        Publisher?.TriggerEvent(new(ListCommand.Set, index, oldValue, value));
    }

    public void RemoveAt(int index)
    {
        var oldValue = MadeAt(index);
        Array.Copy(made!, index + 1, made!, index, count - index - 1);
        count--;
        made = made![..count];
        if (PayloadBundle is { } bundle)
        {
            oldValue.DisablePayloader();
            Renumber(index);
            bundle.Add(this, Payload.Command.ArrayRemove, index, default(DictionaryPayloader<TKey, TValue>));
        }
        Publisher?.TriggerEvent(new(ListCommand.Remove, index, oldValue, default));
    }

    public bool Remove(DictionaryPayloader<TKey, TValue> item) => IListPayloader.RemoveFirst(this, item);

    public void Clear()
    {
        if (count == 0)
            return;
        if (PayloadBundle is not null)
            DisableChildrenPayloader();
        (made, count) = (null, 0);
        PayloadBundle?.Add(this, Payload.Command.ArrayClear, null, default(DictionaryPayloader<TKey, TValue>));
        Publisher?.TriggerEvent(new(ListCommand.Clear, 0, default, default));
    }

    /// <summary>
    /// Empties the dictionary at the index as its own <see cref="DictionaryPayloader{TKey, TValue}.Clear"/> would, which
    /// records the clearing even of an empty one. One not made yet stays so: a stand-in at its place records it.
    /// </summary>
    public void ClearAt(int index)
    {
        ThrowIfOutside(index);
        if (made?[index] is { } dictionary)
        {
            dictionary.Clear();
            return;
        }
        if (PayloadBundle is null)
            return;
        var standIn = new DictionaryPayloader<TKey, TValue>();
        standIn.EnablePayloader(this, Payload.GetKeyText(index));
        standIn.Clear();
        standIn.DisablePayloader();
    }

    /// <summary>A deep copy, detached; a dictionary that holds nothing is not made in the copy.</summary>
    public DictionaryListPayloader<TKey, TValue> Copy()
    {
        var copy = new DictionaryListPayloader<TKey, TValue>(count);
        for (var index = 0; index < count; index++)
        {
            if (made?[index] is { Count: > 0 } dictionary)
                (copy.made ??= new DictionaryPayloader<TKey, TValue>?[count])[index] = new(dictionary);
        }
        return copy;
    }

    public bool Contains(DictionaryPayloader<TKey, TValue> item) => IndexOf(item) >= 0;

    /// <summary>By reference: a dictionary not made yet is no one's.</summary>
    public int IndexOf(DictionaryPayloader<TKey, TValue> item) =>
        made is null ? -1 : Array.IndexOf(made, item, 0, count);

    public void CopyTo(DictionaryPayloader<TKey, TValue>[] array, int arrayIndex)
    {
        for (var index = 0; index < count; index++)
            array[arrayIndex + index] = MadeAt(index);
    }

    /// <summary>The live dictionaries, each made as it is reached.</summary>
    public IEnumerator<DictionaryPayloader<TKey, TValue>> GetEnumerator()
    {
        for (var index = 0; index < count; index++)
            yield return MadeAt(index);
    }

    /// <summary>What the serializer and the digests walk: a dictionary not made yet is read as an empty one.</summary>
    IEnumerator IEnumerable.GetEnumerator()
    {
        for (var index = 0; index < count; index++)
            yield return made?[index] ?? DictionaryPayloader<TKey, TValue>.Unwritten;
    }

    public override void SetPayloadValue(Payload.Command command, string key, object? value)
    {
        IListPayloader.Play(this, command, key, CoreTypeHelper.ConvertType<DictionaryPayloader<TKey, TValue>>(value));
    }

    public override object? GetPayloadValue(string key) => MadeAt(TextForm.ParseInt(key));

    /// <summary>Read from its text, a dictionary that holds nothing and that nobody listens to is let go of.</summary>
    [OnDeserialized]
    private void ForgetEmpty(StreamingContext context)
    {
        if (made is null)
            return;
        for (var index = 0; index < count; index++)
        {
            if (made[index] is { Count: 0, PayloadEventPublisher: null, Parent: null })
                made[index] = null;
        }
        if (Array.TrueForAll(made, dictionary => dictionary is null))
            made = null;
    }

    protected override void EnableChildrenPayloader()
    {
        for (var index = 0; index < count; index++)
            Attach(index);
    }

    protected override void DisableChildrenPayloader()
    {
        if (made is null)
            return;
        for (var index = 0; index < count; index++)
            made[index]?.DisablePayloader();
    }

    private DictionaryPayloader<TKey, TValue> MadeAt(int index)
    {
        ThrowIfOutside(index);
        if (made?[index] is { } dictionary)
            return dictionary;
        dictionary = new DictionaryPayloader<TKey, TValue>();
        (made ??= new DictionaryPayloader<TKey, TValue>?[count])[index] = dictionary;
        if (Parent is not null)
            dictionary.EnablePayloader(this, Payload.GetKeyText(index));
        return dictionary;
    }

    private void Attach(int index) => made?[index]?.EnablePayloader(this, Payload.GetKeyText(index));

    private void Renumber(int first)
    {
        for (var index = first; index < count; index++)
        {
            if (made?[index] is { } node)
                node.Path = Payload.GetKeyText(index);
        }
    }

    private void ThrowIfOutside(int index)
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index));
    }
}
