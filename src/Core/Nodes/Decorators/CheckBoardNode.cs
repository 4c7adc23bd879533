/*
 * Passes when the target's behavior finds a node board for the code; without a target the test
 * fails.
 */
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Decorators;

/// <summary>Whether a board is active on the target.</summary>
public sealed class CheckBoardNode : ConditionNode<CheckBoardNode>
{
    [Input]
    public Entity? Target { get; set; }

    [Input]
    public string Code { get; set; } = "";

    public CheckBoardNode SetInOuts(object? target, object? code)
    {
        // Entries made before this call are dropped, so set an abort option after it.
        InOuts = [];
        return With(nameof(Target), target).With(nameof(Code), code);
    }

    protected override bool CheckCondition() => Target is not null && Target.Behavior.TryGetNodeBoard(Code, out _);
}
