namespace Vantrel.UI.DecisionViews;

/// <summary>A countdown that takes a decision when it runs out.</summary>
public interface IDecisionTimer
{
    /// <summary>0 at the start, 1 at the limit, and above 1 in overtime.</summary>
    float GetProgress();

    void Pause();

    void Resume();
}
