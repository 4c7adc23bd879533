using Vantrel.Engine.Animation;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Model.Data;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Tutorials;

/// <summary>
/// Keeps the control on its object locked until its tutorial is completed or its condition holds. Once unlocked, the
/// control pulses until its first tap, which completes the tutorial.
/// </summary>
/// <param name="lockedObject">Laid over the locked control. Without one, a locked control is hidden.</param>
public sealed class LockTutorial(SceneObject? lockedObject = null) : Component, IClickHandler
{
    const string Beckoning = "Beckoning";

    StateAnimator animator = null!;
    TutorialCode tutorialCode;
    Func<bool>? conditionFunc;
    Action? lockTouchedAction;

    Control Control => Object.Get<Control>()!;

    /// <summary>For layouts: gives a button or a toggle a padlock and a lock.</summary>
    public static SceneObject Wrap(SceneObject control)
    {
        var padlock = Kit.Lock().Hidden();
        return control.Holding(padlock).With(new LockTutorial(padlock));
    }

    public void Initialize(TutorialCode tutorialCode, Func<bool> conditionFunc, Action? lockTouchedAction = null)
    {
        if (animator is null)
            Object.Animate(out animator, states => states.While(Beckoning, Clip.Pulse()));

        (this.tutorialCode, this.conditionFunc, this.lockTouchedAction) = (
            tutorialCode,
            conditionFunc,
            lockTouchedAction
        );
        UpdateState();
    }

    public void UpdateState()
    {
        if (conditionFunc is null)
            return;

        var isVisited = TutorialGroup.IsCompleted(tutorialCode);
        var isOpen = isVisited || conditionFunc();
        if (lockedObject is null)
            Object.SetActive(isOpen);
        else
            lockedObject.SetActive(!isOpen);
        Control.Interactable = isOpen;
        animator.SetBool(Beckoning, isOpen && !isVisited);
    }

    public void OnClick(PointerEvent pointer)
    {
        if (conditionFunc is null)
            return;

        if (Control.Interactable)
        {
            animator.SetBool(Beckoning, false);
            TutorialGroup.Record(tutorialCode);
        }
        else
            lockTouchedAction?.Invoke();
    }
}
