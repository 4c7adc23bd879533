using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Tasks;

/// <summary>Removes the target's boards of a code or group; without a key, those of this board's own code.</summary>
public sealed class RemoveBoardNode : TargetNode<RemoveBoardNode>
{
    [Input]
    public override Entity? Target { get; set; }

    [Input("", "제거할 보드의 Code 또는 Group를 입력합니다. 미입력 시 자신을 제거합니다.")]
    public string? Key { get; set; }

    protected override bool TryRun(Entity target)
    {
        target.Behavior.RemoveNodeBoard(string.IsNullOrEmpty(Key) ? NodeBoard.Code : Key);
        return true;
    }
}
