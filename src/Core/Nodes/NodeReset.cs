using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace Vantrel.Nodes;

/// <summary>
/// Marks a field that a node's reset leaves to the node itself: its children, where they come from, and a list that
/// the node empties or replaces itself before each use. A reset still empties such a list, or lets go of a kept one.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptOnResetAttribute : Attribute;

/// <summary>
/// Builds, once per kind, the step that gives a used node's own fields the values of a node just made: each value
/// field and each field that a new node leaves empty takes the new node's value, and each collection that a new node
/// makes empty is emptied in place, so that no two nodes ever share one. A kind with any other field cannot be reset,
/// and says so the first time it is asked.
/// </summary>
internal static class NodeReset
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Action<T> Compile<T>(T blank)
        where T : Node
    {
        ParameterExpression node = Expression.Parameter(typeof(T), "node");
        List<Expression> steps = [Expression.Empty()];
        for (Type? type = typeof(T); type is not null && type != typeof(Node); type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(OwnFields))
            {
                if (field.IsDefined(typeof(KeptOnResetAttribute)))
                {
                    if (typeof(IReusableList).IsAssignableFrom(field.FieldType))
                        steps.Add(Empty(node, field));
                    continue;
                }
                if (Step(node, field, field.GetValue(blank)) is { } step)
                    steps.Add(step);
            }
        }
        return Expression.Lambda<Action<T>>(Expression.Block(steps), node).Compile();
    }

    // A reusable list is the node's to empty or replace, but what it last held goes: kept in a spare tree, it would
    // keep the entities of an ended battle, and through them the whole battle.
    private static Expression Empty(ParameterExpression node, FieldInfo field)
    {
        MemberExpression target = Expression.Field(node, field);
        MethodInfo emptied = field.FieldType.GetMethod(
            nameof(ReusableList<int>.Emptied),
            BindingFlags.Public | BindingFlags.Static
        )!;
        return Expression.Assign(target, Expression.Call(emptied, target));
    }

    private static Expression? Step(ParameterExpression node, FieldInfo field, object? fresh)
    {
        MemberExpression target = Expression.Field(node, field);
        bool isPlain = field.FieldType.IsValueType || fresh is null or string;
        if (isPlain && field.IsInitOnly)
            return null; // Set by the constructor alone, so it still holds the constructor's value.
        if (isPlain)
            return Expression.Assign(target, Expression.Constant(fresh, field.FieldType));
        if (fresh is ICollection { Count: 0 } && field.FieldType.GetMethod("Clear", Type.EmptyTypes) is { } clear)
            return Expression.Call(target, clear);
        throw new NotSupportedException(
            $"{field.DeclaringType?.Name}.{field.Name}: a node's reset cannot tell what a new node holds there."
        );
    }
}
