/*
 * Asks the player to accept the hardcore rules and reports the answer through the callback given
 * to Show. A button or Escape fires a trigger, and the event at the end of the fade calls back
 * with true for confirm and false for close. The panel does not hide itself on an answer, so the
 * owner has to call Hide.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;

namespace Vantrel.Scene.Entrance;

/// <summary>Warns of the hardcore rules. It passes the answer on once it has faded away.</summary>
public sealed partial class HardCoreEntrancePanel : Component, IAnimationEventListener, IEscapable
{
    const string ConfirmTrigger = "ConfirmHide";
    const string CloseTrigger = "CloseHide";
    const string ConfirmMessage = "confirm";

    Button confirmButton = null!;
    Button closeButton = null!;
    StateAnimator animator = null!;
    Action<bool>? touchedAction;
    /// <summary>
    /// Set by the first answer and cleared by Show, so a second press during the fade cannot start
    /// the other one.
    /// </summary>
    bool isAnswered;

    public void Show(Action<bool>? touchedAction)
    {
        this.touchedAction = touchedAction;
        isAnswered = false;
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);

    public void Escape() => Answer(CloseTrigger);

    public void OnAnimationEvent(string message) => touchedAction?.Invoke(message == ConfirmMessage);

    protected override void OnStart()
    {
        confirmButton.Clicked.SetListener(() => Answer(ConfirmTrigger));
        closeButton.Clicked.SetListener(Escape);
    }

    void Answer(string trigger)
    {
        if (!isAnswered)
            animator.SetTrigger(trigger);
        isAnswered = true;
    }
}
