/*
 * Builds effects that pick creatures and hand them on to other effects. A call only wraps its
 * arguments in a function; the nodes are made when that function gets a scope. Apart from OnSelf,
 * the aims search around the subject, in a wedge or from the caster, store what they find in a
 * local variable, and build the inner effects with the scope aimed at the creature picked. AimedAt
 * raises the scope's depth, so nested aims get variables of their own.
 */
using Vantrel.Content.Battles.Boards;
using Vantrel.Model.Battle;
using Vantrel.Nodes;
using Vantrel.Nodes.Decorators;
using Vantrel.Nodes.Operators;
using static Vantrel.Content.Battles.Boards.Tree;

namespace Vantrel.Content.Battles.Rules;

/// <summary>Effects that choose whom other effects happen to. Areas lie around the subject chosen so far.</summary>
internal static class Aims
{
    /// <summary>The radius that the area visuals are drawn with.</summary>
    private const double AreaRadius = 3;
    private const double WedgeDegrees = 120;

    public static Effect OnSelf(params Effect[] effects) => scope => scope.AimedAt(scope.Caster).Build(effects);

    public static Effect OnFoesNear(params Effect[] effects) => Within(Filter.Foe, AreaRadius, effects);

    public static Effect OnAlliesNear(params Effect[] effects) => Within(Filter.Ally, AreaRadius, effects);

    /// <summary>
    /// Aiming at the caster first makes it the centre of the search, whatever the subject was.
    /// </summary>
    public static Effect OnAllFoes(params Effect[] effects) => OnSelf(Within(Filter.Foe, Anywhere, effects));

    public static Effect OnAllAllies(params Effect[] effects) => OnSelf(Within(Filter.Ally, Anywhere, effects));

    /// <summary>Shows an area visual on the subject and strikes the foes under it.</summary>
    public static Effect Blast(Fx visual, params Effect[] effects) =>
        Effects.All(Effects.Show(visual), OnFoesNear(effects));

    /// <summary>The foes in a wedge that opens from the caster towards the subject.</summary>
    public static Effect OnFoesAhead(double reach, params Effect[] effects) =>
        scope =>
            Sequence(
                DetectWedge(scope.Local("group"), Filter.Foe, scope.Caster, scope.Subject, WedgeDegrees, reach),
                EachFound(scope, effects)
            );

    public static Effect OnRandomFoes(int count, params Effect[] effects) => FirstFoes(count, OrderType.Rand, effects);

    public static Effect OnFarthestFoe(params Effect[] effects) => FirstFoes(1, OrderType.Desc, effects);

    /// <summary>The ally, the caster included, with the smallest share of its life left.</summary>
    public static Effect OnWeakestAlly(params Effect[] effects) => Weakest(Filter.Ally, effects);

    public static Effect OnWeakestFoe(params Effect[] effects) => Weakest(Filter.Foe, effects);

    /// <summary>
    /// The caller must first fill the group variable of this same scope, because its name depends
    /// on the depth. At depth 0 the loop uses #group0 and #one0, while an aim inside it uses
    /// #group1.
    /// </summary>
    internal static Node EachFound(Scope scope, Effect[] effects) =>
        ForEach(scope.Local("group"), scope.Local("one"), scope.AimedAt(scope.Local("one")).Build(effects));

    private static Effect Within(Filter filter, double radius, Effect[] effects) =>
        scope => Sequence(Detect(scope.Local("group"), filter, scope.Subject, radius), EachFound(scope, effects));

    private static Effect FirstFoes(int count, OrderType order, Effect[] effects) =>
        scope =>
        {
            var (group, one) = (scope.Local("group"), scope.Local("one"));
            return Try(
                Detect(group, Filter.Foe, scope.Caster, Anywhere),
                ForFirst(count, order, scope.Caster, group, one, scope.AimedAt(one).Build(effects))
            );
        };

    /// <summary>
    /// Unlike the other variables, #lowest and #share carry no depth. A nested search may overwrite
    /// them, since they are last read just before the effects run.
    /// </summary>
    private static Effect Weakest(Filter filter, Effect[] effects) =>
        scope =>
        {
            // Lies above the share of a creature at full life, which is 1, so a #lowest still at 2
            // means that nobody was found. With shares 0.8, 0.5 and 0.5 the second creature is
            // kept, as a tie is not less.
            const double nobody = 2;
            var (group, one, weakest) = (scope.Local("group"), scope.Local("one"), scope.Local("weakest"));
            return Try(
                Set("#lowest", nobody),
                Detect(group, filter, scope.Caster, Anywhere),
                ForEach(
                    group,
                    one,
                    Calculate(
                        "#share",
                        Of(one, nameof(ICombat.Life)),
                        OperatorType.Divide,
                        Of(one, nameof(ICombat.LifeMax))
                    ),
                    Try(If("#share", CompareType.Less, "#lowest", Set("#lowest", "#share"), Set(weakest, one)))
                ),
                If("#lowest", CompareType.Less, nobody, scope.AimedAt(weakest).Build(effects))
            );
        };
}
