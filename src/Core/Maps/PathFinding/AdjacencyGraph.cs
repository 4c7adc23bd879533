namespace Vantrel.Maps.PathFinding;

/// <summary>Numbers the nodes that can be reached from some seeds and measures the steps between them. It never changes, so solvers can share it.</summary>
public sealed class AdjacencyGraph<TNode>
    where TNode : notnull
{
    public static readonly AdjacencyGraph<TNode> Empty = new([], _ => [], (_, _) => Fixed.Zero);

    private readonly Dictionary<TNode, int> numbers = [];

    public AdjacencyGraph(
        IEnumerable<TNode> seeds,
        Func<TNode, IEnumerable<TNode>> getNeighbors,
        Func<TNode, TNode, Fixed> getLength
    )
    {
        List<TNode> nodes = [];
        List<Edge[]> edges = [];
        foreach (var seed in seeds)
            Discover(seed);
        while (edges.Count < nodes.Count)
        {
            var from = nodes[edges.Count];
            edges.Add([.. getNeighbors(from).Select(to => new Edge(Discover(to), Units.From(getLength(from, to))))]);
        }
        (Nodes, Edges) = ([.. nodes], [.. edges]);

        int Discover(TNode node)
        {
            if (numbers.TryAdd(node, nodes.Count))
                nodes.Add(node);
            return numbers[node];
        }
    }

    internal TNode[] Nodes { get; }

    /// <summary>The steps out of each node, in the order of its neighbours.</summary>
    internal Edge[][] Edges { get; }

    internal bool TryGetNumber(TNode node, out int number) => numbers.TryGetValue(node, out number);

    internal readonly record struct Edge(int To, long Length);
}
