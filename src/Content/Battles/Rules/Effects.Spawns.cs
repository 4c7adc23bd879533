using Vantrel.Content.Battles.Boards;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Nodes;
using static Vantrel.Content.Battles.Boards.Tree;

namespace Vantrel.Content.Battles.Rules;

internal static partial class Effects
{
    private const double ShotSpeed = 18;
    private const double PierceDistance = 14;
    private const double PierceRadius = 0.8;

    /// <summary>Fires a projectile at the subject; the effects happen when it arrives.</summary>
    public static Effect Shoot(Missile missile, params Effect[] effects) =>
        Launch(missile, shot => Sequence(Fly(PositionOf(Target), ShotSpeed), shot.Build(effects)));

    /// <summary>Fires a projectile through the subject; the effects happen once to every foe in its way.</summary>
    public static Effect Pierce(Missile missile, params Effect[] effects) =>
        Launch(
            missile,
            shot =>
                Try(
                    PointTowardsTarget("#end", PierceDistance),
                    During(
                        Sequence(
                            Detect(shot.Local("group"), Filter.Foe, Self, PierceRadius, newcomersOnly: true),
                            Aims.EachFound(shot, effects)
                        ),
                        Fly("#end", ShotSpeed)
                    )
                )
        );

    /// <summary>Calls monsters of the caster's level to its side.</summary>
    public static Effect Summon(string monsterCode, int count = 1) => scope => Times(count, Call(scope, monsterCode));

    /// <summary>Calls a helper whose strength follows the caster's own, not that of the monsters of the floor.</summary>
    public static Effect SummonFamiliar(string monsterCode, double lifeShare) =>
        scope =>
            Sequence(
                Call(scope, monsterCode),
                scope.Measure(Amount, 1),
                FixStat("#called", scope.Code, nameof(ICombat.Attack), Amount),
                FixStat("#called", scope.Code, nameof(ICombat.Accuracy), Of(scope.Caster, nameof(ICombat.Accuracy))),
                Multiply(Amount, Of(scope.Caster, nameof(ICombat.LifeMax)), lifeShare),
                FixStat("#called", scope.Code, nameof(ICombat.LifeMax), Amount),
                Gain("#called", Combat.EnergyType.Life, Amount)
            );

    private static Node Call(Scope scope, string monsterCode) =>
        Sequence(
            FindSpot("#spot", scope.Caster, Monsters.Named(monsterCode).Size),
            Spawn("#called", monsterCode, Of(scope.Caster, nameof(General.Level)), "#spot"),
            Play("#called", Fx.Summon, VisualSeconds)
        );

    // A projectile reads its shooter's stats through its owner, so only a creature can fire one.
    private static Effect Launch(Missile missile, Func<Scope, Node> flight) =>
        scope =>
        {
            if (scope.Caster != Self)
                throw new InvalidOperationException(
                    $"{scope.Code} fires a {missile} from something that has no stats."
                );
            var shot = new Scope(scope.Catalog, scope.Code, scope.Element, scope.Power) { Caster = Owner };
            var code = scope.Catalog.AddProjectile(
                $"{scope.Code}{missile}",
                missile,
                () => Sequence(flight(shot), RemoveSelf())
            );
            return Sequence(
                Spawn("#shot", code, 1, PositionOf(Self), PositionOf(scope.Subject)),
                Set(Of("#shot", nameof(General.Target)), scope.Subject)
            );
        };
}
