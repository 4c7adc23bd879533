using Vantrel.Connection;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Decisions;

namespace Vantrel.UI.DecisionViews;

/// <summary>
/// The view of one step of a room. It answers its step once, however many taps and countdowns meet, then pops
/// itself and calls back.
/// </summary>
public abstract class DecisionView : ComponentView
{
    /// <summary>The least time between an answer and the next view, for a view that animates away.</summary>
    protected const float HideSeconds = 0.5f;

    Action? completedAction;

    protected string RoomKey { get; private set; } = "";

    /// <summary>The answer has been given; the view only waits to go.</summary>
    protected bool IsAnswered { get; private set; }

    /// <summary>The room was reopened from the journal, over a paused battle: its countdowns need real time.</summary>
    protected bool IsReplayed => Client.Game.Dungeon.CurrentRecordedRoomKey == RoomKey;

    protected static T Push<T>(SceneObject parent, string roomKey, Action? completedAction, Action<T> setUp)
        where T : DecisionView =>
        ViewStacker.PushView<T>(
            parent,
            view =>
            {
                view.RoomKey = roomKey;
                view.completedAction = completedAction;
                setUp(view);
            }
        );

    /// <summary>True for the first caller only, who then has to answer.</summary>
    protected bool TryBeginAnswer()
    {
        if (IsAnswered)
            return false;
        IsAnswered = true;
        return true;
    }

    protected void SendAnswer(IDecision decision, int index = 0, float leastSeconds = 0)
    {
        CoreDebug.LogInfo(() =>
            $"[Decision] {GetType().Name} answers {decision.GetType().Name} in {RoomKey} with {index}"
        );
        CompleteAfter(Client.GameHub.DecideInRoom(RoomKey, decision.Id, index), leastSeconds);
    }

    protected void CompleteAfter(Task request, float leastSeconds = 0) =>
        this.RunWithDelay(leastSeconds, request, Complete);

    protected virtual void Complete()
    {
        ViewStacker.PopView(this);
        CallBack();
    }

    protected void CallBack() => completedAction?.Invoke();
}
