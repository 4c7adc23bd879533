/*
 * Accepts only events whose battle state equals the chosen one, and leaves queueing and running
 * the child to ListenNode. It writes nothing to the board.
 */
using Vantrel.Event;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Decorators;

/// <summary>Reacts to the battle entering a state.</summary>
public sealed class ListenBattleStateChangedEventNode
    : ListenNode<ListenBattleStateChangedEventNode, BattleStateChangedEvent>
{
    [Input(BattleController.BattleState.Prepare)]
    public BattleController.BattleState BattleState { get; set; }

    protected override bool CheckCondition(object sender, BattleStateChangedEvent args) =>
        args.BattleState == BattleState;
}
