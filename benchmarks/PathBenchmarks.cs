using BenchmarkDotNet.Attributes;
using Vantrel.Content;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Tests.Content.Battles;

namespace Vantrel.Benchmarks;

/// <summary>A path query across the battle map, against a bare breadth-first flood of the same grid.</summary>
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
