using System.Collections;
using System.Runtime.Serialization;
using Vantrel.Common.Reflection;
using Vantrel.Common.Serialization;

namespace Vantrel.Model.Data.Payloads;

/// <summary>A list that records its changes. Elements that are nodes hang below it by their index.</summary>
public sealed class ListPayloader<TValue>
    : CollectionPayloader<ListEvent<TValue>>,
        IListPayloader,
        IList<TValue>,
        IReadOnlyList<TValue>,
        IList
{
    /// <summary>What an empty list reads from. Never written, and never handed out as a live view.</summary>
    private static readonly List<TValue> NoElements = [];

    /// <summary>Null until the first element: a document holds a hundred heroes' lists of traits, mostly empty.</summary>
    private List<TValue>? elements;

    private List<TValue> Items => elements ?? NoElements;

    private List<TValue> Writable => elements ??= [];

    public ListPayloader() { }

    public ListPayloader(IEnumerable<TValue> values)
    {
        List<TValue> copied = [.. values];
        elements = copied.Count == 0 ? null : copied;
    }

    /// <summary>Read from its text, a list keeps no more room than its elements take, as it grew by doubling.</summary>
    [OnDeserialized]
    private void FitElements(StreamingContext context)
    {
        if (elements is { Count: 0 })
            elements = null;
        else
            elements?.TrimExcess();
    }

    public int Count => Items.Count;
    public bool IsReadOnly => false;

    bool IList.IsFixedSize => false;
    bool ICollection.IsSynchronized => false;
    object ICollection.SyncRoot => this;

    public TValue this[int index]
    {
        get => Items[index];
        set => Update(index, value);
    }

    object? IList.this[int index]
    {
        get => Items[index];
        set => Update(index, Cast<TValue>(value));
    }

    public void Add(TValue item) => Insert(Count, item);

    public void AddRange(IEnumerable<TValue> values)
    {
        foreach (TValue value in values)
            Add(value);
    }

    public void Insert(int index, TValue item)
    {
        ThrowIfFrozen();
        Writable.Insert(index, item);
        if (PayloadBundle is { } bundle)
        {
            Attach(index);
            Renumber(index + 1);
            bundle.Add(this, Payload.Command.ArrayInsert, index, item);
        }
        Publisher?.TriggerEvent(new(ListCommand.Insert, index, default, item));
    }

    /// <summary>Records and announces an equal value too.</summary>
    public void Update(int index, TValue value)
    {
        ThrowIfFrozen();
        TValue oldValue = Items[index];
        Writable[index] = value;
        if (PayloadBundle is { } bundle)
        {
            (oldValue as IPayloader)?.DisablePayloader();
            Attach(index);
            bundle.Add(this, Payload.Command.ArraySet, index, value);
        }
        Publisher?.TriggerEvent(new(ListCommand.Set, index, oldValue, value));
    }

    public void RemoveAt(int index)
    {
        ThrowIfFrozen();
        TValue oldValue = Items[index];
        Writable.RemoveAt(index);
        if (PayloadBundle is { } bundle)
        {
            (oldValue as IPayloader)?.DisablePayloader();
            Renumber(index);
            bundle.Add(this, Payload.Command.ArrayRemove, index, default(TValue));
        }
        Publisher?.TriggerEvent(new(ListCommand.Remove, index, oldValue, default));
    }

    public bool Remove(TValue item) => IListPayloader.RemoveFirst(this, item);

    public void Clear()
    {
        ThrowIfFrozen();
        if (Count == 0)
            return;
        if (PayloadBundle is not null)
            DisableChildrenPayloader();
        elements?.Clear();
        PayloadBundle?.Add(this, Payload.Command.ArrayClear, null, default(TValue));
        Publisher?.TriggerEvent(new(ListCommand.Clear, 0, default, default));
    }

    /// <summary>Makes the list refuse every change from now on; its elements are as they are.</summary>
    public void Freeze() => MarkFrozen();

    /// <summary>
    /// Lets go of the elements, recording and announcing nothing: for a list that has already left its document. The
    /// list is emptied down to no room at all, so that its array, which may be old, holds nothing young either.
    /// </summary>
    internal void LetGo()
    {
        ThrowIfFrozen();
        if (elements is null)
            return;
        elements.Clear();
        elements.Capacity = 0;
        elements = null;
    }

    /// <summary>The values may come from this list itself.</summary>
    public void Replace(IEnumerable<TValue> values)
    {
        TValue[] copy = [.. values];
        Clear();
        // Made room for once, to the size taken: a room's sides are set whole at every deployment, and a list grown
        // by doubling would leave empty slots in every room that a young collection keeps.
        if (copy.Length > (elements?.Capacity ?? 0))
            (elements ??= new List<TValue>(copy.Length)).Capacity = copy.Length;
        AddRange(copy);
    }

    public bool Contains(TValue item) => Items.Contains(item);

    public int IndexOf(TValue item) => Items.IndexOf(item);

    public int LastIndexOf(TValue item) => Items.LastIndexOf(item);

    public void CopyTo(TValue[] array, int arrayIndex) => Items.CopyTo(array, arrayIndex);

    public IReadOnlyList<TValue> GetList() => Writable;

    public List<TValue>.Enumerator GetEnumerator() => Items.GetEnumerator();

    public override void SetPayloadValue(Payload.Command command, string key, object? value)
    {
        IListPayloader.Play(this, command, key, CoreTypeHelper.ConvertType<TValue>(value));
    }

    public override object? GetPayloadValue(string key) => Items[TextForm.ParseInt(key)];

    IEnumerator<TValue> IEnumerable<TValue>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    int IList.Add(object? value)
    {
        Add(Cast<TValue>(value));
        return Count - 1;
    }

    void IList.Insert(int index, object? value) => Insert(index, Cast<TValue>(value));

    void IList.Remove(object? value) => Remove(Cast<TValue>(value));

    bool IList.Contains(object? value) => Contains(Cast<TValue>(value));

    int IList.IndexOf(object? value) => IndexOf(Cast<TValue>(value));

    void ICollection.CopyTo(Array array, int index) => ((ICollection)Items).CopyTo(array, index);

    protected override void EnableChildrenPayloader()
    {
        for (int index = 0; index < Count; index++)
            Attach(index);
    }

    protected override void DisableChildrenPayloader()
    {
        foreach (TValue value in Items)
            (value as IPayloader)?.DisablePayloader();
    }

    private void Attach(int index) => (Items[index] as IPayloader)?.EnablePayloader(this, Payload.GetKeyText(index));

    private void Renumber(int first)
    {
        for (int index = first; index < Count; index++)
        {
            if (Items[index] is IPayloader node)
                node.Path = Payload.GetKeyText(index);
        }
    }
}
