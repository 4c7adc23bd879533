/*
 * Runs board nodes such as walks, jumps, pushes, finders, operators and combat tasks in a small
 * battle and checks what they leave behind. A test puts one node, or a short Sequence, on the
 * board made by Run, which also plays the first tick; Finish, Tick or the entity's own Tick then
 * drives the rest. Nodes hand values to one another through board variables, written as "way" and
 * read as "#way". Results are read from the entities, from those variables, from the Seen list
 * that See fills, from the log, or from events caught by a listener.
 */
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Nodes;
using Vantrel.Nodes.Actions;
using Vantrel.Nodes.Decorators;
using Vantrel.Nodes.Finders;
using Vantrel.Nodes.Operators;
using Vantrel.Nodes.Tasks;
using static Vantrel.Tests.Model.Boards.Tree;

namespace Vantrel.Tests.Model.Boards;

public class ActionTests : BoardFixture
{
    /// <summary>
    /// One tile to the right of Self, which the fixture spawns at 2.5, 2.5.
    /// </summary>
    private static readonly Vector NextTile = new(3.5, 2.5);

    [Fact]
    public void AWalkEndsOnTheStepThatWouldPassItsGoal()
    {
        Fixed estimate = default;
        // Added before Run, since the event may already come in Run's own tick. One tile at speed
        // 2 gives the estimate of 0.5 seconds checked below.
        Battle.EventPublisher.AddListener<EntityMoveEvent>(
            (_, args) => estimate = ((EntityMoveEvent)args).EstimatedTime
        );
        Run(Walk(NextTile));
        // Finish does not count the tick played by Run. Ten steps of 0.1 cover the tile, and one
        // more tick is needed to end the walk exactly on the goal.
        Assert.Equal((State.Success, 11), Finish());
        Assert.Equal((NextTile, new Fixed(0.5)), (Self.General.Position, estimate));

        Run(new RollbackWalkNode());
        Finish();
        Assert.Equal(Self.Spawner.SpawnPosition, Self.General.Position);
    }

    [Fact]
    public void AWalkerFailsAtOnceOnSomebodyStandingAndWaitsForSomebodyPassing()
    {
        Entity other = Enemy(3.5, 2.5);
        // The spawner made the other entity hold this tile, so the walk fails in its first tick.
        Assert.Equal(State.Failure, Run(Walk(NextTile)));

        // Reserving another tile marks the entity as about to leave. The walker now stays Running
        // for a while, and fails after 4 more ticks because the tile is never freed.
        other.General.ReservePosition(new Vector(4.5, 2.5));
        Run(Walk(NextTile));
        Assert.Equal((State.Failure, 4), Finish());

        // Starting from Walk makes the change to Idle visible: waiting must set it, and resuming
        // must set Walk again.
        Self.General.State = General.StateType.Walk;
        Run(Walk(NextTile));
        Tick(3);
        Assert.Equal(General.StateType.Idle, Self.General.State);
        // Holding the next tile frees the goal in the middle of the wait. The walk then takes the
        // same 11 ticks as one that never had to wait.
        other.General.HoldPosition(new Vector(4.5, 2.5));
        Assert.Equal((State.Success, 11), Finish());
        Assert.Equal(General.StateType.Walk, Self.General.State);
    }

    /// <summary>
    /// A duration of 0.5 at time scale 2 lasts 0.25 seconds, which is 5 ticks of 0.05 and one to
    /// finish. Zero duration still needs one more tick to land, while time scale 0 succeeds within
    /// Run's tick and leaves Self where it stood.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 3.5)]
    [InlineData(0.5, 2, 6, 3.5)]
    [InlineData(0.5, 0, 0, 2.5)]
    public void AJumpTakesItsScaledTime(double duration, double timeScale, int ticks, double x)
    {
        Run(
            Make<JumpNode>(
                new
                {
                    Destination = NextTile,
                    Duration = duration,
                    TimeScale = timeScale,
                }
            )
        );
        Assert.Equal((State.Success, ticks), Finish());
        Assert.Equal(new Vector(x, 2.5), Self.General.Position);
    }

    /// <summary>
    /// At speed 20 the flier covers one tile a tick. Without KeepsMoving it stops on the goal at
    /// 3.5; with it, the goal only sets the direction and the flight ends at 24.5.
    /// </summary>
    [Theory]
    [InlineData(false, 3.5)]
    [InlineData(true, 24.5)]
    public void AFlierStopsAtItsGoalOrBeyondTheMargin(bool keepsMoving, double x)
    {
        Run(
            Make<FlyNode>(
                new
                {
                    Destination = NextTile,
                    MoveSpeed = 20,
                    KeepsMoving = keepsMoving,
                }
            )
        );
        Finish();
        Assert.Equal(new Vector(x, 2.5), Self.General.Position);
    }

    /// <summary>
    /// The push leads away from ForcePosition. From 1.5 a force of 1 moves Self to the free tile at
    /// 3.5, but a force of 2 would land on the enemy at 4.5 and fails without moving at all. From
    /// Self's own position there is no direction, so that fails too.
    /// </summary>
    [Theory]
    [InlineData("1.5,2.5", 1, State.Success, 3.5)]
    [InlineData("1.5,2.5", 2, State.Failure, 2.5)]
    [InlineData("2.5,2.5", 1, State.Failure, 2.5)]
    public void APushNeedsADirectionAndAFreePlace(string from, int force, State result, double x)
    {
        Enemy(4.5, 2.5);
        Assert.Equal(
            result,
            Run(
                Make<PushNode>(
                    new
                    {
                        Target = "#Self",
                        ForcePosition = from,
                        Force = force,
                    }
                )
            )
        );
        Assert.Equal(new Vector(x, 2.5), Self.General.Position);
    }

    /// <summary>
    /// Radius 2 reaches just the enemy at 4.5. Radius 9999 adds the one at 12.5 but still leaves
    /// out the dead enemy and Self; from 10000 on the filters no longer apply, and all four
    /// entities are counted.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(9999, 2)]
    [InlineData(10000, 4)]
    public void ADetectorFiltersUnlessItCoversEverything(int radius, int count)
    {
        Enemy(4.5, 2.5);
        Enemy(12.5, 2.5);
        Enemy(3.5, 2.5).General.State = General.StateType.Dead;
        Run(Detector().With("MaxRadius", radius));
        Assert.Equal(count, Variable<List<Entity>>("found").Count);
    }

    [Fact]
    public void ADetectorReportsEachEntryOnceAndLeavesKeptListsAlone()
    {
        Entity enemy = Enemy(4.5, 2.5);
        Run(Detector().With("OnCollisionEnterOnly", true));
        List<List<Entity>> answers = [Variable<List<Entity>>("found")];
        // Staying inside gives nothing new, leaving gives nothing, and coming back counts as a
        // fresh entry.
        foreach (double x in new[] { 4.5, 12.5, 4.5 })
        {
            enemy.General.Position = new Vector(x, 2.5);
            Tick();
            answers.Add(Variable<List<Entity>>("found"));
        }
        // Counted only after the last tick, so a finder that cleared and refilled one shared list
        // would spoil the earlier answers and fail here.
        Assert.Equal([1, 0, 0, 1], answers.Select(answer => answer.Count));
    }

    [Fact]
    public void ACopiedListOutlivesTheNextRunOfItsFinder()
    {
        Entity enemy = Enemy(4.5, 2.5);
        // The condition lets the copy happen in the first tick only, as the last step raises Level
        // from 0 to 1. In the second tick the detector runs again, but "first" is not written.
        Run(
            Sequence(Detector(), If("#Self.Level", CompareType.Equal, 0), Set("first", "#found"), Set("#Self.Level", 1))
        );
        enemy.General.Position = new Vector(12.5, 2.5);
        Tick();
        // If Set stored the finder's own list instead of a copy, "first" would be empty as well.
        Assert.Equal((1, 0), (Variable<List<Entity>>("first").Count, Variable<List<Entity>>("found").Count));
    }

    [Fact]
    public void APathLeadsRoundAnObstacleAndIsEmptyOnceInRange()
    {
        // A standing ally on the straight line between Self and the target forces the path to
        // bend.
        Spawn(General.TeamType.Blue, 4.5, 2.5);
        Self.General.Target = Enemy(7.5, 2.5);
        Node find = Make<FindPathPositionsNode>(
            new
            {
                Target = "#Target",
                Range = 1,
                Output = "way",
            }
        );

        // The loop hands the positions one by one to the walk as "step", so Self follows the whole
        // path before the sequence succeeds.
        Run(
            Sequence(
                find,
                Make<LoopPositionNode>(new { PositionList = "#way", Output = "step" }).AddChild(Walk("#step"))
            )
        );
        Assert.NotEmpty(Variable<List<Point>>("Path"));
        Assert.Equal(State.Success, Finish().Item1);
        Assert.True(Self.GetAdjustRangeToAttack(Self.General.Target) <= 1);

        // The finished tree starts over on this tick. Self is already in range, so the search
        // succeeds with an empty way, the loop has nothing to walk, and the "Path" of the first
        // search is gone.
        Assert.Equal(State.Success, Tick());
        Assert.Empty(Variable<List<Vector>>("way"));
        Assert.Null(Board.FetchKey("#Path"));
    }

    [Fact]
    public void AWayThatWasReadOutlivesTheNextSearch()
    {
        Spawn(General.TeamType.Blue, 4.5, 2.5);
        Entity enemy = Self.General.Target = Enemy(9.5, 2.5);
        Run(Make<FindPathPositionsNode>(new { Target = "#Target", Range = 1 }));
        List<Point> read = Variable<List<Point>>("Path");
        // A separate copy of the points; comparing the list with itself later would prove nothing.
        Point[] seen = [.. read];

        // Moving the target makes the search in the next tick produce a different path, which must
        // go into a new list rather than into the one already read.
        enemy.General.HoldPosition(new Vector(2.5, 9.5));
        Tick();

        Assert.Equal(seen, read);
        Assert.NotEqual(seen, Variable<List<Point>>("Path"));
    }

    [Fact]
    public void EmptyPositionsLieBesideTheTarget()
    {
        Entity enemy = Self.General.Target = Enemy(7.5, 7.5);
        Run(
            Sequence(
                Make<FindEmptyPositionsNode>(
                    new
                    {
                        Target = "#Target",
                        Range = 1,
                        Output = "all",
                    }
                ),
                Make<FindNearestEmptyPositionNode>(new { Target = "#Target", Output = "nearest" })
            )
        );
        // Ties the two finders together: the nearest position is also the first in the full list.
        Assert.Equal(Variable<Vector>("nearest"), Variable<List<Vector>>("all")[0]);
        Assert.Equal(Fixed.One, Vector.Distance(Variable<Vector>("nearest"), enemy.General.Position));
    }

    [Fact]
    public void OperatorsAndReadersWriteTheirResult()
    {
        // Self faces left, which AdjustLineLength uses as its line when none is given: length 2
        // becomes -2, 0.
        Self.General.TargetVector = -Vector.UnitX;
        (string Result, Node Node)[] cases =
        [
            (
                "5",
                Make<NumericOperatorNode>(
                    new
                    {
                        ValueA = "2.5",
                        Operator = "Multiple",
                        ValueB = 2,
                        Output = "x",
                    }
                )
            ),
            (
                "7",
                Make<NumericOperatorNode>(
                    new
                    {
                        ValueA = 7,
                        Operator = "Subtract",
                        Output = "x",
                    }
                )
            ),
            (
                "<1, 2>",
                Make<OperateVectorNode>(
                    new
                    {
                        ValueA = "3,6",
                        Operator = "Divide",
                        ValueB = "3,3",
                        Output = "x",
                    }
                )
            ),
            ("5", Make<CalculateLineLengthNode>(new { EndPosition = "3,4", Output = "x" })),
            ("<-2, 0>", Make<AdjustLineLengthNode>(new { Length = 2, Output = "x" })),
            (
                "<3, 9>",
                Make<CalculatePositionYNode>(
                    new
                    {
                        BeginPosition = "3,4",
                        YPosition = 9,
                        Output = "x",
                    }
                )
            ),
            (
                "<1, 2>",
                Make<RotatePositionNode>(
                    new
                    {
                        CenterPosition = "1,1",
                        TargetPosition = "2,1",
                        Degrees = 90,
                        Output = "x",
                    }
                )
            ),
            ("<9, 8>", Make<ToRelativePositionNode>(new { Position = "1,0", Output = "x" })),
            (
                "<1.5, 3.5>",
                Make<ToRelativePositionNode>(
                    new
                    {
                        Target = "#Self",
                        Position = "1,1",
                        Output = "x",
                    }
                )
            ),
            ("1.5", new AddValuePerSecondNode().SetInOuts(1, 10, "x")),
            (
                "4",
                Make<SetRandomVariableNode>(
                    new
                    {
                        Min = 4,
                        Max = 4,
                        Output = "x",
                    }
                )
            ),
            ("3", Make<GetDungeonActNode>(new { Act = "x" })),
        ];
        // The cases share the variable "x" and the growing Seen list, so only the last entry
        // belongs to the current case. A missing ValueB leaves 7 as it is, vectors divide by
        // component, and an offset of 1, 1 from Self at 2.5, 2.5 gives 1.5, 3.5. The act of 3
        // comes from the fixture's stage records.
        Assert.All(
            cases,
            test =>
            {
                Run(Sequence(test.Node, See("#x")));
                Assert.Equal(test.Result, Seen[^1]);
            }
        );
    }

    /// <summary>
    /// "x" is set to 1 beforehand on purpose: if the node passed and left it alone, See would find
    /// the old value and the sequence would succeed.
    /// </summary>
    [Fact]
    public void AMissingSynergyLeavesNoValue() =>
        Assert.Equal(
            State.Failure,
            Run(Sequence(Set("x", 1), Make<GetSynergyLevelNode>(new { Code = "Knight", Level = "x" }), See("#x")))
        );

    /// <summary>A task that adds 5 to its owner's attack for good, in a pipe of that code and group, stacked up to three.</summary>
    static Node AddAttack(string code, string group) =>
        Make<AddCombatPipeNode>(
            new
            {
                Target = "#Self",
                Code = code,
                Group = group,
                Operator = "Add",
                AbilityName = "Attack",
                Value = 5,
                Duration = -1,
                StackLimit = 3,
            }
        );

    [Fact]
    public void TasksStackModifiersAndChangeEnergy()
    {
        Node rage = AddAttack("Rage", "Buff");
        // The loop adds the pipe twice, so there are 2 stacks and Attack goes from 10 to 20.
        // Removing by the group name "Buff" takes both away again, and a change of 30 lowers Life
        // from 100 to 70.
        Run(
            Sequence(
                Make<LoopNumberNode>(new { MaxNumber = 2 }).AddChild(rage),
                Make<CountPipeStackNode>(
                    new
                    {
                        Target = "#Self",
                        PipeCode = "Rage",
                        Output = "x",
                    }
                ),
                See("#x"),
                See("#Self.Attack"),
                Make<RemoveCombatPipeNode>(new { Target = "#Self", Key = "Buff" }),
                See("#Self.Attack"),
                Make<ChangeEnergyNode>(new { Target = "#Self", Value = 30 }),
                See("#Self.Life")
            )
        );
        Assert.Equal(["2", "20", "10", "70"], Seen);
    }

    // A task gives the pipes it adds one kind while its inputs stay as they were, and a new kind once they change.
    [Fact]
    public void ATaskWhoseInputsChangeAddsPipesOfTheNewKind()
    {
        // Neither variable is set yet, and this first run leaves no pipe behind, as the final list
        // shows.
        Run(AddAttack("#code", "#group"));
        foreach (
            var (code, group) in new[] { ("Rage", "Buff"), ("Rage", "Buff"), ("Fury", "Buff"), ("Rage", "Debuff") }
        )
        {
            // One and the same task node runs in every round; only the variables it reads change
            // between ticks.
            Board.SetVariable("#code", code);
            Board.SetVariable("#group", group);
            Tick();
        }

        // The last stacks onto the first pipe, which keeps its group.
        Assert.Equal(
            ["Rage Buff 3", "Fury Buff 1"],
            Self.Combat!.Pipes.Select(pipe => $"{pipe.Code} {pipe.Group} {pipe.StackCount}")
        );
    }

    [Fact]
    public void TasksFailWithoutATargetOrItsCombat()
    {
        // Self has no target here. The log line carries the board code and the node's number,
        // which is how a failing node can be found.
        Assert.Equal(State.Failure, Run(new AttackNode { Number = 4 }));
        Assert.Equal(["[Node][Test:4][AttackNode] Target Is Null"], Log);

        // A projectile has no combat part, so a target that exists can still make the task fail.
        Node arrow = Make<SpawnEntityNode>(new { EntityCode = "Arrow", Output = "arrow" });
        Assert.Equal(State.Failure, Run(Sequence(arrow, Make<ChangeEnergyNode>(new { Target = "#arrow" }))));
    }

    [Fact]
    public void ASecondSummonWaitsUntilTheFirstIsGone()
    {
        Assert.Equal(
            State.Success,
            Run(Make<PreventDuplicateSpawnNode>(new { EntityCode = "Arrow", Output = "arrow" }))
        );
        // The summoner is recorded as owner of what it summons.
        Assert.Same(Self, Variable<Entity>("arrow").General.Owner);
        Assert.Equal(State.Failure, Tick());
        // Once the arrow has left the battle the same node may spawn again, without a new board.
        Battle.RemoveEntity(Variable<Entity>("arrow"));
        Assert.Equal(State.Success, Tick());
    }

    [Fact]
    public void AStunBoardHoldsLaterBoardsUntilItExpires()
    {
        // Stun has order 1 and Count order 2, so Stun is the earlier board and can hold Count
        // back.
        Data.NodeBoards["Stun"] = new NodeBoard(
            "Stun",
            "CrowdControl",
            1,
            Make<SkipBehaviorBoardNode>(new { BoardOrderToSkip = -1 })
        );
        // Adds 1 to Level whenever the board is ticked, which turns Level into a counter of the
        // ticks that were not skipped.
        Data.NodeBoards["Count"] = new NodeBoard(
            "Count",
            "AI",
            2,
            Make<NumericOperatorNode>(
                new
                {
                    ValueA = "#Self.Level",
                    ValueB = 1,
                    Output = "#Self.Level",
                }
            )
        );
        Self.Behavior.AddNodeBoard(Self, "Count");
        // This board only places Stun on Self. It is not ticked again, because the loop below
        // ticks the entity and thereby its own boards.
        Run(
            Make<AddBoardNode>(
                new
                {
                    Target = "#Self",
                    BoardCode = "Stun",
                    Duration = 0.1,
                }
            )
        );

        // Stun lasts 0.1 seconds, or 2 ticks of 0.05, so Count runs in 3 of the 5.
        for (int tick = 0; tick < 5; tick++)
            Self.Tick();
        Assert.Equal(3, Self.General.Level);
    }

    [Fact]
    public void AnEffectWithoutDurationOrTargetPlaysForEver()
    {
        EntityPlayEffectEvent? effect = null;
        // The listener keeps the event so that its contents can be checked after the run.
        Battle.EventPublisher.AddListener<EntityPlayEffectEvent>((_, args) => effect = (EntityPlayEffectEvent)args);
        Run(Make<PlayEffectNode>(new { EffectCode = "Fog" }));
        // With no Duration given the event carries the largest Fixed value, and a missing Target
        // is passed on as null rather than making the task fail.
        Assert.Equal(
            ("Fog", "Test", Fixed.MaxValue, null),
            (effect!.Code, effect.NodeBoardCode, effect.Duration, effect.Target)
        );
    }

    /// <summary>
    /// Speed 2 is 0.1 tiles a tick, at 20 ticks a second. The destination may be a Vector or a key
    /// such as "#step".
    /// </summary>
    private static Node Walk(object destination) => Make<WalkNode>(new { Destination = destination, MoveSpeed = 2 });
}
