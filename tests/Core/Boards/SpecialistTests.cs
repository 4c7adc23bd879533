/*
 * Runs single nodes or small trees on a board and checks what they leave behind: the state they
 * end in, the ticks they take, the board's variables, or the notes that See adds to Seen. Data
 * that a node looks up, such as skills, entity bases and waves, is registered by the test before
 * the run that needs it. Where a node listens for events, the tree is run first and the events are
 * triggered afterwards.
 */
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Nodes;
using Vantrel.Nodes.Actions;
using Vantrel.Nodes.Decorators;
using Vantrel.Nodes.Finders;
using Vantrel.Nodes.Tasks;
using static Vantrel.Tests.Model.Boards.Tree;

namespace Vantrel.Tests.Model.Boards;

/// <summary>The kinds that serve portals, cores and particular skills.</summary>
public class SpecialistTests : BoardFixture
{
    [Fact]
    public void APortalSpreadsItsWaveOverTwentyEightSeconds()
    {
        Node release = Make<ChaosOfTowerSpawnNode>(new { Level = 1, SpawnPosition = "12.5,8.5" });
        // With no wave registered yet, the node has nothing to release and fails.
        Assert.Equal(State.Failure, Run(release));

        var wave = new ChaosOfTowerStageBase
        {
            Group = 2,
            Stage = 1,
            PortalIndex = 1,
            Count = 4,
            MonsterCode = "Grunt",
            Power = Fixed.One,
        };
        Data.ChaosOfTowerStageBases[wave.Key] = wave;
        Data.EntityBases["Portal"] = new ProjectileBase { Code = "Portal" };
        // The decision's group and the wave's group are both 2.
        Battle.Room.RootDecision = new ChaosOfTowerBattleDecision(30, Battle, group: 2, defenseStage: 0, null, null);
        Entity portal = Battle.SpawnEntity(new ProjectileSpawner("Portal", General.TeamType.Red, default, default))!;
        List<int> spawnTicks = [];
        // Added after the portal has been spawned, so the portal itself is not counted.
        Battle.EventPublisher.AddListener<EntitySpawnedEvent>((_, _) => spawnTicks.Add(Battle.TickCount));

        // The spawn ticks are read from this counter, so setting it just before the run fixes the
        // numbers expected below.
        Battle.TickCount = -1;
        Run(release, portal);

        Assert.Equal((State.Success, 421), Finish());
        // Four monsters over 28 seconds are 7 seconds apart, which is 140 ticks at 20 a second.
        // The first comes at tick 1, and the run ends with the last, without waiting out another
        // 140.
        Assert.Equal([1, 140, 280, 420], spawnTicks);
    }

    /// <summary>
    /// A CoolMax of 0.5 is ten ticks, and the wait ends on the one after, the eleventh. A code with
    /// no skill behind it ends the wait on the first tick.
    /// </summary>
    [Theory]
    [InlineData("Nova", 11)]
    [InlineData("Unknown", 1)]
    public void ACoreWaitsForItsSkill(string skillCode, int ticks)
    {
        Data.SkillBases["Nova"] = new SkillBase { Code = "Nova", CoolMax = new Fixed(0.5) };
        Data.EntityBases["Orb"] = new CoreEntityBase { Code = "Orb", Skill2Code = skillCode };
        Run(
            new CoreSkillWaitNode(),
            Battle.SpawnEntity(new CoreSpawner("Orb", default, default, default, EquipGrade.Rare))
        );
        Assert.Equal((State.Success, ticks), Finish());
    }

    /// <summary>
    /// The finder's list reaches the second loop through "#all", yet its child must never run, so
    /// Seen holds just the two stored items.
    /// </summary>
    [Fact]
    public void ASimpleLoopTakesAStoredListButNotAFindersAnswer()
    {
        var stored = Make<LoopSimpleNode>(new { List = new List<object> { 1, "two" }, Output = "x" });
        Run(DataBase.Copy(stored).AddChild(See("#x")));
        Run(
            Sequence(
                Make<DetectCircleCollisionNode>(new { MaxRadius = 10000, Output = "all" }),
                Make<LoopSimpleNode>(new { List = "#all" }).AddChild(See("never"))
            )
        );
        Assert.Equal(["1", "two"], Seen);
    }

    [Fact]
    public void LinesAndSectorsFindOnlyWhatLiesAhead()
    {
        Entity ahead = Enemy(5.5, 2.5);
        // Two off the height of 2.5 at which the line ends: the line misses it, while the sector,
        // 90 degrees wide, takes it in. The third enemy, at x 0.5, must be in neither list.
        Entity aside = Enemy(5.5, 4.5);
        Enemy(0.5, 2.5);
        Run(
            Sequence(
                Make<DetectLineCollisionNode>(
                    new
                    {
                        BeginPosition = "#Self.Position",
                        EndPosition = "9,2.5",
                        IsEnemy = "True",
                        IsHittable = "True",
                        Output = "line",
                    }
                ),
                Make<DetectSectorCollisionNode>(
                    new
                    {
                        CenterPosition = "#Self.Position",
                        SectorPosition = "9,2.5",
                        Degrees = 90,
                        MaxRadius = 5,
                        IsEnemy = "True",
                        IsHittable = "True",
                        Output = "sector",
                    }
                )
            )
        );
        Assert.Equal([ahead], Variable<List<Entity>>("line"));
        Assert.Equal([ahead, aside], Variable<List<Entity>>("sector"));
    }

    [Fact]
    public void ListenersNameTheOtherParty()
    {
        Entity enemy = Enemy(5.5, 2.5);
        enemy.General.Level = 7;
        Run(
            Sequence(
                Make<ListenDodgeEventNode>(new { IsAttacker = true, Enemy = "dodger" }).AddChild(See("#dodger.Level")),
                Make<ListenDeadEventNode>(new { Taker = "dead" }).AddChild(See("#dead.State"))
            )
        );

        // In the first dodge Self is the taker, which IsAttacker rules out. In the second Self
        // attacks, so "dodger" names the enemy, whose level is 7.
        Battle.EventPublisher.TriggerEvent(Self, new EntityDodgeEvent { Attacker = enemy, Taker = Self });
        Battle.EventPublisher.TriggerEvent(enemy, new EntityDodgeEvent { Attacker = Self, Taker = enemy });
        // The Arrow's death would also note "Dead", so the single "Dead" expected below shows that
        // only the enemy's was heard.
        Battle.SpawnEntity(new ProjectileSpawner("Arrow", default, Vector.One, default))!.General.State = General
            .StateType
            .Dead;
        enemy.General.State = General.StateType.Dead;
        Tick();

        Assert.Equal(["7", "Dead"], Seen);
    }

    [Theory]
    [InlineData("Grunt", typeof(MonsterSpawner))]
    [InlineData("Squire", typeof(HeroSpawner))]
    public void ASummonJoinsItsCallersSideAtTheGivenLevel(string code, Type spawner)
    {
        Data.EntityBases["Squire"] = new HeroBase { Code = "Squire", MapSize = 2 };
        Entity caller = Enemy(9.5, 9.5);

        Run(
            Make<SpawnEntityNode>(
                new
                {
                    EntityCode = code,
                    Level = 7,
                    SpawnPosition = "6,6",
                    LookingPosition = "2,6",
                    Output = "new",
                }
            ),
            caller
        );

        Entity summon = Variable<Entity>("new");
        Assert.IsType(spawner, summon.Spawner);
        // Owner and team come from the caller, and the level from the input. The target vector is
        // the looking position less the spawn position: 2 - 6 = -4 and 6 - 6 = 0.
        Assert.Equal(
            (caller, General.TeamType.Red, 7, new Vector(-4, 0)),
            (summon.General.Owner, summon.General.Team, summon.General.Level, summon.General.TargetVector)
        );
    }

    [Fact]
    public void ABoardIsSeenOnceItIsActiveAndCanBeRemovedByItsGroup()
    {
        Data.NodeBoards["Burn"] = new NodeBoard("Burn", "Damage", 5, new DebugLogNode());
        Node isBurning = new CheckBoardNode().SetInOuts("#Self", "Burn");
        Self.Behavior.AddNodeBoard(Self, "Burn");
        // Adding a board only queues it, so it cannot be seen until its owner has ticked.
        Assert.Equal(State.Failure, Run(isBurning));

        Self.Tick();
        Assert.Equal(State.Success, Run(isBurning));

        // The key is the board's group, "Damage", not its code, "Burn".
        Run(Make<RemoveBoardNode>(new { Target = "#Self", Key = "Damage" }));
        Self.Tick();
        Assert.Equal(State.Failure, Run(isBurning));
    }

    [Fact]
    public void ChanceAndRandomPlacesDrawFromTheBattleInOrderAndNoChanceDrawsNothing()
    {
        // A second battle made the same way gives the same random sequence. One number is thrown
        // away for the chance of 1; if the chance of 0 drew as well, the twin would lag behind and
        // the place would differ.
        CoreRandom twin = CreateBattle().CombatRandom;
        twin.NextDouble();

        Run(
            Selector(
                Make<CheckRandomNode>(new { Chance = 0 }),
                Make<CheckRandomNode>(new { Chance = 1 }).AddChild(Make<GetRandomPositionNode>(new { Output = "spot" }))
            )
        );

        // Arguments are evaluated from left to right, so x is drawn before y, each from 0 to 15.
        Assert.Equal(new Vector(twin.Next(0, 16), twin.Next(0, 16)), Variable<Vector>("spot"));
    }

    [Fact]
    public void AListenerHearsOnlyTheBattleStateThatItNames()
    {
        Run(Make<ListenBattleStateChangedEventNode>(new { BattleState = "Overtime" }).AddChild(See("late")));

        // Both changes are made while the node listens, and one note must result: End leaves no
        // second "late".
        Battle.State = BattleController.BattleState.Overtime;
        Battle.State = BattleController.BattleState.End;
        Tick();

        Assert.Equal(["late"], Seen);
    }
}
