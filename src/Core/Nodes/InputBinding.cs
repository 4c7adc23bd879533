using Vantrel.Common.Reflection;

namespace Vantrel.Nodes;

/// <summary>An input that is read from a board variable at every start.</summary>
internal abstract class InputBinding(PropertySlot slot, VariableKey key)
{
    // The most properties whose copies an input keeps at hand; an input reads the same property of nearly every
    // entity, and one past them is looked up among all the copies.
    private const int CopiesKept = 4;

    // The copies found so far from the properties that this input has read, each with the property it reads. Shared by
    // the battles on every thread: an array is never changed once it is here, only replaced.
    private Copy[] copies = [];

    public VariableKey Key { get; } = key;

    public string TypeName => Schema.GetDeclaredType(slot.Type).Name;

    public static InputBinding Create(PropertySlot slot, VariableKey key) =>
        (InputBinding)Activator.CreateInstance(typeof(Typed<>).MakeGenericType(slot.Type), slot, key)!;

    public abstract void Set(Node node, in BoardValue value);

    /// <summary>
    /// Sets the input straight from the property where the types let a compiled copy give what the board's value
    /// would; false where the value must go through the board.
    /// </summary>
    public bool TryCopy(in AccessInfo property, Node node)
    {
        foreach (Copy copy in copies)
        {
            if (ReferenceEquals(copy.From, property.Slot))
                return Apply(copy.Apply, property, node);
        }
        return Apply(Learn(property.Slot), property, node);
    }

    private static bool Apply(Action<object, Node>? copy, in AccessInfo property, Node node)
    {
        if (copy is null)
            return false;
        copy(property.Owner, node);
        return true;
    }

    private Action<object, Node>? Learn(PropertySlot from)
    {
        Action<object, Node>? found = PropertyCopy.Find(from, slot);
        Copy[] known = copies;
        if (known.Length < CopiesKept)
            copies = [.. known, new Copy(from, found)];
        return found;
    }

    private sealed record Copy(PropertySlot From, Action<object, Node>? Apply);

    private sealed class Typed<TValue>(PropertySlot slot, VariableKey key) : InputBinding(slot, key)
    {
        private readonly PropertySlot<TValue> typedSlot = (PropertySlot<TValue>)slot;

        public override void Set(Node node, in BoardValue value) =>
            typedSlot.Set(
                node,
                !typeof(TValue).IsValueType && value.Reference is TValue same ? same : value.To<TValue>()
            );
    }
}
