/*
 * Overwrites the owner's general state with the input and succeeds in the same run, without any
 * condition.
 */
using Vantrel.Model.Battle.Components;

namespace Vantrel.Nodes.Tasks;

/// <summary>Sets the owner's state.</summary>
public sealed class SetStateNode : Node<SetStateNode>
{
    [Input]
    public General.StateType EntityState { get; set; }

    protected override void Run()
    {
        Owner.General.State = EntityState;
        State = State.Success;
    }
}
