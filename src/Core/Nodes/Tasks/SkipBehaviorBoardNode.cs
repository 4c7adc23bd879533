using Vantrel.Common.Serialization;

namespace Vantrel.Nodes.Tasks;

/// <summary>For this tick, aborts the owner's later boards up to an order; with -1, all of them.</summary>
[OldName("StopNextBoardsNode")]
public sealed class SkipBehaviorBoardNode : Node<SkipBehaviorBoardNode>
{
    [Input(
        -1,
        "현재 Tick에서 입력한 Order보다 작은 노드보드는 건너뜁니다. 자신의 보드가 취소되지는 않습니다. 이 노드은 Tick마다 실행되어야합니다. -1: 현재 보드 뒤의 모든 모드를 건너뜁니다."
    )]
    public int BoardOrderToSkip { get; set; }

    protected override void Run()
    {
        Owner.Behavior.BoardOrderToSkip = BoardOrderToSkip;
        State = State.Success;
    }
}
