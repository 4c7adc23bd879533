using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Tasks;

/// <summary>Adds a board to the target, with the owner as its sender.</summary>
public sealed class AddBoardNode : TargetNode<AddBoardNode>
{
    [Input]
    public override Entity? Target { get; set; }

    [Input]
    public string BoardCode { get; set; } = "";

    [Input(-1, "해당 노드보드가 유지될 시간을 입력. 0보다 작으면 영구 효과")]
    public Fixed Duration { get; set; }

    protected override bool TryRun(Entity target)
    {
        target.Behavior.AddNodeBoard(Owner, BoardCode, Duration);
        return true;
    }
}
