/*
 * Publishes an effect event for the views and succeeds in the same run, without waiting for the
 * effect to end.
 */
using Vantrel.Event;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Actions;

/// <summary>Asks the views for a visual effect.</summary>
public sealed class PlayEffectNode : Node<PlayEffectNode>
{
    [Input("", "비어 있을 경우 전장의 중심이 기준")]
    public Entity? Target { get; set; }

    [Input]
    public string EffectCode { get; set; } = "";

    [Input(0.0, "지속시간(0:무한)")]
    public Fixed Duration { get; set; }

    [Input(false, "노드보드가 제거되면 이펙트도 제거됩니다")]
    public bool WillRemoveWithBoard { get; set; }

    [Input(false, "타겟이 죽으면 이펙트도 제거됩니다")]
    public bool WillRemoveWithTarget { get; set; }

    protected override void Run()
    {
        EventPublisher events = BattleController.EventPublisher;
        // The event is built only when somebody listens; a battle without views skips the work and
        // still succeeds.
        if (events.HasListeners<EntityPlayEffectEvent>())
        {
            // Zero stands for an endless effect, so it is replaced by the largest value before
            // listeners see it.
            Fixed duration = Duration == 0 ? Fixed.MaxValue : Duration;
            events.TriggerEvent(
                Owner,
                new EntityPlayEffectEvent(
                    Target,
                    EffectCode,
                    duration,
                    NodeBoard.Code,
                    WillRemoveWithBoard,
                    WillRemoveWithTarget
                )
            );
        }
        State = State.Success;
    }
}
