using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;

namespace Vantrel.UI.Tutorials;

/// <summary>Stands unseen in a screen and opens its tutorial step when the time has come.</summary>
/// <param name="isAuto">Checks by itself, without being armed by its screen.</param>
/// <param name="condition">What a controller that checks by itself waits for; null always holds.</param>
public sealed class TutorialController(TutorialModel tutorialModel, bool isAuto = false, Func<bool>? condition = null)
    : ComponentView
{
    // A condition may ask that a control is uncovered, and nothing announces that.
    const float RecheckSeconds = 0.5f;

    Func<bool>? conditionFunc = condition;
    Action<TutorialController, bool>? tutorialEventRegister;
    TutorialGroup? heardGroup;
    double nextCheckTime;

    /// <summary>The tutorial whose step this controller opens.</summary>
    public TutorialCode Code => tutorialModel.Code;

    bool IsCompleted => TutorialGroup.IsCompleted(tutorialModel.Code);

    /// <summary>The controller on an object of its own, which takes no room in a layout.</summary>
    public SceneObject ToObject() => Ui.Area().At(Anchor.Center).Named(nameof(TutorialController)).With(this);

    /// <summary>Arms the controller.</summary>
    /// <param name="conditionFunc">Null always holds.</param>
    /// <param name="tutorialEventRegister">Hears when the controller becomes active and inactive.</param>
    public void Reinitialize(Func<bool>? conditionFunc, Action<TutorialController, bool>? tutorialEventRegister = null)
    {
        if (IsCompleted)
        {
            Object.SetActive(false);
            return;
        }

        Reinitialize(prepareAction: () =>
            (this.conditionFunc, this.tutorialEventRegister) = (conditionFunc ?? Always, tutorialEventRegister)
        );
        UpdateState();
    }

    public void RefreshActionButton(SceneObject actionButton)
    {
        foreach (var script in tutorialModel.Scripts.Where(script => script.TutorialType == TutorialType.Action))
            script.ActionButton = () => actionButton;
    }

    public void UpdateState()
    {
        if (!Object.IsActiveInTree || this.IsDoomed() || conditionFunc is null || !Client.IsGameLoaded)
            return;

        if (IsCompleted || TryOpenStep(conditionFunc))
            Object.SetActive(false);
    }

    protected override bool AllowsInitOnStart() => Client.IsGameLoaded;

    protected override void OnInitializeView()
    {
        if (IsCompleted)
            Object.SetActive(false);
        else if (isAuto)
        {
            conditionFunc ??= Always;
            UpdateState();
        }
    }

    protected override void OnActiveView(bool active)
    {
        tutorialEventRegister?.Invoke(this, active);
        heardGroup?.OnFinished -= OnStepFinished;
        heardGroup = active ? Client.TutorialGroup : null;
        heardGroup?.OnFinished += OnStepFinished;
    }

    protected override void OnFrame()
    {
        if (Time.Real < nextCheckTime)
            return;
        nextCheckTime = Time.Real + RecheckSeconds;
        UpdateState();
    }

    static bool Always() => true;

    bool TryOpenStep(Func<bool> condition)
    {
        var (group, step) = (Client.TutorialGroup, tutorialModel);
        if (
            !condition()
            || !TutorialGroup.IsCompleted(step.ConditionCode)
            || LessonCover.IsCovered(Object, FirstTarget())
            || !group.TryStartIndex(step.Code, step.Index)
        )
            return false;

        if (step.Code == TutorialCode.HeroCard)
            TutorialGroup.Record(step.Code);
        TutorialView.Create(
            UICanvas.Instance.FullCoverPanel,
            step,
            () => group.FinishIndex(step.Code, step.Index, step.IsLastOfGroup),
            Object
        );
        return true;
    }

    SceneObject? FirstTarget() =>
        tutorialModel
            .Scripts.FirstOrDefault(script => script.TutorialType == TutorialType.Action)
            ?.ActionButton?.Invoke();

    void OnStepFinished(TutorialCode code, int index)
    {
        if (code == tutorialModel.Code && index == tutorialModel.Index)
            Object.SetActive(false);
        else
            UpdateState();
    }
}
