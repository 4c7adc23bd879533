/*
 * Tells the result of a draw in two steps: it types the chance's text, then fades in the item won
 * or a note that there was none. Push hands the decision to the view through its callback, because
 * OnInitializeView builds from it. StartTyping takes FadeIn as its end action, and the outcome can
 * be answered only after that.
 */
using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Decisions;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.DecisionViews;

/// <summary>The outcome of an event's option, which the server has drawn already: a comment, then the item won.</summary>
public sealed partial class RandomItemDecisionPanel : EncounterPanel, IFadeIn, IEscapable
{
    TextTypingPanel textTypingPanel = null!;
    SceneObject outcome = null!;
    SceneObject reward = null!;
    SceneObject rewardTransform = null!;
    SceneObject nothingNote = null!;
    Label rewardNameText = null!;
    RandomItemDecision randomItemDecision = null!;

    public static RandomItemDecisionPanel Push(
        SceneObject parent,
        string roomKey,
        RandomItemDecision randomItemDecision,
        Action popAction
    ) =>
        Push<RandomItemDecisionPanel>(parent, roomKey, popAction, view => view.randomItemDecision = randomItemDecision);

    [ShowsDecision]
    static void Show(RandomItemDecision decision, RoomDriver driver, Action next) =>
        Push(driver.ViewParent, driver.Room.Key, decision, next);

    /// <summary>
    /// The panel joins the button in the faded list, and SetAlphaValue is its own part in that
    /// fade.
    /// </summary>
    public void FadeIn()
    {
        textTypingPanel.SetActive(false);
        outcome.SetActive(true);
        FadeIn([RecordNextButton!, this], randomItemDecision);
    }

    /// <summary>
    /// Ties taps to visibility: hits are ignored below ClickableAlpha and accepted from exactly
    /// that value on.
    /// </summary>
    public void SetAlphaValue(float alpha) =>
        (outcome.Opacity, outcome.IgnoresHits) = (alpha, alpha < IFadeIn.ClickableAlpha);

    protected override void OnInitializeView()
    {
        AddCloseButton(Close);
        if (DataBase.GetParentDecisionBase(randomItemDecision.DecisionBase.ParentCode) is ScenarioDecisionBase scenario)
            Introduce(scenario);

        // A null item is a valid result, a draw that won nothing, so exactly one of the prize and
        // the note is shown.
        var item = randomItemDecision.ResultItem;
        reward.SetActive(item is not null);
        nothingNote.SetActive(item is null);
        if (item is not null)
        {
            ItemViewFactory.Create(item, rewardTransform, ItemViewStyle.DetailLink);
            rewardNameText.Text = ItemDescription.NameOf(item);
        }

        textTypingPanel.StartTyping([(false, Local.Localize(randomItemDecision.ItemChance?.Text))], FadeIn);
    }

    /// <summary>The back key does what the close button does, once the outcome has been told.</summary>
    public void Escape()
    {
        // FadeIn switches the typing panel off, so while it is active the comment is still being
        // told and the back key does nothing.
        if (!textTypingPanel.Object.IsActive && RecordNextButton is { IsTakeable: true })
            Close();
    }

    void Close()
    {
        // The close button and the back key both end here, and nothing is sent unless
        // TryBeginAnswer agrees.
        if (!TryBeginAnswer())
            return;

        RecordNextButton!.DisableButton();
        SendAnswer(randomItemDecision);
    }
}
