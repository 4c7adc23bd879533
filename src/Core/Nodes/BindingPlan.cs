/*
 * Sorts a template node's InOuts entries into work done once and work repeated for each copy. The
 * constructor walks the input slots, where a missing entry, a variable key and a literal each take
 * their own path, and then the output slots. Variable keys become bindings that this class only
 * exposes, while literals, defaults and outputs become setup delegates that ApplyTo replays on the
 * node it is given. Mistakes found while planning are stored as setups too, so they surface for
 * each node and not for the template.
 */
using System.Runtime.InteropServices;
using Newtonsoft.Json.Linq;
using Vantrel.Common.Reflection;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes;

/// <summary>The inputs and outputs of one template node, parsed and converted once for all its copies.</summary>
internal sealed class BindingPlan
{
    private readonly List<Action<Node>> setups = [];

    public BindingPlan(Node node)
    {
        List<InputBinding> variables = [];
        foreach (PropertySlot slot in GetSlots<InputAttribute>(node))
        {
            // An entry that is present but null is not a missing one: it fails the string test and
            // goes on as a null literal.
            if (!node.InOuts.TryGetValue(slot.Name, out object? value))
                AddImplicitInput(slot);
            else if (value is string key && key.StartsWith(NodeBoard.VarKey, StringComparison.Ordinal))
                variables.Add(InputBinding.Create(slot, VariableKey.Parse(key)!));
            else
                AddLiteral(slot, value);
        }
        VariableInputs = [.. variables];
        InputBinding[] changing = [.. variables.Where(input => !input.Key.NamesBoardParty)];
        // Filtering can only drop items, so equal lengths mean that nothing was dropped. Three
        // variables with one party key among them give arrays of 3 and 2.
        ChangingInputs = changing.Length == VariableInputs.Length ? VariableInputs : changing;

        foreach (PropertySlot slot in GetSlots<OutputAttribute>(node))
        {
            if (node.InOuts.TryGetValue(slot.Name, out object? value))
                AddOutput(slot, value);
        }
    }

    public InputBinding[] VariableInputs { get; }

    /// <summary>
    /// The variable inputs but those whose value a board keeps for its life, in the same order; the same array when
    /// there are none such.
    /// </summary>
    public InputBinding[] ChangingInputs { get; }

    /// <summary>Sets the literals and the outputs. Mistakes show here, where the node can say where it stands.</summary>
    public void ApplyTo(Node node)
    {
        // The span holds only while the list does not grow, and setups are added only from the
        // constructor. A setup that throws leaves the later ones unapplied.
        foreach (Action<Node> setup in CollectionsMarshal.AsSpan(setups))
            setup(node);
    }

    /// <summary>
    /// A property without access info becomes null here, and OfType then drops it.
    /// </summary>
    private static IEnumerable<PropertySlot> GetSlots<TAttribute>(Node node)
        where TAttribute : InOutAttribute =>
        Schema
            .GetPropertyInfos<TAttribute>(node.GetType())
            .Select(property => node.TryGetAccessInfo(property.Name, out AccessInfo info) ? info.Slot : null)
            .OfType<PropertySlot>();

    private static object? ConvertLiteral(object? value, Type type)
    {
        // A JSON array is unpacked first, or the board value would hold the JArray itself as its
        // reference.
        if (type == typeof(BoardValue))
            return BoardValue.From(value is JArray array ? array.ToObject<List<object?>>() : value);
        return CoreTypeHelper.ConvertType(value, type);
    }

    private void AddImplicitInput(PropertySlot slot)
    {
        // Only an input of exactly this type gets a default. The entities are asked for when the
        // setup runs, from that node's own battle, and other missing inputs are left untouched.
        if (slot.Type == typeof(IEnumerable<Entity>))
            setups.Add(node => slot.SetValue(node, node.BattleController.GetCombatEntities()));
    }

    private void AddLiteral(PropertySlot slot, object? value)
    {
        try
        {
            object? converted = ConvertLiteral(value, slot.Type);
            if (!slot.Accepts(converted))
                throw new InvalidCastException($"{slot.Name} takes {slot.Type.Name}, not '{value}'.");
            setups.Add(slot.Binds(converted));
        }
        catch (Exception failure) when (failure is CoreException or InvalidCastException)
        {
            // The slot is left unset and each node logs the failure for itself. Exceptions of
            // other kinds are not caught and end the constructor.
            setups.Add(node =>
                CoreDebug.LogException(
                    new InvalidOperationException(
                        $"{failure} Entity:{node.Owner.EntityBase} NodeBoard:{node.NodeBoard.Code} Parents:{node.ToStringWithParent()}"
                    )
                )
            );
        }
    }

    private void AddOutput(PropertySlot slot, object? value)
    {
        if (value is string text)
        {
            VariableKey? key = VariableKey.Parse(text);
            // A key that the slot does not accept still goes through SetValue, but only once the
            // plan is applied.
            setups.Add(slot.Accepts(key) ? slot.Binds(key) : node => slot.SetValue(node, key));
        }
        else
        {
            // The text is built once, and unlike a bad literal this throws from ApplyTo. A null
            // entry also counts as not a string.
            string message = CoreDebug.GetMethodInfo($"Output Value Is Not String {slot.Name}<={value}");
            setups.Add(_ => throw new InvalidOperationException(message));
        }
    }
}
