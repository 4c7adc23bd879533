/*
 * Builds behaviour tree nodes for tests in single expressions. Helpers whose nodes need inputs
 * describe them in an anonymous object, which Make copies onto a new node, while the composites
 * take their children as arguments. SeeNode lets a test read back which nodes ran, through a list
 * kept on the board.
 */
using Vantrel.Nodes;
using Vantrel.Nodes.Actions;
using Vantrel.Nodes.Composites;
using Vantrel.Nodes.Decorators;
using Vantrel.Nodes.Finders;
using Vantrel.Nodes.Tasks;

namespace Vantrel.Tests.Model.Boards;

/// <summary>Short ways to write behaviour trees.</summary>
internal static class Tree
{
    /// <summary>
    /// Folds over the object's public properties and hands each name and value to With, so a
    /// property must be named exactly as the node's input or output: new { Seconds = 2, Speed = 1 }
    /// makes two calls.
    /// </summary>
    public static T Make<T>(object inOuts)
        where T : Node<T>, new() =>
        inOuts
            .GetType()
            .GetProperties()
            .Aggregate(new T(), (node, member) => node.With(member.Name, member.GetValue(inOuts)));

    public static Node Sequence(params Node[] children) => new SequenceNode().AddChildren(children);

    public static Node Selector(params Node[] children) => new SelectorNode().AddChildren(children);

    public static Node Parallel(params Node[] children) => new ParallelNode().AddChildren(children);

    public static Node Wait(object seconds) => Make<WaitNode>(new { Seconds = seconds, Speed = 1 });

    public static Node Fail() => new ForceFailureNode();

    public static Node Set(string key, object? value) => Make<SetVariableNode>(new { Source = value, Output = key });

    public static Node See(object value) => Make<SeeNode>(new { Value = value });

    /// <summary>Finds the enemies within 3 of the board's owner, in "#found".</summary>
    public static DetectCircleCollisionNode Detector() =>
        Make<DetectCircleCollisionNode>(
            new
            {
                CenterPosition = "#Self.Position",
                MaxRadius = 3,
                IsEnemy = "True",
                IsHittable = "Both",
                Output = "found",
            }
        );

    public static ComparatorNode If(object a, CompareType compare, object b, AbortType abort = AbortType.None) =>
        new ComparatorNode().SetInOuts(a, compare, b, abort);

    /// <summary>Notes its input in the board's list "#seen", and succeeds.</summary>
    internal sealed class SeeNode : Node<SeeNode>
    {
        [Input]
        public BoardValue Value { get; set; }

        /// <summary>
        /// The test must put a List&lt;string&gt; on the board under "#seen" first, because the
        /// fetched value is cast and used without a check.
        /// </summary>
        protected override void Run()
        {
            ((List<string>)NodeBoard.FetchKey("#seen")!).Add(Value.ToString());
            State = State.Success;
        }
    }
}
