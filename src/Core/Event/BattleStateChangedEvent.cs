using Vantrel.Model.Battle;

namespace Vantrel.Event;

/// <summary>The battle, which is the sender, has entered another state.</summary>
public sealed class BattleStateChangedEvent(BattleController.BattleState battleState) : EventArgs
{
    public BattleController.BattleState BattleState { get; } = battleState;
}
