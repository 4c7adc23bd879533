using System.Globalization;
using System.Runtime.CompilerServices;
using Vantrel.Common.Extension;
using Vantrel.Common.Reflection;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes;

/// <summary>A value of any type on a board. Numbers and vectors are held without boxing.</summary>
public readonly struct BoardValue
{
    private readonly object? reference;
    private readonly Vector numbers;
    private readonly Kind kind;

    private BoardValue(Kind kind, object? reference, Vector numbers = default) =>
        (this.kind, this.reference, this.numbers) = (kind, reference, numbers);

    private enum Kind
    {
        Reference,
        Vector,
        Fixed,
        Int,
        OtherNumber,
    }

    public bool IsAbsent => kind == Kind.Reference && reference is null;
    public bool IsNumeric => kind >= Kind.Fixed;

    /// <summary>The value when it is neither a number nor a vector.</summary>
    public object? Reference => kind == Kind.Reference ? reference : null;

    public static implicit operator BoardValue(Fixed value) => new(Kind.Fixed, null, new Vector(value));

    public static implicit operator BoardValue(int value) => new(Kind.Int, null, new Vector(new Fixed(value)));

    public static implicit operator BoardValue(Vector value) => new(Kind.Vector, null, value);

    public static implicit operator BoardValue(Entity? value) => new(Kind.Reference, value);

    public static BoardValue From(object? value) =>
        value switch
        {
            not ValueType or Enum or bool => new BoardValue(Kind.Reference, value),
            Fixed number => number,
            int number => number,
            Vector vector => vector,
            _ when value.IsNumericType() => new BoardValue(Kind.OtherNumber, value, new Vector(ToFixed(value))),
            _ => new BoardValue(Kind.Reference, value),
        };

    public object? ToObject() =>
        kind switch
        {
            Kind.Fixed => numbers.X,
            Kind.Int => (int)(double)numbers.X,
            Kind.Vector => numbers,
            _ => reference,
        };

    /// <summary>Also converts numeric text and flags; an absent value is zero.</summary>
    public Fixed ToFixed() => IsNumeric ? numbers.X : ToFixed(ToObject());

    /// <summary>Converts as <see cref="CoreTypeHelper"/> does.</summary>
    /// <remarks>Inlined, so that each type's tests fold away; every input binding of a start comes through here.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T To<T>()
    {
        if (typeof(T) == typeof(BoardValue))
            return (T)(object)this;
        if (typeof(T) == typeof(Fixed) && IsNumeric)
            return (T)(object)numbers.X;
        if (typeof(T) == typeof(Vector) && kind == Kind.Vector)
            return (T)(object)numbers;
        if (typeof(T) == typeof(int) && kind == Kind.Int)
            return (T)(object)(int)(double)numbers.X;
        return CoreTypeHelper.ConvertType<T>(ToObject());
    }

    /// <summary>Numbers and vectors within the tolerance of <see cref="Fixed"/>, anything else by its own equality.</summary>
    public bool IsEqualTo(in BoardValue other) =>
        (IsNumeric && other.IsNumeric) || (kind == Kind.Vector && other.kind == Kind.Vector)
            ? numbers == other.numbers
            : kind == other.kind && Equals(reference, other.reference);

    public override string ToString() => Convert.ToString(ToObject(), CultureInfo.InvariantCulture) ?? "";

    // A slot's number kind says which typed slot it is, so the casts below cannot fail.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static BoardValue Read(AccessInfo property)
    {
        PropertySlot slot = property.Slot;
        return slot.Number switch
        {
            SlotNumber.Fixed => Unsafe.As<PropertySlot<Fixed>>(slot).Get(property.Owner),
            SlotNumber.Vector => Unsafe.As<PropertySlot<Vector>>(slot).Get(property.Owner),
            SlotNumber.Int => Unsafe.As<PropertySlot<int>>(slot).Get(property.Owner),
            _ => From(property.GetValue()),
        };
    }

    internal void Write(AccessInfo property)
    {
        PropertySlot slot = property.Slot;
        if (IsNumeric && slot.Number == SlotNumber.Fixed)
            Unsafe.As<PropertySlot<Fixed>>(slot).Set(property.Owner, numbers.X);
        else if (kind == Kind.Vector && slot.Number == SlotNumber.Vector)
            Unsafe.As<PropertySlot<Vector>>(slot).Set(property.Owner, numbers);
        else
            property.SetValue(CoreTypeHelper.ConvertType(ToObject(), property.Type));
    }

    /// <summary>Says that the value is held beyond its variable, so that a list is not filled again.</summary>
    internal BoardValue Keep()
    {
        (reference as IReusableList)?.Keep();
        return this;
    }

    private static Fixed ToFixed(object? value) => new(Convert.ToDouble(value, CultureInfo.InvariantCulture));
}
