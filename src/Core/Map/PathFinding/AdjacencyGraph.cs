namespace Vantrel.Map.PathFinding;

/// <summary>Numbers the nodes that can be reached from some seeds and lists their neighbours. It never changes, so solvers can share it.</summary>
public sealed class AdjacencyGraph<TNode>
    where TNode : notnull
{
    public static readonly AdjacencyGraph<TNode> Empty = new([], _ => []);

    private readonly Dictionary<TNode, int> numbers = [];

    public AdjacencyGraph(IEnumerable<TNode> seeds, Func<TNode, IEnumerable<TNode>> getNeighbors)
    {
        List<TNode> nodes = [];
        List<int[]> neighbors = [];
        foreach (var seed in seeds)
            Discover(seed);
        while (neighbors.Count < nodes.Count)
            neighbors.Add([.. getNeighbors(nodes[neighbors.Count]).Select(Discover)]);
        (Nodes, Neighbors) = ([.. nodes], [.. neighbors]);

        int Discover(TNode node)
        {
            if (numbers.TryAdd(node, nodes.Count))
                nodes.Add(node);
            return numbers[node];
        }
    }

    internal TNode[] Nodes { get; }
    internal int[][] Neighbors { get; }

    internal bool TryGetNumber(TNode node, out int number) => numbers.TryGetValue(node, out number);
}
