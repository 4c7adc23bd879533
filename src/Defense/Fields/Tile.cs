/*
 * Holds the data for finding ways across the field: grid cells with their path search values, and
 * graphs of patrol points. StageGraph.Of builds a new graph on each call, first adding the nodes
 * and then joining them with Connect or Chain. Joined points share an x or a y, so each join is a
 * straight horizontal or vertical line.
 */
namespace Vantrel.DefenseMode.Fields;

/// <summary>One cell of the world grid, with what the last path search wrote on it.</summary>
public sealed class Tile : Component
{
    public int X { get; set; }
    public int Y { get; set; }
    public Tile? Parent { get; set; }
    public bool Walkable { get; set; } = true;
    public bool Gate { get; set; }
    public int GCost { get; set; }
    public int HCost { get; set; }
    /// <summary>
    /// Computed on each read, so it follows changes to either cost.
    /// </summary>
    public int FCost => GCost + HCost;

    public override string ToString() => $"Tile({X},{Y})";
}

/// <summary>A point of a patrol graph and the points it joins.</summary>
public sealed class Node(float x, float y)
{
    public Vector2 Position { get; } = new(x, y);
    public List<Node> NeighborNodes { get; } = [];

    /// <summary>Joins this node to each one given, both ways, without looking for a join that exists.</summary>
    public void Connect(params Node[] nodes)
    {
        foreach (var node in nodes)
        {
            node.NeighborNodes.Add(this);
            NeighborNodes.Add(node);
        }
    }
}

/// <summary>The points that a stage's challenge monsters patrol between.</summary>
public sealed class StageGraph
{
    public List<Node> Nodes { get; } = [];

    /// <summary>
    /// The new node has no neighbours until it is connected.
    /// </summary>
    public Node AddNode(float x, float y)
    {
        var node = new Node(x, y);
        Nodes.Add(node);
        return node;
    }

    /// <summary>The graph of a stage; stages without challenge monsters have none.</summary>
    public static StageGraph? Of(int stage) =>
        stage switch
        {
            2 => Stage2(),
            3 => Stage3(),
            4 => Stage4(),
            5 => Stage5(),
            _ => null,
        };

    /// <summary>
    /// Forms two separate parts: a to f hold a loop through b, c, f and e, while g to n are one
    /// open line. No join links them, so a walk along neighbours stays in the part where it began.
    /// </summary>
    static StageGraph Stage2()
    {
        var graph = new StageGraph();
        var a = graph.AddNode(-6, 4.5f);
        var b = graph.AddNode(-1.5f, 4.5f);
        var c = graph.AddNode(0, 4.5f);
        var d = graph.AddNode(-6, -4.5f);
        var e = graph.AddNode(-1.5f, -4.5f);
        var f = graph.AddNode(0, -4.5f);
        var g = graph.AddNode(6, 6);
        var h = graph.AddNode(3, 6);
        var i = graph.AddNode(3, 3);
        var j = graph.AddNode(6, 3);
        var k = graph.AddNode(6, -3);
        var l = graph.AddNode(3, -3);
        var m = graph.AddNode(3, -6);
        var n = graph.AddNode(6, -6);
        a.Connect(b);
        b.Connect(c);
        d.Connect(e);
        e.Connect(f);
        e.Connect(b);
        f.Connect(c);
        g.Connect(h);
        h.Connect(i);
        i.Connect(j);
        j.Connect(k);
        k.Connect(l);
        l.Connect(m);
        m.Connect(n);
        return graph;
    }

    static StageGraph Stage3()
    {
        var graph = new StageGraph();
        float[] top = [-6, -1.5f, 1.5f, 6];
        // ToArray matters here: Select is lazy and its lambda adds a node, so reading the sequence
        // twice would add the points twice.
        var row6 = top.Select(x => graph.AddNode(x, 6)).ToArray();
        var row15 = new[] { -1.5f, 1.5f, 6 }.Select(x => graph.AddNode(x, 1.5f)).ToArray();
        var rowM15 = new[] { -1.5f, 1.5f, 6 }.Select(x => graph.AddNode(x, -1.5f)).ToArray();
        var rowM6 = top.Select(x => graph.AddNode(x, -6)).ToArray();
        Chain(row6);
        Chain(row15);
        Chain(rowM15);
        Chain(rowM6);
        // The outer rows have an extra point at x = -6, hence column + 1. For column 0 this joins
        // the four points at x = -1.5, from y = 6 down to y = -6.
        for (var column = 0; column < 3; column++)
            Chain(row6[column + 1], row15[column], rowM15[column], rowM6[column + 1]);
        return graph;
    }

    static StageGraph Stage4()
    {
        var graph = new StageGraph();
        var a = graph.AddNode(-6, 6);
        var b = graph.AddNode(6, 6);
        var c = graph.AddNode(-6, 1.5f);
        var d = graph.AddNode(6, 1.5f);
        var e = graph.AddNode(-6, -6);
        var f = graph.AddNode(6, -6);
        a.Connect(c);
        c.Connect(e);
        b.Connect(d);
        d.Connect(f);
        // The crossbar at y = 1.5 is the only link between the left and right lines.
        c.Connect(d);
        return graph;
    }

    static StageGraph Stage5()
    {
        var graph = new StageGraph();
        (float X, float Y)[] ring =
        [
            (-3, 4.5f),
            (-3, 3),
            (-4.5f, 3),
            (-4.5f, -3),
            (-3, -3),
            (-3, -4.5f),
            (3, -4.5f),
            (3, -3),
            (4.5f, -3),
            (4.5f, 3),
            (3, 3),
            (3, 4.5f),
        ];
        var nodes = ring.Select(point => graph.AddNode(point.X, point.Y)).ToArray();
        Chain(nodes);
        // Chain makes 11 joins for the 12 points; this one closes the ring, giving every point two
        // neighbours.
        nodes[^1].Connect(nodes[0]);
        return graph;
    }

    static void Chain(params Node[] nodes)
    {
        // Joins n nodes with n - 1 links; with one node or none the loop does not run.
        for (var i = 0; i + 1 < nodes.Length; i++)
            nodes[i].Connect(nodes[i + 1]);
    }
}
