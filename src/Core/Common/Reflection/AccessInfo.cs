namespace Vantrel.Common.Reflection;

/// <summary>One property of one object.</summary>
public readonly struct AccessInfo(object owner, PropertySlot slot)
{
    public object Owner { get; } = owner;
    public PropertySlot Slot { get; } = slot;

    public string Name => Slot.Name;
    public Type Type => Slot.Type;
    public Func<object?> Getter => GetValue;
    public Action<object?> Setter => SetValue;

    public object? GetValue() => Slot.GetValue(Owner);

    public void SetValue(object? value) => Slot.SetValue(Owner, value);

    /// <summary>Does not box when <typeparamref name="T"/> is the property's own type.</summary>
    public T Get<T>() => Slot is PropertySlot<T> typed ? typed.Get(Owner) : (T)GetValue()!;

    /// <summary>Does not box when <typeparamref name="T"/> is the property's own type.</summary>
    public void Set<T>(T value)
    {
        if (Slot is PropertySlot<T> typed)
            typed.Set(Owner, value);
        else
            SetValue(value);
    }

    /// <summary>False when the value is of another type, or the setter refuses it.</summary>
    public bool TrySet<T>(T value)
    {
        if (Slot is not PropertySlot<T> && !Slot.Accepts(value))
            return false;
        try
        {
            Set(value);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    internal bool TryCopyTo(AccessInfo target) => Slot.TryCopyTo(Owner, target);
}
