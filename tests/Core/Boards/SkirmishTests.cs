/*
 * Plays whole battles from templates built in code and reduces each to one text that can be
 * compared. The constructor registers the boards of two entities, Grunt and Arrow: a Grunt picks a
 * target, walks into range and spawns an Arrow, which flies to its owner's target and attacks. The
 * test runs the same seed on several tasks at once over those shared templates, and again after
 * the templates have been copied, and expects the same text each time.
 */
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Nodes;
using Vantrel.Nodes.Actions;
using Vantrel.Nodes.Decorators;
using Vantrel.Nodes.Finders;
using Vantrel.Nodes.Tasks;
using static Vantrel.Tests.Model.Boards.Tree;

namespace Vantrel.Tests.Model.Boards;

public class SkirmishTests : BoardFixture
{
    public SkirmishTests()
    {
        // The condition comes first, so while life is above zero the sequence fails there and
        // neither the state nor the skipping of boards is touched.
        Add(
            "Grunt",
            "Die",
            1,
            Sequence(
                If("#Self.Life", CompareType.LessOrEqual, 0),
                Make<SetStateNode>(new { EntityState = "Dead" }),
                Make<SkipBehaviorBoardNode>(new { BoardOrderToSkip = -1 })
            )
        );
        // A target that still passes the check is kept, since a selector stops at its first
        // success. Otherwise the circle search fills "foes", and the loop, ordered from the
        // Grunt's own position and limited to one, stores a new "#Target" for the Fight board,
        // which comes later in order.
        Add(
            "Grunt",
            "Aim",
            2,
            Selector(
                Make<CheckEntityNode>(
                    new
                    {
                        Target = "#Target",
                        IsEnemy = "True",
                        IsHittable = "True",
                    }
                ),
                Sequence(
                    Make<DetectCircleCollisionNode>(
                        new
                        {
                            MaxRadius = 99,
                            IsEnemy = "True",
                            IsHittable = "True",
                            Output = "foes",
                        }
                    ),
                    Make<LoopEntityNode>(
                            new
                            {
                                EntityList = "#foes",
                                OrderBy = "Asc",
                                OrderPosition = "#Self.Position",
                                LimitCount = 1,
                                Output = "#Target",
                            }
                        )
                        .AddChild(new DebugLogNode())
                )
            )
        );
        // Three choices, tried in order: shoot when the target is within 3, else walk one step of
        // a path that leads to within 3, else wait. The two ranges belong together: if the path
        // were allowed to end farther off than the shot reaches, a Grunt could arrive and still
        // not shoot.
        Add(
            "Grunt",
            "Fight",
            3,
            Selector(
                Sequence(
                    Make<CheckRangeNode>(
                        new
                        {
                            Target = "#Target",
                            Operator = "LessOrEqual",
                            Range = 3,
                        }
                    ),
                    Wait(0.5),
                    Make<SpawnEntityNode>(new { EntityCode = "Arrow", SpawnPosition = "#Self.Position" })
                ),
                Sequence(
                    Make<FindPathPositionsNode>(
                        new
                        {
                            Target = "#Target",
                            Range = 3,
                            Output = "way",
                        }
                    ),
                    Make<LoopPositionNode>(
                            new
                            {
                                PositionList = "#way",
                                LimitCount = 1,
                                Output = "step",
                            }
                        )
                        .AddChild(Make<WalkNode>(new { Destination = "#step", MoveSpeed = "#Self.MoveSpeed" }))
                ),
                Wait(0.2)
            )
        );
        // The target is copied from the owner first, because the flight and the attack both read
        // it. ForceSuccessNode lets the outer sequence go on to the removal even when the copy,
        // the flight or the attack fails; without it such an Arrow would stay in the battle.
        Add(
            "Arrow",
            "Fly",
            1,
            Sequence(
                new ForceSuccessNode().AddChild(
                    Sequence(
                        Set("#Target", "#Owner.Target"),
                        Make<FlyNode>(new { Destination = "#Target.Position", MoveSpeed = 12 }),
                        Make<AttackNode>(
                            new
                            {
                                Target = "#Target",
                                Element = "Melee",
                                Value = "#Owner.Attack",
                            }
                        )
                    )
                ),
                Make<RemoveEntityNode>(new { Target = "#Self" })
            )
        );
    }

    [Fact]
    public async Task SharedTemplatesGiveOneFightOnEveryThreadAndAfterJson()
    {
        string[] fights = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => Fight(seed: 5))));
        Data.NodeBoards = DataBase.Copy(Data.NodeBoards);

        // Single demands that all the parallel fights gave one text. The fight it is compared with
        // runs on the copied templates, as they were replaced just above.
        Assert.Equal(Assert.Single(fights.Distinct()), Fight(seed: 5));
        // A different seed must change the text, which shows that the summary does react to how a
        // fight goes.
        Assert.NotEqual(fights[0], Fight(seed: 6));
        Assert.Empty(Log);
    }

    private static BattleController Deploy(int seed)
    {
        // Blue stands in one column, y from 5.5 to 9.5. Red fills two columns by remainder and
        // whole division: index 11 gives x = 12.5 + 1 and y = 5.5 + 5, so 13.5, 10.5.
        BattleController battle = CreateBattle(seed);
        for (int index = 0; index < 5; index++)
            Spawn(battle, General.TeamType.Blue, 2.5, 5.5 + index);
        for (int index = 0; index < 12; index++)
            Spawn(battle, General.TeamType.Red, 12.5 + index % 2, 5.5 + index / 2);
        return battle;
    }

    private static string Fight(int seed)
    {
        BattleController battle = Deploy(seed);
        // HashCode is seeded afresh in each process, so its result can be compared within one test
        // run but not written down as an expected value. It also depends on the order of the
        // entities.
        var state = new HashCode();
        while (battle.State == BattleController.BattleState.Battle)
        {
            battle.Tick();
            foreach (Entity entity in battle.Entities)
                state.Add((entity.General.Position, entity.General.State, entity.Combat?.Life));
        }

        // All five that Deploy gave Blue must be dead, so a battle that ended without being fought
        // out cannot pass as a matching one.
        Assert.Equal(5, battle.GetDeadCombatEntities(General.TeamType.Blue).Count());
        return $"{battle.TickCount} {state.ToHashCode()}";
    }

    /// <summary>
    /// The entity's base must already be in Data, as its list of board codes is extended here.
    /// </summary>
    private void Add(string entityCode, string code, int order, Node root)
    {
        Data.NodeBoards[code] = new NodeBoard(code, "AI", order, root);
        Data.EntityBases[entityCode].NodeBoardCodes.Add(code);
    }
}
