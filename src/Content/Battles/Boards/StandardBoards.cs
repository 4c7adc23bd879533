using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Nodes;
using Vantrel.Nodes.Decorators;
using static Vantrel.Content.Battles.Boards.Tree;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Content.Battles.Boards;

/// <summary>The trees that make a creature act at all: dying, finding a foe, walking up, striking and casting.</summary>
internal static class StandardBoards
{
    public const string DeathCode = "Death";
    public const string RollbackCode = "RollbackWalk";

    /// <summary>The board that the entity tester puts on what it tests when that may not attack.</summary>
    public const string HeldCode = "TesterCommon";

    // Also how long a blocked walker waits before it plans again, which is the costliest thing in a crowd.
    private const double IdleSeconds = 0.3;
    private const int StepsPerPlan = 2;

    // Another hero may be standing on one's place until it has reached its own.
    private const int HomecomingTries = 20;

    // Paths are planned between whole tiles, while bodies can stand up to this far off theirs.
    private const double RangeSlack = 0.75;

    // Shares of a swing. The tick that each wait overruns makes up the rest.
    private const double SwingWindUp = 0.48;
    private const double SwingRecovery = 0.42;

    private const double CastPeak = 0.7;
    private const double CoreCastSeconds = 0.5;

    public static Node Death() =>
        Selector(
            IfOutOfLife(SetState(StateType.Dead), SkipLaterBoards()),
            IfMatches(Self, Filter.Fallen, SkipLaterBoards())
        );

    public static Node IfOutOfLife(params Node[] then) =>
        If(Of(Self, nameof(ICombat.Life)), CompareType.LessOrEqual, 0, then);

    /// <summary>Stands still and does nothing else, for as long as the board lasts.</summary>
    public static Node Held() => Sequence(StandFirm(), SetState(StateType.Idle), Exclusively(WaitForever()));

    public static Node Rollback() =>
        Exclusively(
            Try(Retry(HomecomingTries, SetState(StateType.Walk), Wait(0), WalkHome())),
            SetState(StateType.Idle),
            RemoveThisBoard()
        );

    public static Node Disabled(Fx effect) =>
        Sequence(StandFirm(), SetState(StateType.Hold), PlayWhileBoardLasts(effect), Exclusively(WaitForever()));

    /// <summary>Keeps to a foe that is in range; otherwise takes the nearest and, if it can, walks up to it.</summary>
    public static Node Attack(double range, bool walks, Node blow)
    {
        var attackSpeed = Of(Self, nameof(ICombat.AttackSpeed));
        var swing = IfRange(
            CompareType.LessOrEqual,
            range + RangeSlack,
            Face(Target),
            SetState(StateType.Skill1),
            Wait(SwingWindUp, attackSpeed),
            blow,
            Wait(SwingRecovery, attackSpeed)
        );
        return Selector(
            Sequence(
                Selector(
                    IfMatches(Target, Filter.Foe, IfRange(CompareType.LessOrEqual, range)),
                    TargetNearestFoe(Self)
                ),
                walks ? Selector(Approach(range), swing) : swing
            ),
            Sequence(SetState(StateType.Idle), Wait(IdleSeconds))
        );
    }

    /// <summary>Casts once the skill is charged and, unless it needs no foe, the creature is trading blows.</summary>
    public static Node Cast(double gestureSeconds, bool needsFoe, Node effects)
    {
        var fullCharge = Of(Self, nameof(ICombat.SkillCoolMax));
        var cast = Sequence(
            Lose(Self, Combat.EnergyType.SkillCool, fullCharge),
            SetState(StateType.Skill2),
            Exclusively(
                Wait(gestureSeconds * CastPeak),
                Try(needsFoe ? Sequence(KeepOrFindFoe(), effects) : effects),
                Wait(gestureSeconds * (1 - CastPeak)),
                SetState(StateType.Idle)
            )
        );
        return If(
            Of(Self, nameof(ICombat.SkillCool)),
            CompareType.GreaterOrEqual,
            fullCharge,
            needsFoe ? IfState(Self, StateType.Skill1, IfMatches(Target, Filter.Foe, cast)) : cast
        );
    }

    /// <summary>A core keeps to its hero's side, and falls and rises with it.</summary>
    public static Node Follow() =>
        Selector(
            IfMatches(Owner, Filter.Fallen, SetState(StateType.Dead), SkipLaterBoards()),
            Sequence(
                Set(PositionOf(Self), PositionOf(Owner)),
                Set(Of(Self, nameof(General.TargetVector)), Of(Owner, nameof(General.TargetVector))),
                IfMatches(Self, Filter.Fallen, SetState(StateType.Idle))
            )
        );

    public static Node CoreCast(Node effects) =>
        Sequence(
            WaitForCoreSkill(),
            TargetNearestFoe(Owner),
            SetState(StateType.Skill2),
            effects,
            Wait(CoreCastSeconds),
            SetState(StateType.Idle)
        );

    public static Node KeepOrFindFoe() => Selector(IfMatches(Target, Filter.Foe), TargetNearestFoe(Self));

    private static Node TargetNearestFoe(string from) =>
        Sequence(Detect("#foes", Filter.Foe, from, Anywhere), ForFirst(1, OrderType.Asc, from, "#foes", Target, Try()));

    private static Node Approach(double range) =>
        IfRange(
            CompareType.Greater,
            range,
            FindPath("#steps", range),
            SetState(StateType.Walk),
            ForFirstPositions(
                StepsPerPlan,
                "#steps",
                "#step",
                Selector(IfRange(CompareType.LessOrEqual, range), Walk("#step"))
            )
        );
}
