/*
 * Adds a countdown to an option, so that it is taken even if nobody taps. The timer is set up idle
 * at initialisation, and ChooseAfter gives it a real length and the action to run. A tap and the
 * countdown take the same route through ChooseBy and differ only in the logged cause. A tutorial
 * is tied to the moment the button becomes clickable.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;

namespace Vantrel.UI.DecisionViews.NextButtons;

/// <summary>The option that chooses itself when its countdown ends.</summary>
public sealed class RecordNextButton : NextButton, IDecisionTimer
{
    GearTimer timer = null!;
    TutorialController tutorialController = null!;

    /// <param name="nextDecisionTitle">Null stands for the option that keeps the room for later.</param>
    public static RecordNextButton Create(SceneObject parent, string? nextDecisionTitle, ICurrencyItem? costItem) =>
        Create<RecordNextButton>(parent, nextDecisionTitle ?? Local.Format("기억하기"), costItem);

    public void ChooseAfter(float seconds, bool appliesUnscaledTime)
    {
        // Makes the option clickable even if its fade has not got that far, so the player can tap
        // it for as long as the countdown runs.
        Proceed();
        // A disabled option gets no countdown, which would otherwise choose it without a tap.
        if (button.Interactable)
            timer.Init(seconds, appliesUnscaledTime, () => ChooseBy("its countdown"));
    }

    public float GetProgress() => timer.GetProgress();

    public void Pause() => timer.Pause();

    public void Resume() => timer.Resume();

    public override void DisableButton()
    {
        base.DisableButton();
        // Disabling the button blocks only taps; the timer must stop too, or it would still take
        // the option.
        timer.Enabled = false;
    }

    // Until it is started, the countdown would take its length to be zero.
    protected override void OnInitializeView() => timer.Init(float.MaxValue, appliesUnscaledTime: false, null);

    protected override void OnBecameClickable() => tutorialController.Reinitialize(IsFirstEvent);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(RecordNextButton view) =>
        Ui.Row(
            view.Face(Tone.Info).Grow(),
            Ui.View<GearTimer>().Into(out view.timer),
            Lessons.FirstEvent(() => view.button).Into(out view.tutorialController)
        );

    /// <summary>
    /// True only in a room of the unknown type whose current decision is a scenario with no earlier
    /// choice, and while the button can be clicked. Without a current room it is false.
    /// </summary>
    bool IsFirstEvent() =>
        Client.Game.Dungeon.GetCurrentRoom() is { ActivatedType: RoomHiddenType.Unknown } room
        && room.GetCurrentDecision() is ScenarioDecision scenario
        && button.IsClickable()
        && scenario.GetPreviousChoice() == IDecision.Undecided;
}
