/*
 * Draws attention to a control by a pulse until its tutorial is completed. Initialize must come
 * first, since it makes the animator and stores the condition; after that UpdateState has to be
 * called whenever the condition may have changed.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Model.Data;

namespace Vantrel.UI.MainViews;

/// <summary>Makes the control on its object pulse while a condition holds, until it is tapped. It never locks it.</summary>
public sealed class MiddleFolderTutorial(SceneObject? lockedObject = null) : Component, IClickHandler
{
    const string Beckoning = "Beckoning";

    StateAnimator? animator;
    TutorialCode tutorialCode;
    Func<bool>? conditionFunc;
    Action? lockTouchedAction;

    Control Control => Object.Get<Control>()!;

    public void Initialize(TutorialCode tutorialCode, Func<bool>? conditionFunc, Action? lockTouchedAction)
    {
        // Initialize may be called again with other arguments; the animation is added only once.
        if (animator is null)
            Object.Animate(out animator, states => states.While(Beckoning, Clip.Pulse()));
        this.tutorialCode = tutorialCode;
        this.conditionFunc = conditionFunc;
        this.lockTouchedAction = lockTouchedAction;
        UpdateState();
    }

    public void UpdateState()
    {
        if (!TutorialGroup.IsCompleted(tutorialCode))
        {
            // A missing condition counts as false, so nothing pulses.
            animator?.SetBool(Beckoning, conditionFunc?.Invoke() ?? false);
            Control.Interactable = true;
            return;
        }

        // Once the tutorial is completed, a given lockedObject is hidden; without one, the object
        // itself is shown.
        if (lockedObject is null)
            Object.SetActive(true);
        else
            lockedObject.SetActive(false);
        DisableTutorialAnimation();
    }

    public void DisableTutorialAnimation() => animator?.SetBool(Beckoning, false);

    public void OnClick(PointerEvent pointer)
    {
        // A tap stops the pulse but does not complete the tutorial here, so a later UpdateState
        // can start it again.
        if (Control.Interactable)
            DisableTutorialAnimation();
        else
            lockTouchedAction?.Invoke();
    }
}
