/*
 * Lets attack listeners share one choice of side: IsAttacker says which party must be the owner,
 * and the other party is written out as the enemy. Subclasses call ConcernsOwner to filter an
 * event and OutputAttack to write it.
 */
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Decorators;

/// <summary>Reacts to attacks that the owner makes, or to those made on it.</summary>
public abstract class ListenAttackNode<T, TEvent> : ListenNode<T, TEvent>
    where T : ListenAttackNode<T, TEvent>, new()
    where TEvent : EventArgs
{
    [Input(false, "false=내가 방어자일 경우, true=내가 공격자일 경우")]
    public bool IsAttacker { get; set; }

    [Output(null, "이벤트에 관여한 적")]
    public VariableKey? Enemy { get; set; }

    [Output(null, "공격 데미지")]
    public VariableKey? InputDamage { get; set; }

    protected bool ConcernsOwner(Entity? attacker, Entity taker) => (IsAttacker ? attacker : taker) == Owner;

    protected void OutputAttack(Entity? attacker, Entity taker, Fixed inputDamage)
    {
        // The enemy can be null when the owner is the taker, as an event may have no attacker.
        NodeBoard.Write(Enemy, IsAttacker ? taker : attacker);
        NodeBoard.Write(InputDamage, inputDamage);
    }
}
