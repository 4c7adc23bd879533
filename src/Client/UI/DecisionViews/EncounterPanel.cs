/*
 * Gives encounters their common window, closing button and countdown. A derived panel builds its
 * layout through Frame, which creates the labels and the picture that Introduce later fills. The
 * countdown lives in RecordNextButton: StartCountdown begins it, directly or at the end of FadeIn,
 * and the timer methods forward to that button.
 */
using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Decisions;
using Vantrel.UI.DecisionViews.NextButtons;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

/// <summary>
/// A meeting with a stranger, in a window under their picture. One of its options, if any, carries the countdown.
/// </summary>
public abstract class EncounterPanel : DecisionView, IDecisionTimer, IShadesField
{
    protected const float SceneTop = 320;
    protected const float SceneHeight = 624;

    protected SceneObject nextButtonsTransform = null!;
    Label titleText = null!;
    Label npcNameText = null!;
    Image npcImage = null!;
    bool isCounting;

    protected RecordNextButton? RecordNextButton { get; set; }

    /// <summary>
    /// Reports 1 until the countdown has started, and so also when no option carries one.
    /// StartCountdown sets isCounting only if the button exists, which is why the button is not
    /// checked here.
    /// </summary>
    public float GetProgress() => isCounting ? RecordNextButton!.GetProgress() : 1;

    public void Pause() => RecordNextButton?.Pause();

    public void Resume() => RecordNextButton?.Resume();

    protected override void OnCreateView() => Object.KeepBelowCurrencyBar();

    protected void Introduce(ScenarioDecisionBase scenario)
    {
        titleText.Text = Local.Localize(scenario.Title);
        npcNameText.Text = Local.Localize(scenario.Name);
        npcImage.Sprite = Assets.GetSprite(PreloadAtlas.ScenarioArtwork, scenario.Group);
    }

    /// <summary>
    /// Makes the new button the one that carries the countdown, in place of an earlier
    /// RecordNextButton, so call it before StartCountdown.
    /// </summary>
    protected RecordNextButton AddCloseButton(Action closeAction)
    {
        RecordNextButton = RecordNextButton.Create(nextButtonsTransform, Local.Format("닫기"), costItem: null);
        RecordNextButton.SetChosenAction(closeAction);
        return RecordNextButton;
    }

    protected void StartCountdown(IDecision decision)
    {
        // Without such a button there is nothing to choose when time runs out, so no countdown
        // starts.
        if (RecordNextButton is null)
            return;

        isCounting = true;
        RecordNextButton.ChooseAfter(decision.LimitSeconds, IsReplayed);
    }

    protected void FadeIn(IReadOnlyList<IFadeIn> parts, IDecision decision) =>
        this.RunLerp(
            IFadeIn.Seconds,
            alpha =>
            {
                foreach (var part in parts)
                    part.SetAlphaValue(alpha);
                // Waits until the parts are fully visible, so the fade takes nothing from the time
                // limit.
                if (alpha >= 1)
                    StartCountdown(decision);
            }
        );

    /// <summary>The root of a layout. The window hangs from the top, so that it stands still while its content changes.</summary>
    protected SceneObject Frame(float top, float sceneHeight, Clip opening, params IEnumerable<SceneObject?> content)
    {
        var nameTag = Ui.Row(Kit.Pill(Kit.Number().Colored(Theme.PaleGold).Into(out npcNameText)));
        // The touchable dim block lies under the window and catches touches meant for what is
        // behind. The offset is negated to move the window down: a top of 320 hangs it 320 units
        // below the upper edge.
        return Ui.Stack(
            Ui.Block(Theme.Dim).Touchable().Animate(Clip.FadeIn()),
            RoomKit
                .Window([
                    Kit.Title().OneLine().Into(out titleText),
                    Kit.Banner(null, sceneHeight, nameTag).Into(out npcImage),
                    .. content,
                ])
                .At(Anchor.Top, 0, -top)
                .Animate(opening)
        );
    }
}
