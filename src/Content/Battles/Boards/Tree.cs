using Vantrel.Model.Battle.Components;
using Vantrel.Nodes;
using Vantrel.Nodes.Composites;
using Vantrel.Nodes.Decorators;

namespace Vantrel.Content.Battles.Boards;

/// <summary>
/// Builds the nodes of a board. An input that is left out is zero or false at run time, so each function here
/// writes every input that matters.
/// </summary>
internal static partial class Tree
{
    public const string Self = NodeBoard.VarSelfKey;
    public const string Owner = NodeBoard.VarOwnerKey;
    public const string Target = NodeBoard.VarTargetKey;

    /// <summary>A duration without end.</summary>
    public const double Forever = -1;

    /// <summary>Covers the map. At 10000 a detector would drop its filters.</summary>
    public const double Anywhere = 9999;

    /// <summary>The key of an entity's property.</summary>
    public static string Of(string entity, string property) => $"{entity}.{property}";

    public static string PositionOf(string entity) => Of(entity, nameof(General.Position));

    public static Node Sequence(params IEnumerable<Node> steps)
    {
        Node[] flat = [.. steps.SelectMany(step => step is SequenceNode inner ? inner.Children : [step])];
        return flat is [var only] ? only : new SequenceNode().AddChildren(flat);
    }

    public static Node Selector(params Node[] options) => new SelectorNode().AddChildren(options);

    /// <summary>Runs all at once, starts over whichever succeeds, and ends only when one fails.</summary>
    public static Node Parallel(params Node[] branches) => new ParallelNode().AddChildren(branches);

    /// <summary>Succeeds whatever becomes of the steps.</summary>
    public static Node Try(params Node[] steps) =>
        steps is [ForceSuccessNode tried] ? tried : Over(new ForceSuccessNode(), steps);

    /// <summary>Repeats <paramref name="everyTick"/> for as long as the steps take, then fails.</summary>
    public static Node During(Node everyTick, params Node[] steps) =>
        Parallel(everyTick, Over(new ForceFailureNode(), steps));

    /// <summary>Runs the steps while every later board of the entity is held back.</summary>
    public static Node Exclusively(params Node[] steps) => During(SkipLaterBoards(), steps);

    public static Node If(Operand left, CompareType comparison, Operand right, params Node[] then) =>
        Over(With(new ComparatorNode(), ("ValueA", left), ("Operator", comparison), ("ValueB", right)), then);

    public static Node IfState(string entity, General.StateType state, params Node[] then) =>
        If(Of(entity, nameof(General.State)), CompareType.Equal, state.ToString(), then);

    public static Node IfMatches(string entity, Filter filter, params Node[] then) =>
        Over(Filtered(new CheckEntityNode(), filter, ("Target", entity)), then);

    public static Node IfRange(CompareType comparison, double range, params Node[] then) =>
        Over(With(new CheckRangeNode(), ("Target", Target), ("Operator", comparison), ("Range", range)), then);

    public static Node IfChance(double chance, params Node[] then) =>
        Over(With(new CheckRandomNode(), ("Chance", chance)), then);

    public static Node Times(int count, params Node[] body) =>
        Over(With(new LoopNumberNode(), ("MinNumber", 1), ("MaxNumber", count)), body);

    /// <summary>Runs the body until it succeeds; fails when the tries are used up.</summary>
    public static Node Retry(int tries, params Node[] body) =>
        Over(With(new LoopNumberNode(), ("Type", LoopType.Selector), ("MinNumber", 1), ("MaxNumber", tries)), body);

    public static Node ForEach(string list, string item, params Node[] body) =>
        Over(With(new LoopEntityNode(), ("EntityList", list), ("Output", item)), body);

    /// <summary>Runs the body for the first few by distance from an entity, or at random; fails on an empty list.</summary>
    public static Node ForFirst(
        int count,
        OrderType order,
        string from,
        string list,
        string item,
        params Node[] body
    ) =>
        Over(
            With(
                new LoopEntityNode(),
                ("EntityList", list),
                ("OrderBy", order),
                ("OrderPosition", PositionOf(from)),
                ("LimitCount", count),
                ("WillFailEmptyList", true),
                ("Output", item)
            ),
            body
        );

    public static Node ForFirstPositions(int count, string list, string item, params Node[] body) =>
        Over(With(new LoopPositionNode(), ("PositionList", list), ("LimitCount", count), ("Output", item)), body);

    /// <summary>Runs the body for each blow taken since the last tick. The body must not wait.</summary>
    public static Node OnStruck(string attacker, string damage, params Node[] body) =>
        Over(
            With(
                new ListenHitEventNode(),
                ("IsAttacker", false),
                ("IsCritical", ConditionType.Both),
                ("Enemy", attacker),
                ("CalculatedDamage", damage)
            ),
            body
        );

    public static Node OnDodged(string attacker, params Node[] body) =>
        Over(With(new ListenDodgeEventNode(), ("IsAttacker", false), ("Enemy", attacker)), body);

    public static Node OnAnyDeath(string fallen, params Node[] body) =>
        Over(With(new ListenDeadEventNode(), ("Taker", fallen)), body);

    public static Node OnOwnState(General.StateType state, params Node[] body) =>
        Over(With(new ListenStateChangedEventNode(), ("Target", Self), ("StateType", state)), body);

    private static T With<T>(T node, params ReadOnlySpan<(string Name, object? Value)> inOuts)
        where T : Node<T>, new()
    {
        foreach (var (name, value) in inOuts)
        {
            if (value is not null)
                node.With(name, value is Operand operand ? operand.Value : value);
        }
        return node;
    }

    private static T Filtered<T>(T node, Filter filter, params ReadOnlySpan<(string, object?)> inOuts)
        where T : Node<T>, new() =>
        With(
            node,
            [.. inOuts, ("IsEnemy", filter.IsEnemy), ("IsDead", filter.IsDead), ("IsHittable", filter.IsHittable)]
        );

    private static T Over<T>(T decorator, Node[] steps)
        where T : DecoratorNode<T>, new()
    {
        if (steps.Length > 0)
            decorator.AddChild(Sequence(steps));
        return decorator;
    }
}
