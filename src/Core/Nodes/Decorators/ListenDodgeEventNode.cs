/*
 * Feeds dodge events to the side test and the outputs of ListenAttackNode, so a dodge counts only
 * with the owner on the chosen side.
 */
using Vantrel.Event;

namespace Vantrel.Nodes.Decorators;

/// <summary>Reacts to dodged attacks.</summary>
public sealed class ListenDodgeEventNode : ListenAttackNode<ListenDodgeEventNode, EntityDodgeEvent>
{
    protected override bool CheckCondition(object sender, EntityDodgeEvent args) =>
        ConcernsOwner(args.Attacker, args.Taker);

    protected override void Output(object sender, EntityDodgeEvent args) =>
        OutputAttack(args.Attacker, args.Taker, args.InputDamage);
}
