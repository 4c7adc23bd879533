using Vantrel.Maps.PathFinding;
using Vantrel.Model.Battle;

namespace Vantrel.Maps;

public sealed partial class BattleMap
{
    // Searches on the grid share one solver per thread: battles run on several, each wholly on one.
    [ThreadStatic]
    private static GridPathSolver? gridSolver;

    /// <summary>Free locations for a footprint within a distance of the target, nearest first. Reads the map lazily.</summary>
    public IEnumerable<Point> FindEmptyPositions(int mapSize, Entity target, Fixed distance)
    {
        var origin = target.General.GetCurrentMapLocation();
        foreach (var entry in NearFinder.GetTileInfos(mapSize, target.General.MapSize))
        {
            if (entry.Distance > distance)
                yield break;
            var candidate = new Point(origin.X + entry.Point.X, origin.Y + entry.Point.Y);
            if (GetBlockState(GetMapRectFromLocation(candidate, mapSize), null) == Tile.TileState.None)
                yield return candidate;
        }
    }

    /// <summary>
    /// The tiles to walk until the target's centre is within <paramref name="distance"/>, or null when there is no way.
    /// Occupied tiles are only expensive, so the way to a walled-in target leads through the wall.
    /// </summary>
    public List<Point>? FindPath(Entity entity, Entity target, Fixed distance)
    {
        List<Point> path = [];
        return FindPath(entity, target, distance, path) ? path : null;
    }

    /// <summary>
    /// Fills the list, emptied first, with the tiles of <see cref="FindPath(Entity, Entity, Fixed)"/>; false when
    /// there is no way.
    /// </summary>
    public bool FindPath(Entity entity, Entity target, Fixed distance, List<Point> path)
    {
        var start = entity.General.GetCurrentMapLocation();
        var end = OntoGrid(target.General.GetCurrentMapLocation());
        var callerData = new CallerData(entity, target, distance);
        var solver = gridSolver ??= new GridPathSolver();

        // A start just off the grid needs a graph with itself in it; one farther off has no neighbour to lead on
        // from, so its walk goes by the nearest tile. A target off the grid (one that a tester has put there, say) is
        // walked towards as far as the grid goes: the search has no node for it to end on.
        bool found;
        if (IsInside(start.X, start.Y))
            found = solver.FindPath(this, start, end, callerData, entity.IgnoresObstacles, path);
        else if (TileGraph.GetNeighbors(start).Any())
        {
            path.Clear();
            var way = CreateSolver(TileGraph.Connect(start))
                .FindPath(start, end, callerData, entity.IgnoresObstacles)
                .Path;
            found = way is not null;
            if (way is not null)
                path.AddRange(way);
        }
        else
        {
            found = solver.FindPath(this, OntoGrid(start), end, callerData, entity.IgnoresObstacles, path);
            if (found)
                path.Insert(0, OntoGrid(start));
        }

        if (
            found
            && path.Count == 0
            && !GetWorldPosition(start, entity.General.MapSize).Equals(entity.General.Position)
        )
            path.Add(start);
        return found;
    }

    private static Point OntoGrid(Point location) =>
        new(Math.Clamp(location.X, 0, Side - 1), Math.Clamp(location.Y, 0, Side - 1));

    private PathSolver<Point, CallerData> CreateSolver(AdjacencyGraph<Point> graph)
    {
        var solver = new PathSolver<Point, CallerData>(new TileGraph(this));
        solver.UseAdjacencyGraph(graph);
        return solver;
    }
}
