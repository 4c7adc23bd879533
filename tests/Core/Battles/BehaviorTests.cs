/*
 * Checks how an entity's node boards are added, ordered, resisted, skipped and removed. Each test
 * registers boards in the data, adds them to an entity by code, and reads the list after a tick,
 * because additions and removals are queued until then. A tick lasts 0.05 seconds, which the
 * expected durations rest on. RemoveNodeBoard is given a code in some places and a group in
 * others.
 */
using Vantrel.Event;
using Vantrel.Nodes;
using Vantrel.Nodes.Tasks;
using static Vantrel.Maps.Tile;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Model.Battles;

public class BehaviorTests : BattleFixture
{
    /// <summary>
    /// Both boards share a group and order 5, so New drives Old out. Adding New again raises no
    /// event but sets its time from 9 seconds to 0.1, even though that is shorter; otherwise it
    /// would outlast the few ticks here.
    /// </summary>
    [Fact]
    public void ABoardReplacesItsOrderAndRenewsItsCode()
    {
        AddBoard("Old", "Buff", 5);
        AddBoard("New", "Buff", 5);
        var (hero, _) = StartDuel();
        var changes = Record<EntityNodeBoardChangedEvent>();

        foreach (var (code, seconds) in new[] { ("Old", 9), ("New", 9), ("New", 0.1) })
        {
            hero.Behavior.AddNodeBoard(hero, code, new(seconds));
            Battle.Tick();
        }
        // This tick uses up the second half of the 0.1 seconds. The board is still listed at zero,
        // and only the tick after that removes it.
        Battle.Tick();
        Assert.Single(hero.Behavior.GetNodeBoardList());
        Battle.Tick();

        Assert.Equal(
            [("Old", true), ("Old", false), ("New", true), ("New", false)],
            changes.Select(change => (change.Code, change.IsAdded))
        );
    }

    /// <summary>
    /// A quarter of 2 seconds resisted leaves 1.5, and one tick makes it 1.45. A Buff is not
    /// shortened: 2 becomes 1.95. Full resistance leaves no time, so the board is not there at all
    /// (null), while a duration of -1 means permanent, is not resisted and reads as the largest
    /// double.
    /// </summary>
    [Theory]
    [InlineData("CrowdControl", 0.25, 2, 1.45)]
    [InlineData("Debuff", 0.5, 2, 0.95)]
    [InlineData("Buff", 0.5, 2, 1.95)]
    [InlineData("CrowdControl", 1, 2, null)]
    [InlineData("CrowdControl", 1, -1, double.MaxValue)]
    public void ResistanceShortensHarmfulBoards(string group, double rate, double seconds, double? leftAfterATick)
    {
        AddBoard("Hex", group, 5);
        var (hero, _) = StartDuel();
        hero.Combat!.CrowdControlReductionRate = hero.Combat.DebuffReductionRate = new(rate);

        hero.Behavior.AddNodeBoard(hero, "Hex", new(seconds));
        Battle.Tick();

        Assert.Equal(
            leftAfterATick,
            hero.Behavior.TryGetNodeBoard("Hex", out var board) ? (double)board.Duration : null
        );
    }

    /// <summary>
    /// Boards run in ascending order whatever order they were added in. Board 2 runs before the
    /// skip at 3, board 7 falls within the skip's limit of 7, and 8 lies beyond it. Success on the
    /// root node shows that a board has run.
    /// </summary>
    [Fact]
    public void ASkipReachesOnlyUpToItsOrderAndOrderZeroNeverRuns()
    {
        var (hero, _) = StartDuel();
        AddBoard("Skip", "AI", 3, new SkipBehaviorBoardNode().With("BoardOrderToSkip", 7));
        hero.Behavior.AddNodeBoard(hero, "Skip");
        foreach (var order in new[] { 8, 0, 7, 2 })
        {
            AddBoard($"{order}", "AI", order);
            hero.Behavior.AddNodeBoard(hero, $"{order}");
        }
        Battle.Tick();

        Assert.Equal(
            [2, 3, 8],
            hero.Behavior.GetNodeBoardList()
                .Where(board => board.RootNode.State == State.Success)
                .Select(board => board.Order)
        );
    }

    [Fact]
    public void TheBoardsLeftAfterARemovalKeepTheirOrder()
    {
        var (hero, _) = StartDuel();
        foreach (
            var (code, group, order) in new[]
            {
                ("Aim", "AI", 1),
                ("Rage", "Buff", 2),
                ("Think", "AI", 3),
                ("Walk", "AI", 4),
            }
        )
        {
            AddBoard(code, group, order);
            hero.Behavior.AddNodeBoard(hero, code);
        }
        Battle.Tick();
        // Removes by group, which takes Rage out of the middle, so the boards behind it must close
        // up without changing places.
        hero.Behavior.RemoveNodeBoard("Buff");
        Battle.Tick();

        Assert.Equal(["Aim", "Think", "Walk"], hero.Behavior.GetNodeBoardList().Select(board => board.Code));
    }

    [Fact]
    public void AProjectileGoesFromOneBoardToSeveralInOrderAndBackToNone()
    {
        var (hero, _) = StartDuel();
        var arrow = Spawn(new ProjectileSpawner("Arrow", TeamType.Blue, Vector.One, Vector.One), hero);
        foreach (var (code, order) in new[] { ("Fly", 3), ("Aim", 1), ("Hit", 2) })
            AddBoard(code, "AI", order);
        // Adds all the given codes before a single tick, so boards added together must be sorted
        // by order and not by arrival.
        string[] Step(params string[] added)
        {
            foreach (var code in added)
                arrow.Behavior.AddNodeBoard(arrow, code);
            Battle.Tick();
            return [.. arrow.Behavior.GetNodeBoardList().Select(board => board.Code)];
        }

        Assert.Equal(["Fly"], Step("Fly"));
        arrow.Behavior.RemoveNodeBoard("Fly");
        Assert.Empty(Step());
        Assert.Equal(["Fly"], Step("Fly"));
        // Adding a board that is already there must not list it twice.
        Assert.Equal(["Fly"], Step("Fly"));
        Assert.Equal(["Aim", "Hit", "Fly"], Step("Aim", "Hit"));
        Assert.True(arrow.Behavior.TryGetNodeBoard("Hit", out _));
        arrow.Behavior.RemoveNodeBoard("AI");
        Assert.Empty(Step());
    }

    [Fact]
    public void DeathFreesTheTilesAndDropsPassingBoardsEvenQueuedOnes()
    {
        AddBoard("Rage", "Buff", 1);
        AddBoard("Poison", "Damage", 2);
        AddBoard("Think", "AI", 3);
        var (hero, monster) = StartDuel();
        hero.Behavior.AddNodeBoard(hero, "Rage");
        hero.Behavior.AddNodeBoard(hero, "Think");
        Battle.Tick();
        // Queued after the tick, so Poison has not yet joined the list when the hero dies.
        hero.Behavior.AddNodeBoard(monster, "Poison");
        var deaths = Record<EntityDeadEvent>();

        hero.Set("state", StateType.Dead);
        hero.General.State = StateType.Dead;
        Battle.Tick();

        Assert.Equal(["Think"], hero.Behavior.GetNodeBoardList().Select(board => board.Code));
        Assert.Equal(
            TileState.None,
            Battle.BattleMap.GetBlockState(monster, hero.General.Position, excludeCaller: false)
        );
        // One death event, although the state was set in two places. An unknown code throws as
        // soon as it is added, without waiting for a tick, and the message names it.
        Assert.Single(deaths);
        Assert.Contains(
            "Missing",
            Assert.Throws<KeyNotFoundException>(() => hero.Behavior.AddNodeBoard(hero, "Missing")).Message
        );
    }
}
