namespace Vantrel.UI.DecisionViews.NextButtons;

/// <summary>One option of a meeting.</summary>
public interface INextButton : IFadeIn
{
    void SetChosenAction(Action chosenAction);

    void DisableButton();
}
