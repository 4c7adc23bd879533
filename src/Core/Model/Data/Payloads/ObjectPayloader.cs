using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Serialization;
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
    /// The most values that an object of this class has held so far. A new object's first array takes that many, up to
    /// <see cref="FirstPropertyCapacity"/>, and an array that is full grows to it, up to twice its length: a class that
    /// tracks one or two values, as a piece of loot or a shop's product does, then takes no more than those, and a room
    /// or a hero's copy no more than its class ever holds, where slots of sixteen bytes each left empty by doubling
    /// would be carried by every such object that play makes and a young collection keeps. Threads may race on it:
    /// it is only a hint, and an object holds whatever it is given whatever its room.
    /// </summary>
    private static int mostHeld = 1;

    /// <summary>
    /// The values of the synchronised properties that are set, by name, in no order; null until the first is set.
    /// A class has a few dozen such properties at most, so a search along the array is as quick as a hash, and a
    /// document of a few thousand objects holds a small array for each rather than a dictionary.
    /// </summary>
    private PropertyValue[]? properties;
    private int propertyCount;
    private PayloadEventPublisher<ObjectEvent>? eventPublisher;

    /// <summary>
    /// The parent, or for a root its bundle: a node below the root takes the root's bundle through its parent, so that
    /// the thousands of objects of a document do not each keep it in a field of their own.
    /// </summary>
    private object? above;

    /// <summary>Set for good by <see cref="Freeze"/>.</summary>
    private bool isFrozen;

    [JsonIgnore, NonAccessed]
    public IPayloader? Parent => above as IPayloader;

    [JsonIgnore, NonAccessed]
    public bool IsFrozen => isFrozen;

    [JsonIgnore, NonAccessed]
    public string? Path { get; set; }

    [JsonIgnore, NonAccessed]
    public PayloadBundle? PayloadBundle =>
        above switch
        {
            null => null,
            PayloadBundle bundle => bundle,
            _ => Unsafe.As<IPayloader>(above).PayloadBundle,
        };

    [JsonIgnore]
    public IPayloadEventPublisher? PayloadEventPublisher => eventPublisher;

    /// <summary>Makes this object the root of a tree that records its changes in the bundle.</summary>
    public void InitializeRoot(PayloadBundle payloadBundle)
    {
        ThrowIfFrozen();
        Path = Payload.RootCharacter.ToString();
        above = payloadBundle;
        EnableChildrenPayloader();
    }

    public void EnablePayloader(IPayloader parent, string path)
    {
        ThrowIfFrozen();
        Payload.ThrowIfAttached(this, parent, path);
        (above, Path) = (parent, path);
        EnableChildrenPayloader();
    }

    /// <summary>Unlike a collection, an object also loses its listeners.</summary>
    public void DisablePayloader()
    {
        (above, Path) = (null, "");
        foreach (PropertySlot slot in ChildSlots)
            (slot.GetValue(this) as IPayloader)?.DisablePayloader();
        eventPublisher?.Clear();
    }

    public void SetListener(object listener, bool active, Action<ObjectEvent> handler) =>
        (eventPublisher ??= new()).SetListener(listener, active, handler);

    public void SetPayloadValue(Payload.Command command, string key, object? value) => DynamicSet(key, value);

    public object? GetPayloadValue(string key) => Get(key);

    protected TReturn GetProperty<TReturn>([CallerMemberName] string propertyName = "")
    {
        var index = IndexOfProperty(propertyName);
        if (index < 0)
            return default!;
        ref var slot = ref properties![index];
        return Packing<TReturn>.IsPacked && Packing<TReturn>.Holds(slot.Value)
            ? Packing<TReturn>.Unpack(slot.Bits)
            : (TReturn)slot.Boxed()!;
    }

    /// <summary>
    /// As <see cref="SetProperty(object?, string)"/>, but a small plain value is kept in its slot rather than in a box.
    /// A document lives long and each operation sets a few such values in it: a new box written into an old object
    /// is one more place that every young collection must look at, and one more object that it keeps.
    /// </summary>
    protected void SetProperty<TValue>(TValue value, [CallerMemberName] string propertyName = "")
    {
        ThrowIfFrozen();
        if (!Packing<TValue>.IsPacked)
        {
            SetProperty(SharedBoxes<TValue>.Applies ? SharedBoxes<TValue>.Box(value) : value, propertyName);
            return;
        }

        var index = IndexOfProperty(propertyName);
        if (index < 0 || !Packing<TValue>.Holds(properties![index].Value))
        {
            // Nothing set yet, or a value set in another shape: the general path decides and records as before.
            var oldValue = index >= 0 ? properties![index].Boxed() : null;
            (oldValue as IPayloader)?.DisablePayloader();
            StoreProperty(index, Packing<TValue>.MarkOf(propertyName), Packing<TValue>.Pack(value));
            if (oldValue is null || !Packing<TValue>.AreEqual(value, oldValue))
                Announce(propertyName, oldValue, value);
            return;
        }

        ref var slot = ref properties[index];
        var old = Packing<TValue>.Unpack(slot.Bits);
        slot.Bits = Packing<TValue>.Pack(value);
        if (PayloadBundle is null && eventPublisher is null)
            return;
        if (!Packing<TValue>.AreEqual(value, old))
            Announce(propertyName, eventPublisher is null ? null : Packing<TValue>.Box(old), value);
    }

    /// <summary>Records and announces a packed value that has changed, boxing it only for whoever takes it.</summary>
    private void Announce<TValue>(string propertyName, object? oldValue, TValue value)
    {
        if (PayloadBundle is null && eventPublisher is null)
            return;
        var boxed = Packing<TValue>.Box(value);
        PayloadBundle?.Add(this, Payload.Command.ObjectSet, propertyName, boxed);
        eventPublisher?.TriggerEvent(new ObjectEvent(propertyName, oldValue, boxed));
    }

    /// <summary>Stores, records and announces a value.</summary>
    protected void SetProperty(object? value, [CallerMemberName] string propertyName = "")
    {
        ThrowIfFrozen();
        var index = IndexOfProperty(propertyName);
        var oldValue = index >= 0 ? properties![index].Boxed() : null;
        (oldValue as IPayloader)?.DisablePayloader();

        if (value is null)
            RemovePropertyAt(index);
        else
            StoreProperty(index, value = Shared(value), Names.NumberOf(propertyName));

        Attach(propertyName, oldValue, value);
    }

    /// <summary>
    /// Attaches an object stored in place of another to this one's tree, and records and announces the change. Only an
    /// equal value of a value type is no change.
    /// </summary>
    private void Attach(string propertyName, object? oldValue, object? value)
    {
        if (PayloadBundle is not null)
            (value as IPayloader)?.EnablePayloader(this, propertyName);

        if (value is null ? oldValue is null : value is ValueType && value.Equals(oldValue))
            return;
        PayloadBundle?.Add(this, Payload.Command.ObjectSet, propertyName, value);
        eventPublisher?.TriggerEvent(new ObjectEvent(propertyName, oldValue, value));
    }

    /// <summary>
    /// As <see cref="SetProperty{TValue}(TValue, string)"/>, for a plain value that the class keeps in a field of its own
    /// rather than in the array of values: a class made by the hundred in play that tracks one or two values, as a piece
    /// of loot or a shop's offer does, then carries no array for them. <paramref name="isSet"/> keeps apart a value never
    /// set and one set to its default, as a slot does: the first value set is told whatever it is.
    /// </summary>
    protected void SetField<TValue>(
        ref TValue field,
        ref bool isSet,
        TValue value,
        [CallerMemberName] string propertyName = ""
    )
        where TValue : unmanaged
    {
        ThrowIfFrozen();
        var (old, wasSet) = (field, isSet);
        (field, isSet) = (value, true);
        if (PayloadBundle is null && eventPublisher is null)
            return;
        if (!wasSet)
            Announce(propertyName, null, value);
        else if (!Packing<TValue>.AreEqual(value, old))
            Announce(propertyName, eventPublisher is null ? null : Packing<TValue>.Box(old), value);
    }

    /// <summary>
    /// As <see cref="SetProperty(object?, string)"/>, for an object that the class keeps in a field of its own rather
    /// than in the array of values.
    /// </summary>
    protected void SetField<TValue>(ref TValue? field, TValue? value, [CallerMemberName] string propertyName = "")
        where TValue : class
    {
        ThrowIfFrozen();
        var oldValue = field;
        (oldValue as IPayloader)?.DisablePayloader();
        field = value;
        Attach(propertyName, oldValue, value);
    }

    /// <summary>
    /// Makes a detached object refuse every change to its values from now on, so that holders that each kept a copy of
    /// their own can share one. What it holds of other tracked objects is frozen by its own class.
    /// </summary>
    protected void Freeze()
    {
        if (above is not null)
            throw new InvalidOperationException("Only an object outside any document is frozen.");
        isFrozen = true;
    }

    private protected void ThrowIfFrozen()
    {
        if (isFrozen)
            throw new InvalidOperationException($"A frozen {typeof(T).Name} is never changed; change a copy of it.");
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

    private void StoreProperty(int index, object value, long bits)
    {
        if (index >= 0)
        {
            properties![index].Value = value;
            properties[index].Bits = bits;
            return;
        }

        var most = Volatile.Read(ref mostHeld);
        if (properties is null)
            properties = new PropertyValue[Math.Min(FirstPropertyCapacity, most)];
        else if (propertyCount == properties.Length)
            properties = Grown(properties, Math.Clamp(most, propertyCount + 1, propertyCount * 2));
        properties[propertyCount++] = new PropertyValue(value, bits);
        if (propertyCount > most)
            Volatile.Write(ref mostHeld, propertyCount);
    }

    /// <summary>
    /// A copy with more room. The array left behind is emptied: it may be old, and an old array that still held the
    /// values would keep every young one among them through the next young collection, though nothing reaches it.
    /// </summary>
    private static PropertyValue[] Grown(PropertyValue[] full, int length)
    {
        var grown = new PropertyValue[length];
        full.CopyTo(grown, 0);
        Array.Clear(full);
        return grown;
    }

    /// <summary>
    /// An object read from its text keeps no more room than its values take: its array grew by doubling as they were
    /// read, and a document's objects, a hundred heroes' records among them, seldom gain a member once read.
    /// </summary>
    [OnDeserialized]
    private void FitProperties(StreamingContext context)
    {
        if (properties is not null && propertyCount < properties.Length)
            properties = propertyCount == 0 ? null : properties[..propertyCount];
    }

    /// <summary>
    /// Lets go of every value, recording and announcing nothing: for an object that has already left its document,
    /// whose values nobody reads again. The array is emptied before it is dropped, since an old array that play
    /// wrote young values into keeps them through a young collection even once nothing reaches it.
    /// </summary>
    private protected void ForgetValues()
    {
        if (properties is not null)
            Array.Clear(properties, 0, propertyCount);
        properties = null;
        propertyCount = 0;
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

    /// <summary>
    /// Gives a new object of the same class every value set here, and only those. A value that is neither text nor a
    /// plain value is an object of its own, which <paramref name="copyObject"/> copies; it is written through its
    /// property, as a read from JSON would write it.
    /// </summary>
    protected void CopyValuesTo(ObjectPayloader<T> copy, Func<object, object> copyObject)
    {
        if (copy.propertyCount > 0)
            throw new InvalidOperationException("Values are copied only into an object that holds none.");
        List<(string Name, object Value)>? objects = null;
        for (var index = 0; index < propertyCount; index++)
        {
            var slot = properties![index];
            if (slot.Value is PackedMark or string or ValueType)
                copy.StoreProperty(-1, slot.Value, slot.Bits);
            else
                (objects ??= []).Add((slot.Name, slot.Value));
        }
        foreach (var (name, value) in objects ?? [])
            copy.Set(name, copyObject(value));
    }

    /// <summary>
    /// A value and the name of its property in sixteen bytes: a packed value's bits beside the mark of its property
    /// and type, or any other value beside the number of its property's name. A document holds thousands of them,
    /// eleven for each of a hundred hero records.
    /// </summary>
    private struct PropertyValue(object value, long bits)
    {
        public object Value = value;
        public long Bits = bits;

        public readonly string Name => Value is PackedMark mark ? mark.Name : Names.Of((int)Bits);

        public readonly object? Boxed() => Value is PackedMark mark ? mark.Box(Bits) : Value;
    }

    /// <summary>Names the property of a packed value, and the type that its bits hold.</summary>
    private sealed class PackedMark(string name, object shape, Func<long, object> box)
    {
        public readonly string Name = name;

        /// <summary>The same object for every mark of one type.</summary>
        public readonly object Shape = shape;

        public object Box(long bits) => box(bits);
    }

    /// <summary>The names of the class's properties that hold a value in a box, numbered as they are first met.</summary>
    private static class Names
    {
        private static readonly ConcurrentDictionary<string, int> Numbers = new(StringComparer.Ordinal);
        private static readonly Lock Adding = new();
        private static string[] byNumber = [];

        public static int NumberOf(string name)
        {
            if (Numbers.TryGetValue(name, out var number))
                return number;
            lock (Adding)
            {
                if (Numbers.TryGetValue(name, out number))
                    return number;
                number = byNumber.Length;
                // The name is readable by its number before the number is handed to anyone.
                Volatile.Write(ref byNumber, [.. byNumber, name]);
                Numbers[name] = number;
                return number;
            }
        }

        public static string Of(int number) => Volatile.Read(ref byNumber)[number];
    }

    /// <summary>How a value type of at most eight bytes that holds no reference is kept in a slot's bits.</summary>
    private static class Packing<TValue>
    {
        public static readonly bool IsPacked =
            typeof(TValue).IsValueType
            && Nullable.GetUnderlyingType(typeof(TValue)) is null
            && !RuntimeHelpers.IsReferenceOrContainsReferences<TValue>()
            && Unsafe.SizeOf<TValue>() <= sizeof(long);

        private static readonly object Shape = new();

        private static readonly ConcurrentDictionary<string, PackedMark> Marks = new(StringComparer.Ordinal);

        // Primitives and enums are equal exactly when their boxes are; any other value is asked as its box was.
        private static readonly bool IsPlain = typeof(TValue).IsPrimitive || typeof(TValue).IsEnum;

        /// <summary>Whether a slot's value is the mark of a value of this type.</summary>
        public static bool Holds(object value) => value is PackedMark mark && ReferenceEquals(mark.Shape, Shape);

        public static PackedMark MarkOf(string name) =>
            Marks.TryGetValue(name, out var mark)
                ? mark
                : Marks.GetOrAdd(name, static name => new PackedMark(name, Shape, static bits => Box(Unpack(bits))));

        public static long Pack(TValue value)
        {
            long bits = 0;
            Unsafe.WriteUnaligned(ref Unsafe.As<long, byte>(ref bits), value);
            return bits;
        }

        public static TValue Unpack(long bits) => Unsafe.ReadUnaligned<TValue>(ref Unsafe.As<long, byte>(ref bits));

        public static object Box(TValue value) => Shared(value!);

        /// <summary>Whether setting the value over the old one is no change, decided as for boxes.</summary>
        public static bool AreEqual(TValue value, TValue old) =>
            IsPlain ? EqualityComparer<TValue>.Default.Equals(value, old) : value!.Equals(Box(old));

        public static bool AreEqual(TValue value, object old) =>
            IsPlain && old is TValue same ? EqualityComparer<TValue>.Default.Equals(value, same) : value!.Equals(old);
    }

    /// <summary>
    /// Boxes of a plain value too wide for a slot's bits, such as a hero's four stats or a place on the field, shared
    /// by every document that holds the same bytes: a hundred hero records each hold three sets of stats, most of
    /// them alike. A box that another value displaces in the table stays with those that hold it.
    /// </summary>
    private static class SharedBoxes<TValue>
    {
        private const int Size = 4096;

        public static readonly bool Applies =
            typeof(TValue).IsValueType
            && Nullable.GetUnderlyingType(typeof(TValue)) is null
            && !RuntimeHelpers.IsReferenceOrContainsReferences<TValue>()
            && Unsafe.SizeOf<TValue>() <= 2 * sizeof(long);

        private static readonly object?[] Table = Applies ? new object?[Size] : [];

        /// <summary>A box of the same bytes: values that are equal by their own rule but differ in a bit stay apart.</summary>
        public static object Box(TValue value)
        {
            var bytes = BytesOf(ref value);
            var place = (int)((uint)HashBytes(bytes) % Size);
            var found = Table[place];
            if (found is TValue held && bytes.SequenceEqual(BytesOf(ref held)))
                return found;
            object box = value!;
            Table[place] = box;
            return box;
        }

        private static ReadOnlySpan<byte> BytesOf(ref TValue value) =>
            MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<TValue, byte>(ref value), Unsafe.SizeOf<TValue>());

        private static int HashBytes(ReadOnlySpan<byte> bytes)
        {
            var hash = new HashCode();
            hash.AddBytes(bytes);
            return hash.ToHashCode();
        }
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
