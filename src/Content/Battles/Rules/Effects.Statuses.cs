using Vantrel.Content.Battles.Boards;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Pipes;
using static Vantrel.Content.Battles.Boards.Tree;
using static Vantrel.Model.Battle.Components.Combat;

namespace Vantrel.Content.Battles.Rules;

// The start of a pipe's code, and the code of an ailment's board, picks the icon shown over the creature.
internal static partial class Effects
{
    private const double AilmentSeconds = 4;

    // A dose is given a tick or two before its board starts, and has to last until the board's final blow.
    private const double DoseSeconds = AilmentSeconds + 0.2;

    public static Effect Stun(double seconds) => Disable(Fx.Stun, BoardOrder.Stun, seconds);

    public static Effect Freeze(double seconds) => Disable(Fx.Frozen, BoardOrder.Frozen, seconds);

    /// <summary>Fire damage of that share every second, for four seconds.</summary>
    public static Effect Burn(double share) => Ailment(Fx.Burn, Element.Fire, share, stackLimit: 1);

    public static Effect Poison(double share) => Ailment(Fx.Poison, Element.Dark, share, stackLimit: 3);

    public static Effect Bleed(double share) => Ailment(Fx.Bleed, Element.Melee, share, stackLimit: 2);

    public static Effect Rage(double gain, double seconds) =>
        Status("Rage", BuffGroup, Fx.BuffAttack, seconds, Stat.Attack.By(gain));

    public static Effect Haste(double gain, double seconds) =>
        Status("Haste", BuffGroup, Fx.BuffSpeed, seconds, Stat.AttackSpeed.By(gain), Stat.MoveSpeed.By(gain));

    public static Effect Guard(double reduction, double seconds) =>
        Status("Guard", BuffGroup, Fx.BuffDefense, seconds, Stat.DamageReduction.By(reduction));

    public static Effect Weaken(double loss, double seconds) =>
        Status("Weaken", DebuffGroup, Fx.Debuff, seconds, Stat.Attack.By(-loss));

    /// <summary>The subject takes that much more damage.</summary>
    public static Effect Expose(double extra, double seconds) =>
        Status("Weaken", DebuffGroup, Fx.Debuff, seconds, Stat.DamageReduction.By(-extra));

    public static Effect Chill(double loss, double seconds) =>
        Status("Chill", DebuffGroup, null, seconds, Stat.AttackSpeed.By(-loss), Stat.MoveSpeed.By(-loss));

    /// <summary>The subject takes no damage, and foes look for someone else.</summary>
    public static Effect Invulnerable(double seconds) =>
        scope =>
            Sequence(
                AddPipe(
                    scope.Subject,
                    "Guard_Invulnerable",
                    BuffGroup,
                    PipeOperator.Fix,
                    nameof(ICombat.DamageReductionRate),
                    1,
                    seconds
                ),
                Play(scope.Subject, Fx.Shield, seconds, endsWithTarget: true)
            );

    public static Effect Cleanse() =>
        scope =>
            Sequence(
                RemovePipes(scope.Subject, DebuffGroup),
                RemoveBoards(scope.Subject, DamageGroup),
                RemoveBoards(scope.Subject, CrowdControlGroup)
            );

    /// <summary>Changes a stat for the rest of the battle, up to <paramref name="stackLimit"/> times over.</summary>
    public static Effect Grant(StatChange change, int stackLimit = 1) =>
        scope => change.Build(scope.Subject, scope.Code, TraitGroup, Forever, stackLimit);

    private static Effect Status(string icon, string group, Fx? visual, double seconds, params StatChange[] changes) =>
        scope =>
        {
            var steps = changes.Select(change => change.Build(scope.Subject, $"{icon}_{scope.Code}", group, seconds));
            if (visual is { } shown)
                steps = steps.Append(Play(scope.Subject, shown, seconds, endsWithTarget: true));
            return scope.IfAlive([.. steps]);
        };

    private static Effect Disable(Fx visual, int order, double seconds) =>
        scope =>
        {
            var code = scope.Catalog.AddBoard(
                $"{visual}",
                CrowdControlGroup,
                order,
                () => StandardBoards.Disabled(visual)
            );
            return scope.IfAlive(AddBoard(scope.Subject, code, seconds));
        };

    // One board serves every source of an ailment: its strength travels in a pipe that changes no stat. Each source
    // stacks in a pipe of its own and the strongest counts, so that weak doses cannot keep a strong one out.
    private static Effect Ailment(Fx visual, Element element, double share, int stackLimit) =>
        scope =>
        {
            var dose = $"{visual}Dose";
            var code = scope.Catalog.AddLingeringBoard(
                $"{visual}",
                DamageGroup,
                () =>
                    Sequence(
                        PlayWhileBoardLasts(visual),
                        Parallel(Sequence(WaitRound(1), ReadPipe(Amount, Self, dose), Strike(Self, element, Amount)))
                    )
            );
            return scope.IfAlive(
                scope.Measure(Amount, share),
                AddPipe(
                    scope.Subject,
                    dose,
                    DebuffGroup,
                    PipeOperator.None,
                    scope.Code,
                    Amount,
                    DoseSeconds,
                    stackLimit
                ),
                AddBoard(scope.Subject, code, AilmentSeconds)
            );
        };
}
