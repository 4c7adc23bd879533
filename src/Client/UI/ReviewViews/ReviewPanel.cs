using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;

namespace Vantrel.UI.ReviewViews;

/// <summary>A question of the review prompt with its two answers. The battle stands still meanwhile.</summary>
public sealed partial class ReviewPanel : ComponentView
{
    Label reviewText = null!;
    ReviewButton firstReviewButton = null!;
    ReviewButton secondReviewButton = null!;

    /// <summary>An answer's action runs before the panel goes, so that a next panel takes over the pause.</summary>
    public static ReviewPanel Push(
        SceneObject parent,
        string reviewText,
        string firstButtonText,
        Action? firstClickActions,
        string secondButtonText,
        Action? secondClickActions
    ) =>
        ViewStacker.PushView<ReviewPanel>(
            parent,
            view =>
            {
                view.reviewText.Text = reviewText;
                view.firstReviewButton.ReInitialize(firstButtonText, () => view.Answer(firstClickActions));
                view.secondReviewButton.ReInitialize(secondButtonText, () => view.Answer(secondClickActions));
            }
        );

    protected override void OnInitializeView() => Client.Audio.PlaySound(UISound.TabSE);

    protected override void OnActiveView(bool active)
    {
        if (active)
            Client.PauseBattle();
        else
            Client.ResumeBattle();
    }

    void Answer(Action? action)
    {
        action?.Invoke();
        Assets.ReleaseInstance(this);
    }
}
