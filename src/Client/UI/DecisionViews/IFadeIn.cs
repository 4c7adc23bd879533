namespace Vantrel.UI.DecisionViews;

/// <summary>Something that a panel fades in, and that reacts once it can be seen well enough.</summary>
public interface IFadeIn
{
    const float ClickableAlpha = 0.7f;
    const float Seconds = 0.3f;

    void SetAlphaValue(float alpha);
}
