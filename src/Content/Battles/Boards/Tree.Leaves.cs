/*
 * Builds the leaves of behaviour trees: each method creates a new node and, where it has inputs,
 * fills them by name through With. Calling a method only describes a step; the work happens when
 * the tree runs. Strings given for entities, positions and numbers are mostly keys of variables
 * that the node looks up, while literal numbers become Operands. The variable to be written is
 * named by the first parameter, except in Strike, where it is an optional last one.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Pipes;
using Vantrel.Nodes;
using Vantrel.Nodes.Actions;
using Vantrel.Nodes.Finders;
using Vantrel.Nodes.Operators;
using Vantrel.Nodes.Tasks;

namespace Vantrel.Content.Battles.Boards;

internal static partial class Tree
{
    private const string MapCentre = "8,8";

    public static Node Wait(double seconds) => Wait(seconds, 1);

    /// <summary>
    /// Speed may be a key, as in the attack swing, where the owner's attack speed sets the pace of
    /// both waits.
    /// </summary>
    public static Node Wait(double seconds, Operand speed) =>
        With(new WaitNode(), ("Seconds", seconds), ("Speed", speed));

    /// <summary>Makes a tree that repeats do so at that interval: a wait overruns by a tick, and starting over takes another.</summary>
    public static Node WaitRound(double seconds) => Wait(seconds - 2.0 / BattleController.TickPerSecond);

    /// <summary>
    /// At speed 0 the one second never passes, so the wait ends only when something outside it
    /// does, such as the removal of the board.
    /// </summary>
    public static Node WaitForever() => Wait(1, 0);

    public static Node WaitForCoreSkill() => new CoreSkillWaitNode();

    public static Node SetState(General.StateType state) => With(new SetStateNode(), ("EntityState", state));

    /// <summary>
    /// A string value is taken as a key and copies that variable; only a number is a literal.
    /// Follow uses this to copy its owner's position.
    /// </summary>
    public static Node Set(string key, Operand value) =>
        With(new SetVariableNode(), ("Source", value), ("Output", key));

    /// <summary>
    /// Literal operands are rounded to 5 decimals on conversion: 1.0 / 3 goes in as 0.33333, and
    /// 0.000004 becomes 0.
    /// </summary>
    public static Node Calculate(string result, Operand left, OperatorType operation, Operand right) =>
        With(
            new NumericOperatorNode(),
            ("ValueA", left),
            ("Operator", operation),
            ("ValueB", right),
            ("Output", result)
        );

    public static Node Multiply(string result, Operand left, Operand right) =>
        Calculate(result, left, OperatorType.Multiple, right);

    public static Node ReadSynergyLevel(string level, SynergyCode synergy) =>
        With(new GetSynergyLevelNode(), ("Code", synergy), ("Level", level));

    public static Node ReadPipe(string value, string entity, string code) =>
        With(new GetCombatPipeValueNode(), ("Target", entity), ("PipeCode", code), ("Output", value));

    /// <summary>
    /// The result should not be taken as sorted; TargetNearestFoe passes it through ForFirst in
    /// ascending order to get the nearest.
    /// </summary>
    public static Node Detect(string list, Filter filter, string around, double radius, bool newcomersOnly = false) =>
        Filtered(
            new DetectCircleCollisionNode(),
            filter,
            ("CenterPosition", PositionOf(around)),
            ("MaxRadius", radius),
            ("OnCollisionEnterOnly", newcomersOnly),
            ("Output", list)
        );

    /// <summary>A wedge of less than 180 degrees that opens from one entity towards another.</summary>
    public static Node DetectWedge(
        string list,
        Filter filter,
        string apex,
        string towards,
        double degrees,
        double radius
    ) =>
        Filtered(
            new DetectSectorCollisionNode(),
            filter,
            ("CenterPosition", PositionOf(apex)),
            ("SectorPosition", PositionOf(towards)),
            ("Degrees", degrees),
            ("MaxRadius", radius),
            ("Output", list)
        );

    /// <summary>A free spot beside an entity, for a footprint of that size or, at 0, for the board's owner.</summary>
    public static Node FindSpot(string spot, string near, int mapSize = 0) =>
        With(new FindNearestEmptyPositionNode(), ("Target", near), ("MapSize", mapSize), ("Output", spot));

    /// <summary>
    /// Always leads to the board's current target, so one must be chosen first. Approach walks at
    /// most two of the steps before it plans again.
    /// </summary>
    public static Node FindPath(string steps, double range) =>
        With(new FindPathPositionsNode(), ("Target", Target), ("Range", range), ("Output", steps));

    /// <summary>The point at a given distance from the board's owner, in the direction of its target.</summary>
    public static Node PointTowardsTarget(string point, double distance) =>
        With(
            new AdjustLineLengthNode(),
            ("BeginPosition", PositionOf(Self)),
            ("EndPosition", PositionOf(Target)),
            ("Length", distance),
            ("Output", point)
        );

    public static Node Face(string entity) => With(new LookAtPositionNode(), ("Position", PositionOf(entity)));

    /// <summary>
    /// The speed is passed as a key instead of a number, so the tree holds no fixed speed for its
    /// creature.
    /// </summary>
    public static Node Walk(string destination) =>
        With(
            new WalkNode(),
            ("Destination", destination),
            ("MoveSpeed", Of(Self, nameof(ICombat.MoveSpeed))),
            ("LooksAhead", true)
        );

    public static Node WalkHome() => new RollbackWalkNode();

    /// <summary>
    /// Timed by duration, whatever the distance, whereas Fly is given a speed.
    /// </summary>
    public static Node Jump(string destination, double seconds) =>
        With(
            new JumpNode(),
            ("Destination", destination),
            ("Duration", seconds),
            ("TimeScale", 1),
            ("LooksAhead", true)
        );

    public static Node Fly(string destination, double speed) =>
        With(new FlyNode(), ("Destination", destination), ("MoveSpeed", speed), ("LooksAhead", true));

    /// <summary>An interrupted walker keeps the tiles it had reserved. A push too small to see gives them back.</summary>
    public static Node StandFirm() =>
        Try(With(new PushNode(), ("Target", Self), ("ForcePosition", "-1000,8"), ("Force", 0.001)));

    /// <summary>
    /// Leave dealt null when no later node needs the result.
    /// </summary>
    public static Node Strike(string entity, Element element, Operand damage, string? dealt = null) =>
        With(new AttackNode(), ("Target", entity), ("Element", element), ("Value", damage), ("Output", dealt));

    public static Node Gain(string entity, Combat.EnergyType energy, Operand amount) =>
        ChangeEnergy(entity, energy, amount, isPositive: true);

    /// <summary>
    /// The amount is given as a positive number and IsPositive carries the direction: Cast passes
    /// the full charge to take all of it away.
    /// </summary>
    public static Node Lose(string entity, Combat.EnergyType energy, Operand amount) =>
        ChangeEnergy(entity, energy, amount, isPositive: false);

    /// <summary>
    /// Times out after the given seconds; pass Forever for a lasting change, as FixStat does.
    /// </summary>
    public static Node AddPipe(
        string entity,
        string code,
        string group,
        PipeOperator operation,
        string stat,
        Operand value,
        double seconds,
        int stackLimit = 1
    ) =>
        With(
            new AddCombatPipeNode(),
            ("Target", entity),
            ("Code", code),
            ("Group", group),
            ("Operator", operation),
            ("AbilityName", stat),
            ("Value", value),
            ("Duration", seconds),
            ("StackLimit", stackLimit)
        );

    /// <summary>Sets a stat for good, past its limits.</summary>
    public static Node FixStat(string entity, string code, string stat, Operand value) =>
        AddPipe(entity, code, Combat.SpecialGroup, PipeOperator.Fix, stat, value, Forever);

    public static Node RemovePipes(string entity, string key) =>
        With(new RemoveCombatPipeNode(), ("Target", entity), ("Key", key));

    /// <summary>
    /// The board is named by its code, not passed as a tree. Its order matters, since an added
    /// board evicts one that holds the same order.
    /// </summary>
    public static Node AddBoard(string entity, string code, double seconds) =>
        With(new AddBoardNode(), ("Target", entity), ("BoardCode", code), ("Duration", seconds));

    public static Node RemoveBoards(string entity, string key) =>
        With(new RemoveBoardNode(), ("Target", entity), ("Key", key));

    /// <summary>
    /// Without a Key the node removes the board it runs in, so it belongs at the end of a sequence,
    /// as in Rollback.
    /// </summary>
    public static Node RemoveThisBoard() => With(new RemoveBoardNode(), ("Target", Self));

    /// <summary>
    /// Reaches only boards of a higher order: Death at 100 stops skills and attacks, but LastStand
    /// at 10 and Deathbed at 20 have already had their turn.
    /// </summary>
    public static Node SkipLaterBoards() => With(new SkipBehaviorBoardNode(), ("BoardOrderToSkip", Behavior.SkipAll));

    /// <summary>
    /// The rank is always Normal, and without lookingAt the newcomer faces the centre of the map.
    /// </summary>
    public static Node Spawn(string spawned, string code, Operand level, string position, string? lookingAt = null) =>
        With(
            new SpawnEntityNode(),
            ("EntityCode", code),
            ("Level", level),
            ("Rank", EntityRank.Normal),
            ("SpawnPosition", position),
            ("LookingPosition", lookingAt ?? MapCentre),
            ("Output", spawned)
        );

    /// <summary>
    /// Takes level and position from the board's owner and stores no reference to what it spawns.
    /// </summary>
    public static Node ReleaseTowerWave() =>
        With(
            new ChaosOfTowerSpawnNode(),
            ("Level", Of(Self, nameof(General.Level))),
            ("SpawnPosition", PositionOf(Self)),
            ("LookingPosition", MapCentre)
        );

    public static Node RemoveSelf() => With(new RemoveEntityNode(), ("Target", Self));

    public static Node Play(string entity, Fx effect, double seconds, bool endsWithTarget = false) =>
        With(
            new PlayEffectNode(),
            ("Target", entity),
            ("EffectCode", effect),
            ("Duration", seconds),
            ("WillRemoveWithTarget", endsWithTarget)
        );

    /// <summary>
    /// Has no duration: the effect is tied to the board, so that in Disabled it disappears together
    /// with the ailment.
    /// </summary>
    public static Node PlayWhileBoardLasts(Fx effect) =>
        With(new PlayEffectNode(), ("Target", Self), ("EffectCode", effect), ("WillRemoveWithBoard", true));

    private static Node ChangeEnergy(string entity, Combat.EnergyType energy, Operand amount, bool isPositive) =>
        With(
            new ChangeEnergyNode(),
            ("Target", entity),
            ("EnergyType", energy),
            ("Value", amount),
            ("IsPositive", isPositive)
        );
}
