using System.Collections.Concurrent;
using System.Linq.Expressions;
using Vantrel.Common.Reflection;

namespace Vantrel.Nodes;

/// <summary>
/// A number or vector property of an entity's part copied into a node's input by one compiled call, which gives the
/// input what reading the property onto the board and setting the input from there gives it. The comparisons read an
/// entity's life and cooldowns at nearly every start, and the way through the board's value costs a virtual call and
/// a delegate on each side.
/// </summary>
internal static class PropertyCopy
{
    // One copy for each pair of properties, shared by every input that reads the one into the other; null where the
    // pair's types take the way through the board's value.
    private static readonly ConcurrentDictionary<(PropertySlot From, PropertySlot To), Action<object, Node>?> Copies =
        new();

    /// <summary>The copy from a property of a part to a node's input, or null where it must go through the board.</summary>
    public static Action<object, Node>? Find(PropertySlot from, PropertySlot to) =>
        Copies.GetOrAdd((from, to), static pair => Compile(pair.From, pair.To));

    /// <summary>
    /// Whether the input would take the value unchanged: a board holds a number or a vector read from a property as
    /// itself, and an input of that type or a board value takes it as it is. Anything else is converted on the way.
    /// </summary>
    private static bool Fits(PropertySlot from, PropertySlot to) =>
        to.Type == typeof(BoardValue)
            ? from.Number is SlotNumber.Fixed or SlotNumber.Vector or SlotNumber.Int
            : from.Type == to.Type && from.Number is SlotNumber.Fixed or SlotNumber.Vector;

    private static Action<object, Node>? Compile(PropertySlot from, PropertySlot to)
    {
        if (!Fits(from, to))
            return null;
        ParameterExpression part = Expression.Parameter(typeof(object), "part");
        ParameterExpression node = Expression.Parameter(typeof(Node), "node");
        Expression read = Expression.Property(Expression.Convert(part, from.Property.DeclaringType!), from.Property);
        // The board value's own conversion of the number or the vector, as a read onto the board makes it.
        if (to.Type != from.Type)
            read = Expression.Convert(read, to.Type);
        Expression input = Expression.Property(Expression.Convert(node, to.Property.DeclaringType!), to.Property);
        return Expression.Lambda<Action<object, Node>>(Expression.Assign(input, read), part, node).Compile();
    }
}
