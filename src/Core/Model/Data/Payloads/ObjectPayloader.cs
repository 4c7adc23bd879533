using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Vantrel.Common.Reflection;

namespace Vantrel.Model.Data.Payloads;

/// <summary>
/// The base of every synchronised model class; <typeparamref name="T"/> is that class. A synchronised property is
/// <c>{ get => GetProperty&lt;int&gt;(); set => SetProperty(value); }</c>. A tracked collection is a plain property,
/// and needs a setter to be found.
/// </summary>
public abstract class ObjectPayloader<T> : PropertyAccessor<T>, IObjectPayloader
{
    private static readonly PropertySlot[] ChildSlots =
    [
        .. Table.Slots.Where(slot => slot.Type.IsAssignableTo(typeof(IPayloader))),
    ];

    /// <summary>
    /// Boxes of the values that most members hold, shared by every document: a server holds thousands of documents,
    /// each with some fifteen hundred flags and small counts, and a box of its own for each costs a few percent of it.
    /// </summary>
    private static readonly object True = true,
        False = false;

    private const int SharedIntegers = 256;

    private static readonly object[] Integers =
    [
        .. Enumerable.Range(-1, SharedIntegers + 2).Select(value => (object)value),
    ];

    private const int FirstPropertyCapacity = 4;

    /// <summary>
    /// The values of the synchronised properties that are set, by name, in no order; null until the first is set.
    /// A class has a few dozen such properties at most, so a search along the array is as quick as a hash, and a
    /// document of a few thousand objects holds a small array for each rather than a dictionary.
    /// </summary>
    private PropertyValue[]? properties;
    private int propertyCount;
    private PayloadEventPublisher<ObjectEvent>? eventPublisher;

    [JsonIgnore, NonAccessed]
    public IPayloader? Parent { get; private set; }

    [JsonIgnore, NonAccessed]
    public string? Path { get; set; }

    [JsonIgnore, NonAccessed]
    public PayloadBundle? PayloadBundle { get; private set; }

    [JsonIgnore]
    public IPayloadEventPublisher? PayloadEventPublisher => eventPublisher;

    /// <summary>Makes this object the root of a tree that records its changes in the bundle.</summary>
    public void InitializeRoot(PayloadBundle payloadBundle)
    {
        Path = Payload.RootCharacter.ToString();
        PayloadBundle = payloadBundle;
        EnableChildrenPayloader();
    }

    public void EnablePayloader(IPayloader parent, string path)
    {
        Payload.ThrowIfAttached(this, parent, path);
        (Parent, Path, PayloadBundle) = (parent, path, parent.PayloadBundle);
        EnableChildrenPayloader();
    }

    /// <summary>Unlike a collection, an object also loses its listeners.</summary>
    public void DisablePayloader()
    {
        (Parent, Path, PayloadBundle) = (null, "", null);
        foreach (PropertySlot slot in ChildSlots)
            (slot.GetValue(this) as IPayloader)?.DisablePayloader();
        eventPublisher?.Clear();
    }

    public void SetListener(object listener, bool active, Action<ObjectEvent> handler) =>
        (eventPublisher ??= new()).SetListener(listener, active, handler);

    public void SetPayloadValue(Payload.Command command, string key, object? value) => DynamicSet(key, value);

    public object? GetPayloadValue(string key) => Get(key);

    protected TReturn GetProperty<TReturn>([CallerMemberName] string propertyName = "") =>
        IndexOfProperty(propertyName) is var index and >= 0 ? (TReturn)properties![index].Value : default!;

    /// <summary>Stores, records and announces a value. Only an equal value of a value type is no change.</summary>
    protected void SetProperty(object? value, [CallerMemberName] string propertyName = "")
    {
        var index = IndexOfProperty(propertyName);
        var oldValue = index >= 0 ? properties![index].Value : null;
        (oldValue as IPayloader)?.DisablePayloader();

        if (value is null)
            RemovePropertyAt(index);
        else
            StoreProperty(index, propertyName, value = Shared(value));

        if (PayloadBundle is not null)
            (value as IPayloader)?.EnablePayloader(this, propertyName);

        if (value is null ? oldValue is null : value is ValueType && value.Equals(oldValue))
            return;
        PayloadBundle?.Add(this, Payload.Command.ObjectSet, propertyName, value);
        eventPublisher?.TriggerEvent(new ObjectEvent(propertyName, oldValue, value));
    }

    private int IndexOfProperty(string propertyName)
    {
        for (var index = 0; index < propertyCount; index++)
        {
            if (string.Equals(properties![index].Name, propertyName, StringComparison.Ordinal))
                return index;
        }
        return -1;
    }

    private void StoreProperty(int index, string propertyName, object value)
    {
        if (index >= 0)
        {
            properties![index].Value = value;
            return;
        }

        if (properties is null)
            properties = new PropertyValue[FirstPropertyCapacity];
        else if (propertyCount == properties.Length)
            Array.Resize(ref properties, properties.Length * 2);
        properties[propertyCount++] = new PropertyValue(propertyName, value);
    }

    /// <summary>The last value takes the place of the one removed; the order of the values means nothing.</summary>
    private void RemovePropertyAt(int index)
    {
        if (index < 0)
            return;
        propertyCount--;
        properties![index] = properties[propertyCount];
        properties[propertyCount] = default;
    }

    private struct PropertyValue(string name, object value)
    {
        public readonly string Name = name;
        public object Value = value;
    }

    /// <summary>A box held by every document alike, in place of a box of the same value; boxes are never changed in place.</summary>
    private static object Shared(object value) =>
        value switch
        {
            bool flag => flag ? True : False,
            int number when number is >= -1 and <= SharedIntegers => Integers[number + 1],
            _ => value,
        };

    protected void EnableChildrenPayloader()
    {
        foreach (PropertySlot slot in ChildSlots)
            (slot.GetValue(this) as IPayloader)?.EnablePayloader(this, slot.Name);
    }
}
