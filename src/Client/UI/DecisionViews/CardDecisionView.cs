namespace Vantrel.UI.DecisionViews;

/// <summary>An offer of which the player takes a few. When the countdown ends, the server picks the rest.</summary>
public abstract class CardDecisionView<T> : TimedDecisionView
    where T : CardDecision<T>
{
    protected SceneObject itemsPanel = null!;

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

    protected override void OnInitializeView()
    {
        closeButton.Clicked.SetListener(Decide);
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

    void PickRest()
    {
        if (IsAnswered)
            return;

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
