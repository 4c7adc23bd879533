/*
 * Forwards its inputs as an EntityPlayBlenderEvent and changes no battle state itself.
 */
using Vantrel.Common.Serialization;
using Vantrel.Event;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Actions;

/// <summary>Asks the views to blend a visual value of the target, such as its opacity.</summary>
[OldName("PlayBlendNode")]
public sealed class PlayBlenderNode : TargetNode<PlayBlenderNode>
{
    [Input("", "효과를 적용할 캐릭터")]
    public override Entity? Target { get; set; }

    [Input]
    public string BlenderCode { get; set; } = "";

    [Input(0.0, "시작값에서 종료값까지 변화에 걸리는 시간(0=즉시 EndValue로 변환)")]
    public Fixed Duration { get; set; }

    [Input(0.0, "효과 시작 값")]
    public Fixed BeginValue { get; set; }

    [Input(1.0, "효과 종료 값")]
    public Fixed EndValue { get; set; }

    [Input(false, "노드보드가 제거되면 효과도 제거됩니다")]
    public bool WillRemoveWithBoard { get; set; }

    protected override bool TryRun(Entity target)
    {
        // The board's code travels with the event, so a listener can tie the blend to this board
        // when WillRemoveWithBoard is set.
        BattleController.EventPublisher.TriggerEvent(
            Owner,
            new EntityPlayBlenderEvent(
                Owner,
                target,
                BlenderCode,
                Duration,
                BeginValue,
                EndValue,
                WillRemoveWithBoard,
                NodeBoard.Code
            )
        );
        // Success means only that the event was published; the node does not wait for Duration to
        // pass.
        return true;
    }
}
