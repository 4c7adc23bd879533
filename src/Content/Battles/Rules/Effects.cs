using Vantrel.Content.Battles.Boards;
using Vantrel.Model.Battle;
using Vantrel.Nodes.Decorators;
using static Vantrel.Content.Battles.Boards.Tree;
using static Vantrel.Model.Battle.Components.Combat;

namespace Vantrel.Content.Battles.Rules;

/// <summary>The vocabulary of skills. A <c>share</c> is a share of the skill's power, which multiplies the caster's attack.</summary>
internal static partial class Effects
{
    private const string Amount = "#amount";
    private const double HitSeconds = 0.5;
    private const double VisualSeconds = 1.5;
    private const double LeapSeconds = 0.3;

    public static Effect All(params Effect[] effects) => scope => scope.Build(effects);

    public static Effect Show(Fx visual) => scope => Play(scope.Subject, visual, VisualSeconds);

    public static Effect Damage(double share = 1) =>
        scope =>
            scope.IfAlive(
                scope.Measure(Amount, share),
                Strike(scope.Subject, scope.Element, Amount),
                Play(scope.Subject, Enum.Parse<Fx>($"Hit{scope.Element}"), HitSeconds)
            );

    /// <summary>Damage that heals the caster by as much as it dealt.</summary>
    public static Effect Drain(double share = 1) =>
        scope =>
            scope.IfAlive(
                scope.Measure(Amount, share),
                Strike(scope.Subject, scope.Element, Amount, dealt: Amount),
                Play(scope.Subject, Fx.Drain, VisualSeconds),
                Try(IfMatches(scope.Caster, Filter.Living, Gain(scope.Caster, EnergyType.Life, Amount)))
            );

    public static Effect Heal(double share = 1) => Restore(EnergyType.Life, share, Fx.Heal);

    public static Effect Barrier(double share = 1) => Restore(EnergyType.Shield, share, Fx.Shield);

    /// <summary>Gives an energy worth a share of the subject's own maximum life.</summary>
    public static Effect Bolster(EnergyType energy, double lifeShare) =>
        scope =>
            scope.IfAlive(
                Multiply(Amount, Of(scope.Subject, nameof(ICombat.LifeMax)), lifeShare),
                Gain(scope.Subject, energy, Amount)
            );

    /// <summary>Moves the subject's skill towards its next cast by a share of its cooldown.</summary>
    public static Effect Recharge(double cooldownShare) =>
        scope =>
            Sequence(
                Multiply(Amount, Of(scope.Subject, nameof(ICombat.SkillCoolMax)), cooldownShare),
                Gain(scope.Subject, EnergyType.SkillCool, Amount)
            );

    public static Effect Perish() =>
        scope => Lose(scope.Subject, EnergyType.Life, Of(scope.Subject, nameof(ICombat.LifeMax)));

    /// <summary>The caster lands beside the subject and takes it for its target.</summary>
    public static Effect Leap() =>
        scope =>
            Sequence(
                Set(Target, scope.Subject),
                FindSpot("#spot", Target),
                Try(Jump("#spot", LeapSeconds)),
                Face(Target)
            );

    public static Effect ByChance(double chance, params Effect[] effects) =>
        scope => Try(IfChance(chance, scope.Build(effects)));

    public static Effect IfLifeBelow(double lifeShare, params Effect[] effects) =>
        scope =>
            Try(
                Multiply(Amount, Of(scope.Subject, nameof(ICombat.LifeMax)), lifeShare),
                If(Of(scope.Subject, nameof(ICombat.Life)), CompareType.Less, Amount, scope.Build(effects))
            );

    /// <summary>Repeats the effects over a time, during which the caster does nothing else.</summary>
    public static Effect Repeat(int count, double seconds, params Effect[] effects) =>
        scope => Times(count, (scope with { IsSubjectAlive = false }).Build(effects), Wait(seconds / count));

    /// <summary>Repeats the effects around the caster every second while it fights on.</summary>
    public static Effect Aura(double seconds, params Effect[] effects) =>
        scope =>
        {
            var pulse = (scope with { Caster = Self }).AimedAt(Self).Build(effects);
            var code = scope.Catalog.AddLingeringBoard(
                $"{scope.Code}Aura",
                BuffGroup,
                () => Sequence(pulse, WaitRound(1))
            );
            return AddBoard(scope.Caster, code, seconds);
        };

    private static Effect Restore(EnergyType energy, double share, Fx visual) =>
        scope =>
            scope.IfAlive(
                scope.Measure(Amount, share),
                Gain(scope.Subject, energy, Amount),
                Play(scope.Subject, visual, VisualSeconds, endsWithTarget: true)
            );
}
