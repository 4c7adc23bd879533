/*
 * Accepts hits that pass the critical filter and have the owner on the chosen side.
 */
using Vantrel.Event;

namespace Vantrel.Nodes.Decorators;

/// <summary>Reacts to attacks that land.</summary>
public sealed class ListenHitEventNode : ListenAttackNode<ListenHitEventNode, EntityHitEvent>
{
    [Input]
    public ConditionType IsCritical { get; set; }

    [Output(null, "방어관련 스탯을 반영하여 계산된 데미지")]
    public VariableKey? CalculatedDamage { get; set; }

    protected override bool CheckCondition(object sender, EntityHitEvent args) =>
        IsCritical.Check(args.IsCritical) && ConcernsOwner(args.Attacker, args.Taker);

    protected override void Output(object sender, EntityHitEvent args)
    {
        // The shared outputs and the calculated damage come from the same event, so the child
        // reads values that belong together.
        OutputAttack(args.Attacker, args.Taker, args.InputDamage);
        NodeBoard.Write(CalculatedDamage, args.CalculatedDamage);
    }
}
