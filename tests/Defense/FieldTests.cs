/*
 * Builds an offline match for a stage and checks the geometry of its map: that spawns lead to the
 * crystal over walkable cells, that marked positions lie on the grid, and that patrol routes
 * close. The cell numbering and the order of the hero slots are pinned down too, since positions
 * are turned into indexes by them. The tests read the finished grid and never change it, so each
 * match is simply disposed at the end of its test.
 */
using Vantrel.DefenseMode.Fields;

namespace Vantrel.Tests.Defense;

/// <summary>The five stages' fields and the paths across them, as the match builds them.</summary>
public sealed class FieldTests
{
    public static TheoryData<int> Stages => [1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Stages))]
    public void EverySpawnReachesTheCrystalAndEveryPatrolPointIsOpen(int stage)
    {
        using var field = new OfflineMatch(stage);
        var grid = field.Map.WorldGrid;
        Assert.NotEmpty(grid.SpawnPositions);
        Assert.NotEmpty(grid.GatePositions);
        foreach (var spawn in grid.SpawnPositions)
        {
            var path = grid.Paths[spawn];
            // A path includes both of its ends, the spawn first and the crystal last.
            Assert.Equal(spawn, path[0]);
            Assert.Equal(grid.CrystalPositions, path[^1]);
            Assert.All(
                path,
                point => Assert.True(grid.GetTile(point)!.Walkable, $"stage {stage} walks through {point}")
            );
        }
        Vector2[] marked =
        [
            .. grid.HeroPositions,
            .. grid.BlockPositions,
            .. grid.SpawnPositions,
            grid.CrystalPositions,
        ];
        // 1.5 and its multiples are exact in floating point, so the remainder can be compared with
        // zero; -4.5 passes just as 4.5 does.
        Assert.All(
            marked,
            point =>
                Assert.True(
                    Math.Abs(point.X) <= 10 && Math.Abs(point.Y) <= 10 && point.X % 1.5f == 0 && point.Y % 1.5f == 0
                )
        );
        Assert.True(grid.HeroPositions.Count >= 20, $"stage {stage} has room for {grid.HeroPositions.Count} stacks");

        // A stage without a patrol graph has nothing further to check.
        if (StageGraph.Of(stage) is not { } graph)
            return;
        foreach (var node in graph.Nodes)
        {
            Assert.True(grid.GetTile(node.Position)!.Walkable, $"stage {stage} patrols into a wall at {node.Position}");
            Assert.NotNull(grid.FindPath(node.Position, grid.CrystalPositions, true));
        }
        var loop = field.Game.Open(grid.GetPatrolPath);
        Assert.True(loop.Count >= 30);
        // The patrol path is a closed loop, so its first point is repeated as its last.
        Assert.Equal(loop[0], loop[^1]);
    }

    [Fact]
    public void CellsAreCountedColumnByColumnAndPathsStepOneCellAtATime()
    {
        using var field = new OfflineMatch(1);
        var grid = field.Map.WorldGrid;
        var cell = grid.GetTile(1, 6)!;
        Assert.Equal((1, 6), (cell.X, cell.Y));
        // The children run down one column after another, so cell (1, 6) is child Height + 6.
        Assert.Same(grid.Object.Children[(1 * grid.Height) + 6].Get<Tile>(), cell);
        // Half the width to the right of the centre is already one past the last column, which
        // gives null and not the edge cell.
        Assert.Null(grid.GetTile(new Vector2(grid.Width * grid.CellSizeX / 2, 0)));
        // Less than a cell left of the grid still converts toward zero, to the first column.
        Assert.Equal(0, grid.GetTile(new Vector2((-grid.Width * grid.CellSizeX / 2) - 0.1f, 0))!.X);

        var path = grid.Paths[grid.SpawnPositions[0]];
        // A path of n points has n - 1 steps, and all of them must be exactly one cell long. A
        // diagonal step, about 1.41 cells, or a skipped cell would lower the count.
        Assert.Equal(
            path.Count - 1,
            path.Zip(path.Skip(1)).Count(step => Vector2.Distance(step.First, step.Second) == grid.CellSizeX)
        );
    }

    [Theory]
    [InlineData(1, 1.5f, 1.5f)]
    [InlineData(2, 3f, 0f)]
    [InlineData(4, -0.75f, -1.5f)]
    public void SlotsAreNumberedFromTheStagesCentrePointOutward(int stage, float x, float y)
    {
        using var field = new OfflineMatch(stage);
        var distances = field
            .Map.HeroSlots.Select(slot => Vector2.DistanceSquared(slot.Position, new Vector2(x, y)))
            .ToList();
        // The squared distance sorts as the distance does. Comparing the list with its sorted self
        // lets slots at equal distance stand in either order.
        Assert.Equal(distances.Order(), distances);
        Assert.Equal(Enumerable.Range(0, distances.Count), field.Map.HeroSlots.Select(slot => slot.Index));
    }
}
