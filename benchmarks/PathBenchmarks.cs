using BenchmarkDotNet.Attributes;
using Vantrel.Content;
using Vantrel.Maps;
using Vantrel.Maps.PathFinding;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Tests.Content.Battles;

namespace Vantrel.Benchmarks;

/// <summary>
/// A path query across the battle map, against the same search done plainly and against a bare breadth-first flood of
/// the same grid.
/// </summary>
[MemoryDiagnoser]
public class PathBenchmarks
{
    const int Side = 16;

    readonly int[] distances = new int[Side * Side];
    readonly int[] queue = new int[Side * Side];

    BattleController battle = null!;
    Entity walker = null!;
    Entity target = null!;

    public enum Obstacle
    {
        None,
        Wall,

        /// <summary>The worst case: the search covers the whole map before it pays to go through.</summary>
        WalledIn,
    }

    [ParamsAllValues]
    public Obstacle InTheWay { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        GameData.Install();
        battle = new BattleController(new Skirmish(1).Room, allowsBattleLog: false);
        (walker, target) = (Place(2, 5), Place(13, 9));
        if (InTheWay == Obstacle.Wall)
        {
            for (var y = 3; y <= 11; y += 2)
                Place(8, y);
        }
        else if (InTheWay == Obstacle.WalledIn)
        {
            foreach (var x in (int[])[11, 13, 15])
            foreach (var y in (int[])[7, 9, 11])
                Place(x, y);
        }
    }

    [Benchmark(Baseline = true)]
    public int Flood()
    {
        Array.Fill(distances, -1);
        var (head, tail) = (0, 1);
        distances[queue[0] = 2 * Side + 5] = 0;
        while (head < tail)
        {
            var tile = queue[head++];
            for (var x = tile / Side - 1; x <= tile / Side + 1; x++)
            for (var y = tile % Side - 1; y <= tile % Side + 1; y++)
            {
                if ((uint)x < Side && (uint)y < Side && distances[x * Side + y] < 0)
                    distances[queue[tail++] = x * Side + y] = distances[tile] + 1;
            }
        }
        return tail;
    }

    // A walker marks the map anew between any two of its queries.
    [Benchmark]
    public List<Point>? FindPath()
    {
        battle.BattleMap.UpdateEntity(walker);
        return battle.BattleMap.FindPath(walker, target, walker.GetAdjustDistanceToAttack(target, Fixed.One));
    }

    /// <summary>
    /// The same search written the plainest way: the map's weights read and each tile's footprint weighed when it is
    /// first reached, the same steps and estimate, and the library's queue, which keeps a tile's dearer entries and
    /// skips them when they come up. It finds a way as cheap as the query's, but takes equally cheap tiles in whatever
    /// order its queue gives.
    /// </summary>
    [Benchmark]
    public int PlainSearch()
    {
        var map = battle.BattleMap;
        map.UpdateEntity(walker);
        map.ReadWeights(walker, plainWeights);
        var (start, end) = (walker.General.GetCurrentMapLocation(), target.General.GetCurrentMapLocation());
        var goal = Units.From(walker.GetAdjustDistanceToAttack(target, Fixed.One));
        var size = walker.General.MapSize;
        var offset = (target.General.MapSize & 1) - (size & 1);
        long Estimate(int x, int y)
        {
            var (dx, dy) = (2 * (end.X - x) + offset, 2 * (end.Y - y) + offset);
            return TileGraph.CountHalfTileDistance(dx * dx + dy * dy) - goal;
        }

        Array.Fill(plainCosts, long.MaxValue);
        Array.Clear(plainDone);
        plainQueue.Clear();
        var first = start.X * Side + start.Y;
        plainCosts[first] = 0;
        plainCameFrom[first] = -1;
        plainQueue.Enqueue(first, Estimate(start.X, start.Y));
        while (plainQueue.TryDequeue(out var tile, out _))
        {
            if (plainDone[tile])
                continue;
            plainDone[tile] = true;
            var (x, y) = (tile / Side, tile % Side);
            if (tile == end.X * Side + end.Y || Estimate(x, y) <= 0)
                return Trace(tile);
            for (var nextX = x - 1; nextX <= x + 1; nextX++)
            for (var nextY = y - 1; nextY <= y + 1; nextY++)
            {
                var next = nextX * Side + nextY;
                if ((uint)nextX >= Side || (uint)nextY >= Side || plainDone[next])
                    continue;
                var step = nextX != x && nextY != y ? Diagonal : Straight;
                var cost = plainCosts[tile] + step + FootprintWeight(nextX, nextY, size) * Units.PerOne;
                if (cost >= plainCosts[next])
                    continue;
                (plainCosts[next], plainCameFrom[next]) = (cost, tile);
                plainQueue.Enqueue(next, cost + Estimate(nextX, nextY));
            }
        }
        return 0;
    }

    static readonly long Straight = Units.From(Fixed.One);
    static readonly long Diagonal = Units.From(TileGraph.Sqrt2);

    readonly int[] plainWeights = new int[Side * Side];
    readonly long[] plainCosts = new long[Side * Side];
    readonly bool[] plainDone = new bool[Side * Side];
    readonly int[] plainCameFrom = new int[Side * Side];
    readonly PriorityQueue<int, long> plainQueue = new(Side * Side);

    // The heaviest tile under the walker's footprint there; the outside weighs as a tile stood on.
    int FootprintWeight(int x, int y, int size)
    {
        var (left, bottom) = (x - size / 2, y - size / 2);
        if ((left | bottom) < 0 || Math.Max(left, bottom) + size > Side)
            return BattleMap.StayWeight;
        var weight = 0;
        for (var column = left; column < left + size; column++)
        for (var row = bottom; row < bottom + size; row++)
            weight = Math.Max(weight, plainWeights[column * Side + row]);
        return weight;
    }

    int Trace(int tile)
    {
        var steps = 0;
        for (; plainCameFrom[tile] >= 0; tile = plainCameFrom[tile])
            steps++;
        return steps;
    }

    Entity Place(int x, int y) =>
        battle.SpawnEntity(
            new MonsterSpawner(
                "Goblin",
                1,
                Fixed.One,
                EntityRank.Normal,
                General.TeamType.Red,
                new Vector(x, y),
                Vector.One
            )
        )!;
}
