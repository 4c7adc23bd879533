using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.Tutorials;

namespace Vantrel.UI.MainViews;

/// <summary>A captioned button of the middle menu, which may carry a lock and a red mark.</summary>
public sealed partial class MiddleMenuButton : ComponentView
{
    Button button = null!;
    Label text = null!;
    LockTutorial lockTutorial = null!;
    SceneObject alertIcon = null!;
    Func<bool>? alertFunc;
    Action<bool, Action>? eventListenerAction;

    /// <summary>Raised after every redraw.</summary>
    public event Action? OnButtonUpdated;

    public Button Button => button;

    public bool IsActiveAlert => alertIcon.IsActive;

    /// <param name="eventListenerAction">Adds or drops the listeners that call the redraw it is given.</param>
    public void ReInitialize(
        string title,
        Action clickAction,
        Func<bool>? alertFunc = null,
        Action<bool, Action>? eventListenerAction = null
    ) =>
        Reinitialize(() =>
        {
            text.Text = Local.Format(title);
            button.Clicked.SetListener(clickAction);
            this.alertFunc = alertFunc ?? this.alertFunc;
            this.eventListenerAction = eventListenerAction ?? this.eventListenerAction;
        });

    /// <summary>The same for a button that is locked until a condition holds.</summary>
    public void ReInitialize(
        string title,
        Action clickAction,
        Func<bool>? alertFunc,
        Action<bool, Action>? eventListenerAction,
        TutorialCode tutorialCode,
        Func<bool> conditionFunc,
        Action lockTouchedAction
    )
    {
        lockTutorial.Initialize(tutorialCode, conditionFunc, lockTouchedAction);
        ReInitialize(title, clickAction, alertFunc, eventListenerAction);
    }

    protected override void OnActiveView(bool active) => eventListenerAction?.Invoke(active, UpdateView);

    protected override void OnUpdateView()
    {
        lockTutorial.UpdateState();
        button.ShowAvailability();
        alertIcon.SetActive(alertFunc?.Invoke() ?? false);
        OnButtonUpdated?.Invoke();
    }
}
