/*
 * Subscribes to an event type in one run and, if run again by the next tick, starts the child once
 * for each event queued since. Run stops the listening and starts the child, each start takes one
 * event from the queue in OnChildPreparing, and each end either repeats the child or listens
 * afresh. The tick at which listening began serves both as the on/off flag and as the base for
 * expiry, so it is changed only in SetEventListener.
 */
using System.ComponentModel;
using Vantrel.Event;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Decorators;

/// <summary>
/// Keeps the matching events from one run until the next tick, and then runs its child once for each. It does not
/// listen while the child runs.
/// </summary>
[Description(
    "- 이 노드가 실행된 후 바로 다음 틱까지 발생한 이벤트를 추적하여 그 수 만큼 자식 노드를 실행합니다. 바로 다음 틱에서 이 노드가 실행되지 않으면 추적된 이벤트는 삭제됩니다.\n"
        + "- 자식 노드가 실행되는 동안에는 이벤트 추적을 일시중단합니다. 모든 이벤트를 빠짐 없이 추적해야된다면 Running 상태가 없는 노드만 자식으로 구성해야 합니다.\n"
        + "- 이 노드는 Failure 되지 않으며 이벤트 수만큼 자식을 실행합니다."
)]
public abstract class ListenNode<T, TEvent> : DecoratorNode<T>
    where T : ListenNode<T, TEvent>, new()
    where TEvent : EventArgs
{
    /// <summary>
    /// So low that a node that is not listening also counts as expired.
    /// </summary>
    private const int NotListening = int.MinValue;

    private readonly Queue<(object Sender, TEvent Event)> eventQueue = new();
    private int listeningActivatedTick = NotListening;
    private EventPublisher.EventReceived? eventHandler;

    public override void Destroy()
    {
        SetEventListener(active: false, willClearQueue: true);
        base.Destroy();
    }

    protected abstract bool CheckCondition(object sender, TEvent args);

    /// <summary>Writes the event's values into the board's variables.</summary>
    protected virtual void Output(object sender, TEvent args) { }

    protected override void Run()
    {
        if (!HasChild)
        {
            CoreDebug.LogWarning($"{GetLogPrefix()} Child 노드가 반드시 있어야합니다.");
            State = State.Success;
        }
        else if (!DeactivateEventWhenExpiredTick() && eventQueue.Count > 0)
        {
            // The queue must survive here, as the child's starts are about to consume it.
            SetEventListener(active: false, willClearQueue: false);
            StartChild(withoutChild: State.Success);
        }
        else
        {
            ListenAfresh();
        }
    }

    /// <summary>
    /// Run and OnChildStateChanged start the child only with an event queued, so Dequeue finds one.
    /// </summary>
    protected override void OnChildPreparing()
    {
        (object sender, TEvent args) = eventQueue.Dequeue();
        Output(sender, args);
    }

    protected override void OnChildStateChanged(State childState)
    {
        // Any other state counts as the end of a round, failure included. With three events the
        // child starts three times, and then listening resumes.
        if (childState == State.Running)
            State = State.Running;
        else if (eventQueue.Count > 0)
            RepeatChild();
        else
            ListenAfresh();
    }

    private void ListenAfresh()
    {
        SetEventListener(active: true, willClearQueue: true);
        State = State.Success;
    }

    private void SetEventListener(bool active, bool willClearQueue)
    {
        // The publisher is called only on a real change, and with one kept delegate, so the
        // handler removed is the one that was added.
        if (active != (listeningActivatedTick != NotListening))
            BattleController.EventPublisher.SetActiveEvent<TEvent>(active, eventHandler ??= OnEvent);
        if (willClearQueue)
            eventQueue.Clear();
        // Renewed even when already listening, which moves the expiry on.
        listeningActivatedTick = active ? BattleController.TickCount : NotListening;
    }

    private bool DeactivateEventWhenExpiredTick()
    {
        // Listening begun at tick 10 still holds at 11 (11 < 11 is false) and has expired at 12.
        bool hasExpired = listeningActivatedTick + 1 < BattleController.TickCount;
        if (hasExpired)
            SetEventListener(active: false, willClearQueue: true);
        return hasExpired;
    }

    private void OnEvent(object sender, EventArgs args)
    {
        // Expiry has no timer: the first late event, or the next run, notices it, unsubscribes and
        // clears the queue.
        if (!DeactivateEventWhenExpiredTick() && CheckCondition(sender, (TEvent)args))
            eventQueue.Enqueue((sender, (TEvent)args));
    }
}
