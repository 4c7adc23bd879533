/*
 * Filters entity state changes down to the awaited one: the condition holds when the sender is
 * Target and the new value equals StateType, so changes of other entities are ignored.
 */
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Nodes.Decorators;

/// <summary>Reacts to the target entering a state.</summary>
public sealed class ListenStateChangedEventNode : ListenNode<ListenStateChangedEventNode, EntityStateChangedEvent>
{
    [Input]
    public Entity? Target { get; set; }

    [Input]
    public General.StateType StateType { get; set; }

    protected override bool CheckCondition(object sender, EntityStateChangedEvent args) =>
        sender == Target && args.NewValue == StateType;
}
