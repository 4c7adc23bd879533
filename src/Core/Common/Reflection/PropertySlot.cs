using System.Reflection;

namespace Vantrel.Common.Reflection;

/// <summary>One property of a class, with compiled accessors that serve all its objects.</summary>
public abstract class PropertySlot(PropertyInfo property, int index)
{
    public PropertyInfo Property { get; } = property;
    public PropertyKey Key { get; } = PropertyKey.Of(property.Name);
    public Type Type { get; } = property.PropertyType;

    /// <summary>The position in the class's table.</summary>
    public int Index { get; } = index;

    public string Name => Key.Name;

    /// <summary>Which of the model's plain number types the slot holds, if any, so that it is read without a type test.</summary>
    internal SlotNumber Number { get; private protected init; }

    public abstract object? GetValue(object owner);

    /// <summary>Stores the value after a plain cast.</summary>
    public abstract void SetValue(object owner, object? value);

    /// <summary>
    /// What stores that value in an owner: <see cref="SetValue"/> with the value's cast made once, here, where it
    /// throws as that would.
    /// </summary>
    internal abstract Action<object> Binds(object? value);

    /// <summary>Copies this property's value to another, if it fits there.</summary>
    internal abstract bool TryCopyTo(object owner, AccessInfo target);

    internal abstract bool Accepts(object? value);

    internal static PropertySlot Create(PropertyInfo property, int index)
    {
        Type slotType = typeof(Compiled<,>).MakeGenericType(property.DeclaringType!, property.PropertyType);
        return (PropertySlot)Activator.CreateInstance(slotType, property, index)!;
    }

    private sealed class Compiled<TOwner, TValue>(PropertyInfo property, int index)
        : PropertySlot<TValue>(property, index)
    {
        private readonly Func<TOwner, TValue> getter = property.GetMethod!.CreateDelegate<Func<TOwner, TValue>>();
        private readonly Action<TOwner, TValue> setter = property.SetMethod!.CreateDelegate<Action<TOwner, TValue>>();

        public override TValue Get(object owner) => getter((TOwner)owner);

        public override void Set(object owner, TValue value) => setter((TOwner)owner, value);
    }
}

/// <summary>A property that is read and written without boxing.</summary>
public abstract class PropertySlot<TValue> : PropertySlot
{
    protected PropertySlot(PropertyInfo property, int index)
        : base(property, index) =>
        Number =
            typeof(TValue) == typeof(Fixed) ? SlotNumber.Fixed
            : typeof(TValue) == typeof(Vector) ? SlotNumber.Vector
            : typeof(TValue) == typeof(int) ? SlotNumber.Int
            : SlotNumber.None;

    public abstract TValue Get(object owner);

    public abstract void Set(object owner, TValue value);

    public sealed override object? GetValue(object owner) => Boxes<TValue>.Of(Get(owner));

    public sealed override void SetValue(object owner, object? value) => Set(owner, Cast(value));

    internal sealed override Action<object> Binds(object? value)
    {
        TValue typed = Cast(value);
        return owner => Set(owner, typed);
    }

    private TValue Cast(object? value) =>
        Accepts(value)
            ? (TValue)value!
            : throw new InvalidCastException($"{Name} takes {Type.Name}, not {value?.GetType().Name ?? "null"}.");

    internal sealed override bool TryCopyTo(object owner, AccessInfo target) => target.TrySet(Get(owner));

    internal sealed override bool Accepts(object? value) =>
        value is TValue || (value is null && default(TValue) is null);
}

/// <summary>The value type of a slot, among those that a board holds unboxed.</summary>
internal enum SlotNumber : byte
{
    None,
    Fixed,
    Vector,
    Int,
}
