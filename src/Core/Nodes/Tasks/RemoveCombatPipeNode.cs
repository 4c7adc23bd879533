using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Nodes.Tasks;

/// <summary>Removes the target's stat modifiers of a code or group.</summary>
public sealed class RemoveCombatPipeNode : CombatTaskNode<RemoveCombatPipeNode>
{
    [Input]
    public override Entity? Target { get; set; }

    [Input("", "삭제할 Pipe의 Code 또는 Group")]
    public string Key { get; set; } = "";

    protected override void Apply(Combat combat) => combat.RemoveCombatPipe(Key);
}
