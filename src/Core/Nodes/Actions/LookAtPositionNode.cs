/*
 * Points the owner's TargetVector from where it stands to Position, keeping the full length, and
 * succeeds in the same run.
 */
using Vantrel.Common.Serialization;

namespace Vantrel.Nodes.Actions;

/// <summary>Turns the owner toward a point.</summary>
[OldName("LookAtTargetNode")]
public sealed class LookAtPositionNode : Node<LookAtPositionNode>
{
    [Input]
    public Vector Position { get; set; }

    protected override void Run()
    {
        Owner.General.TargetVector = Position - Owner.General.Position;
        State = State.Success;
    }
}
