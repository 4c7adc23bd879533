using Vantrel.Connection;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Decisions;

namespace Vantrel.UI.DecisionViews;

/// <summary>An offer of which the player takes a few. When the countdown ends, the server picks the rest.</summary>
public abstract class CardDecisionView<T> : TimedDecisionView, IEscapable
    where T : CardDecision<T>
{
    protected SceneObject itemsPanel = null!;
    bool isPickingRest;

    protected T Decision { get; set; } = null!;
    protected abstract string Title { get; }

    public void Decide()
    {
        if (!TryBeginAnswer())
            return;

        OnDeciding();
        Hide();
        SendAnswer(Decision, leastSeconds: HideSeconds);
    }

    /// <summary>The back key does what the close button does.</summary>
    public void Escape()
    {
        if (!IsAnswered && !isPickingRest && closeButton.IsInteractable)
            Close();
    }

    protected override void OnInitializeView()
    {
        isPickingRest = false;
        closeButton.Clicked.SetListener(Close);
        ShowOffer();
        timer.Init(Decision.LimitSeconds, appliesUnscaledTime: false, PickRest);
    }

    protected override void OnUpdateView()
    {
        var taken = Decision.StoreProducts.Count(product => product.IsSoldOut);
        titleText.Text = Decision.LimitCount > 1 ? $"{Title} {taken}/{Decision.LimitCount}" : Title;
    }

    protected abstract void ShowOffer();

    protected virtual void OnDeciding() { }

    /// <summary>What the close button does: by default it takes the decision with what has been picked so far.</summary>
    protected virtual void Close() => Decide();

    protected void Pick(int index) =>
        this.Run(
            Client.GameHub.PickDecisionItem(RoomKey, Decision.Id, index),
            () =>
            {
                UpdateView();
                if (Decision.IsLimitCountReached)
                    Decide();
            }
        );

    protected void PickRest()
    {
        if (IsAnswered || isPickingRest)
            return;

        isPickingRest = true;
        itemsPanel.IgnoresHits = true;
        this.Run(
            Client.GameHub.PickDecisionItemAuto(RoomKey, Decision.Id),
            () =>
            {
                UpdateView();
                Decide();
            }
        );
    }
}
