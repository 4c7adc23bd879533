/*
 * Puts the target through the three filters of Passes, with the owner as the viewer. The null test
 * comes first, so a missing target fails even when the filters are all Both.
 */
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Decorators;

/// <summary>Whether there is a target and it passes the filters.</summary>
public sealed class CheckEntityNode : ConditionNode<CheckEntityNode>
{
    [Input]
    public Entity? Target { get; set; }

    [Input]
    public ConditionType IsEnemy { get; set; }

    [Input]
    public ConditionType IsDead { get; set; }

    [Input]
    public ConditionType IsHittable { get; set; }

    protected override bool CheckCondition() => Target is not null && Target.Passes(Owner, IsEnemy, IsDead, IsHittable);
}
