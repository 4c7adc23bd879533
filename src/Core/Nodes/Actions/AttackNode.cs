/*
 * Hits the target once: TryRun has its combat part take damage from SenderCombat, then writes the
 * result to the board.
 */
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Actions;

/// <summary>Deals damage on behalf of the board's sender.</summary>
public sealed class AttackNode : TargetNode<AttackNode>
{
    [Input]
    public override Entity? Target { get; set; }

    [Input]
    public Element Element { get; set; }

    [Input]
    public Fixed Value { get; set; }

    [Output]
    public VariableKey? Output { get; set; }

    protected override bool TryRun(Entity target)
    {
        // A target without a combat part takes no damage and leaves Output unwritten, yet the node
        // still reports success.
        if (target.Combat is { } combat)
            NodeBoard.Write(Output, combat.TakeDamage(SenderCombat, Element, Value));
        return true;
    }
}
