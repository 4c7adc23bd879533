/*
 * Initialize drives the setup: it numbers the cells, reads the stage's markers into position lists
 * and cell flags, then searches a path from each spawn to the crystal and places the portals.
 * Until it has run there are no cells, so look-ups and searches cannot work. World positions,
 * measured around the object as the grid's centre, and cell indices are joined by GetTile and
 * CentreOf. FindPath serves the spawn paths, paths from a given position and the legs of the
 * patrol loop, and it keeps its costs and parents on the shared tiles.
 */
using Vantrel.DefenseMode.Matches;

namespace Vantrel.DefenseMode.Fields;

/// <summary>
/// Turns a stage's tile map into the match's world: where slots, blocks, gates, spawns and the crystal are, which cells
/// monsters may walk, the path from every spawn point to the crystal, and the patrol loop of challenge monsters.
/// </summary>
public sealed class WorldGrid : Component
{
    const int PatrolLength = 15;
    /// <summary>
    /// Left, right, down, up: both arrays are read with the same index, so their entries must stay
    /// paired. The order also decides which neighbour joins the open list first, and so which of
    /// several equally short paths wins.
    /// </summary>
    static readonly int[] BoundX = [-1, 1, 0, 0];
    static readonly int[] BoundY = [0, 0, -1, 1];

    readonly List<Tile> tileList = [];
    readonly List<Vector2> heroes = [];
    readonly List<Vector2> blocks = [];
    readonly List<Vector2> spawns = [];
    readonly List<Vector2> gates = [];
    readonly Dictionary<Vector2, List<Vector2>> paths = [];
    readonly List<Vector2> patrolPath = [];
    TileMap tilemap = null!;
    Vector2 crystal;

    public int Width { get; set; } = StageLayouts.Columns;
    public int Height { get; set; } = StageLayouts.Rows;
    public float CellSizeX { get; set; } = 1.5f;
    public float CellSizeY { get; set; } = 1.5f;

    /// <summary>Makes a portal, unplaced.</summary>
    public Func<SceneObject>? Portal { get; set; }

    public List<Vector2> HeroPositions => [.. heroes];
    public List<Vector2> GatePositions => [.. gates];
    public List<Vector2> BlockPositions => [.. blocks];
    public List<Vector2> SpawnPositions => [.. spawns];
    public Vector2 CrystalPositions => crystal;
    public IReadOnlyDictionary<Vector2, List<Vector2>> Paths => paths;

    /// <summary>The number written as the name of the tile map's parent object.</summary>
    public int Stage => int.Parse(tilemap.Object.Parent!.Name, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The grid's cells; the first <see cref="Width"/> × <see cref="Height"/> children of its object.</summary>
    public static void AddCells(SceneObject grid, int width, int height)
    {
        // Initialize picks cells by child index, so they must come before other children such as
        // the portals.
        for (var i = 0; i < width * height; i++)
            new SceneObject("Tile").With<Tile>().SetParent(grid);
    }

    public void Initialize(TileMap stageTiles)
    {
        tilemap = stageTiles;
        tileList.Clear();
        var children = Object.Children;
        for (var i = 0; i < Width * Height; i++)
        {
            // Cells run column by column: with a Height of 10, child 23 becomes X 2, Y 3, and
            // GetTile finds it again at 2 × 10 + 3.
            var tile = children[i].Get<Tile>()!;
            (tile.Walkable, tile.X, tile.Y) = (true, i / Height, i % Height);
            tileList.Add(tile);
        }

        var (xMin, yMin, xMax, yMax) = tilemap.CellBounds;
        for (var y = yMin; y <= yMax; y++)
        {
            for (var x = xMin; x <= xMax; x++)
            {
                if (tilemap.GetTile(x, y) is not { } name)
                    continue;
                var world = tilemap.GetCellCenterWorld(x, y);
                ReadMarker(name, world);
                tilemap.SetTile(x, y, null);
            }
        }

        // Paths wait until the whole map is read, since a block or the crystal may be scanned
        // after a spawn. FindPath leaves out the start, so the spawn is put in front; with no
        // route the path is the spawn alone.
        foreach (var spawn in spawns)
        {
            var path = FindPath(spawn, crystal, true) ?? [];
            path.Insert(0, spawn);
            paths[spawn] = path;
        }
        foreach (var spawn in spawns)
            PlacePortal(spawn);
    }

    void ReadMarker(string name, Vector2 world)
    {
        switch (name)
        {
            case "hero":
                CellAt(world).Walkable = false;
                heroes.Add(world);
                break;
            case "block":
                CellAt(world).Walkable = false;
                blocks.Add(world);
                break;
            case "barrier":
                CellAt(world).Gate = true;
                gates.Add(world);
                break;
            case "spawn":
                spawns.Add(world);
                break;
            case "crystal":
                crystal = world;
                break;
        }
    }

    Tile CellAt(Vector2 world) =>
        GetTile(world) ?? throw new InvalidOperationException($"[WorldGrid] A marker at {world} lies outside the grid");

    void PlacePortal(Vector2 spawn)
    {
        if (Portal is null)
            return;
        var portal = Portal();
        portal.SetParent(Object);
        portal.Position = spawn - Object.Position;
        var path = paths[spawn];
        var direction = path.Count > 1 ? path[1] - spawn : Vector2.Zero;
        if (direction.Length() <= 0.00001f)
            direction = Vector2.Zero;
        // The portal is mirrored unless the first step leads left; a path of one point counts as
        // not left.
        portal.Scale = direction.X < 0 ? Vector2.One : new Vector2(-1, 1);
    }

    /// <summary>
    /// Measures from the grid's lower left corner, then divides by the cell size. With a Width of 4
    /// and cells 1.5 wide, a point 1 to the right of the object gives (1 + 3) / 1.5 = 2.67, so
    /// column 2.
    /// </summary>
    public Tile? GetTile(Vector2 position)
    {
        var origin = Object.WorldPosition;
        var x = (int)((position.X - origin.X + (Width * CellSizeX * 0.5f)) / CellSizeX);
        var y = (int)((position.Y - origin.Y + (Height * CellSizeY * 0.5f)) / CellSizeY);
        return x < 0 || x >= Width || y < 0 || y >= Height ? null : tileList[(x * Height) + y];
    }

    public Tile? GetTile(int x, int y) => IsInBounds(x, y) ? tileList[(x * Height) + y] : null;

    public bool IsInBounds(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>
    /// The way back from cell to world: column 2 of a grid 4 wide has its centre at 2.5 × 1.5 − 3 =
    /// 0.75.
    /// </summary>
    Vector2 CentreOf(Tile tile) =>
        Object.WorldPosition
        + new Vector2(
            ((tile.X + 0.5f) * CellSizeX) - (Width * CellSizeX * 0.5f),
            ((tile.Y + 0.5f) * CellSizeY) - (Height * CellSizeY * 0.5f)
        );

    /// <summary>
    /// A* over 4 neighbours, each step costing 1. Ties go to the lower estimate, then to the tile that joined the open
    /// list first. The costs stay on the tiles; a search reads only what it wrote itself.
    /// </summary>
    public List<Vector2>? FindPath(Vector2 start, Vector2 end, bool gate)
    {
        // Null means that a position is off the grid or that no route exists; an empty list means
        // that both positions share a cell. With gate true, gates can be walked through. The start
        // cell may be unwalkable, but another end cell must be walkable to be reached.
        var startTile = GetTile(start);
        var endTile = GetTile(end);
        if (startTile is null || endTile is null)
            return null;

        var open = new List<Tile> { startTile };
        var closed = new HashSet<Tile>();
        startTile.GCost = 0;
        startTile.HCost = CalculateHeuristic(startTile, endTile);
        while (open.Count > 0)
        {
            var current = open[0];
            for (var i = 1; i < open.Count; i++)
            {
                var candidate = open[i];
                if (
                    candidate.FCost < current.FCost
                    || (candidate.FCost == current.FCost && candidate.HCost < current.HCost)
                )
                    current = candidate;
            }

            if (current == endTile)
                return TraceBack(startTile, endTile);

            open.Remove(current);
            closed.Add(current);
            for (var direction = 0; direction < 4; direction++)
            {
                var neighbour = GetTile(current.X + BoundX[direction], current.Y + BoundY[direction]);
                if (neighbour is null || (!gate && neighbour.Gate))
                    continue;
                if (!neighbour.Walkable || closed.Contains(neighbour))
                    continue;
                var cost = current.GCost + CalculateDistance(current, neighbour);
                var isOpen = open.Contains(neighbour);
                // A tile outside the open list may still hold a cost from an earlier search, so
                // its GCost counts only when isOpen.
                if (cost >= neighbour.GCost && isOpen)
                    continue;
                neighbour.GCost = cost;
                neighbour.HCost = CalculateHeuristic(neighbour, endTile);
                neighbour.Parent = current;
                if (!isOpen)
                    open.Add(neighbour);
            }
        }
        return null;
    }

    List<Vector2> TraceBack(Tile startTile, Tile endTile)
    {
        var path = new List<Vector2>();
        // Stops at the start before reading its Parent, which may be left from an earlier search.
        for (var tile = endTile; tile != startTile; tile = tile.Parent!)
            path.Add(CentreOf(tile));
        path.Reverse();
        return path;
    }

    /// <summary>
    /// Counts the steps with nothing in the way, so it never exceeds the real cost, which A* needs
    /// to find a shortest path.
    /// </summary>
    public static int CalculateHeuristic(Tile a, Tile b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);

    public static int CalculateDistance(Tile a, Tile b) => 1;

    /// <summary>The shared path of a spawn point picked at random. Nobody changes it.</summary>
    public List<Vector2> GetPath() => paths[spawns[GameRandom.Range(0, spawns.Count)]];

    /// <summary>
    /// Searches anew at each call; unlike the stored paths, the result does not begin with the
    /// given position.
    /// </summary>
    public List<Vector2>? GetPath(Vector2 position) => FindPath(position, crystal, true);

    /// <summary>
    /// A loop of at least 15 points through the stage's patrol graph. A second challenge monster walks the loop of
    /// the one before, from a random point of it.
    /// </summary>
    public List<Vector2> GetPatrolPath()
    {
        if ((GameManager.Instance?.ChallengeMonsterAliveCount ?? 0) > 1 && patrolPath.Count > 0)
        {
            var turned = new List<Vector2>(patrolPath);
            var turns = GameRandom.Range(0, turned.Count);
            for (var i = 0; i < turns; i++)
            {
                // Each turn moves the last point to the front: one turn makes a, b, c into c, a,
                // b. Working on a copy leaves the stored loop as it was.
                var last = turned[^1];
                turned.RemoveAt(turned.Count - 1);
                turned.Insert(0, last);
            }
            return turned;
        }

        var graph =
            StageGraph.Of(GameManager.Stage)
            ?? throw new InvalidOperationException($"[WorldGrid] Stage {GameManager.Stage} has no patrol graph");
        patrolPath.Clear();
        while (!TryWalk(graph))
            patrolPath.Clear();

        // Appends the walk backwards so that it ends where it began: a, b, c becomes a, b, c, c,
        // b, a. The start index is read once, before the list grows.
        for (var i = patrolPath.Count - 1; i >= 0; i--)
            patrolPath.Add(patrolPath[i]);
        return [.. patrolPath];
    }

    bool TryWalk(StageGraph graph)
    {
        var current = graph.Nodes[GameRandom.Range(0, graph.Nodes.Count)];
        patrolPath.Add(current.Position);
        // The length is checked between legs only, so 13 points and a leg of 4 steps end at 17.
        while (patrolPath.Count < PatrolLength)
        {
            var candidates = current.NeighborNodes.Where(node => !patrolPath.Contains(node.Position)).ToList();
            if (candidates.Count == 0)
                return false;
            var next = candidates[GameRandom.Range(0, candidates.Count)];
            patrolPath.AddRange(FindPath(current.Position, next.Position, true) ?? []);
            current = next;
        }
        return true;
    }
}
