/*
 * Tests flags against three-way filters, and combines three such filters to judge one entity as
 * another sees it.
 */
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Nodes;

/// <summary>Applies the filters of the nodes that pick entities and events.</summary>
public static class ConditionExtension
{
    /// <summary>
    /// True with a false flag gives true == false and refuses; False with a false flag gives false
    /// == false and passes.
    /// </summary>
    public static bool Check(this ConditionType conditionType, bool condition) =>
        conditionType == ConditionType.Both || (conditionType == ConditionType.True) == condition;

    /// <summary>
    /// IsHittable is called only when the first two filters pass and its own is not Both.
    /// </summary>
    internal static bool Passes(
        this Entity entity,
        Entity viewer,
        ConditionType isEnemy,
        ConditionType isDead,
        ConditionType isHittable
    ) =>
        isEnemy.Check(viewer.General.IsEnemy(entity.General.Team))
        && isDead.Check(entity.General.State == General.StateType.Dead)
        && (isHittable == ConditionType.Both || isHittable.Check(entity.IsHittable()));
}
