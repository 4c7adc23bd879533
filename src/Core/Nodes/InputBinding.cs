using Vantrel.Common.Reflection;

namespace Vantrel.Nodes;

/// <summary>An input that is read from a board variable at every start.</summary>
internal abstract class InputBinding(PropertySlot slot, VariableKey key)
{
    public VariableKey Key { get; } = key;

    public string TypeName => Schema.GetDeclaredType(slot.Type).Name;

    public static InputBinding Create(PropertySlot slot, VariableKey key) =>
        (InputBinding)Activator.CreateInstance(typeof(Typed<>).MakeGenericType(slot.Type), slot, key)!;

    public abstract void Set(Node node, in BoardValue value);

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
