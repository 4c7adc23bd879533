using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.UI.Common.Toast;

namespace Vantrel.DefenseMode.Framework;

/// <summary>A button that plays a nod when its action runs and a shake when it is refused.</summary>
public sealed class AnimationButton : Component
{
    public const string SuccessClick = "SuccessClick";
    public const string FailClick = "FailClick";

    public Button Button { get; set; } = null!;
    public StateAnimator? Animator { get; set; }
    public bool IsOn { get; set; } = true;

    /// <summary>The last trigger fired, for a look in tests.</summary>
    public string? LastTrigger { get; private set; }

    /// <summary>Runs the action only while on and while the condition holds; every other click is refused.</summary>
    public void SetListener(Action action, Func<bool> conditionFunc) =>
        Button.Clicked.SetListener(() =>
        {
            if (IsOn && conditionFunc())
            {
                Fire(SuccessClick);
                action();
            }
            else
                Fire(FailClick);
        });

    /// <summary>Nods at every click, and runs the action only while on.</summary>
    public void SetListener(Action action) =>
        Button.Clicked.SetListener(() =>
        {
            Fire(SuccessClick);
            if (IsOn)
                action();
        });

    void Fire(string trigger)
    {
        LastTrigger = trigger;
        Animator?.SetTrigger(trigger);
    }
}

/// <summary>A button under a dim veil while it is off; a click then explains why instead of acting.</summary>
public sealed class DimButton : Component
{
    const float ToastDelay = 1;

    public Button Button { get; set; } = null!;
    public SceneObject Dim { get; set; } = null!;

    public bool IsOn
    {
        get => !Dim.IsActive;
        set => Dim.SetActive(!value);
    }

    public void Initialize(Action action, bool isOn, string message)
    {
        Button.Clicked.SetListener(() =>
        {
            if (IsOn)
                action();
            else if (DefenseUICanvas.Instance is { } canvas)
                ToastMessageView.Create(message, canvas.DefualtTransform, ToastDelay);
        });
        IsOn = isOn;
    }

    public void Initialize(Func<bool> func, Action disableAction, bool isOn)
    {
        Button.Clicked.SetListener(() =>
        {
            if (!IsOn || !func())
                disableAction();
        });
        IsOn = isOn;
    }
}

/// <summary>A button that greys out and takes no clicks while it is off.</summary>
public sealed class GreyButton : Component
{
    public Button Button { get; set; } = null!;

    public bool IsOn
    {
        get => Button.Interactable;
        set
        {
            Button.Interactable = value;
            Object.IsGreyed = !value;
        }
    }

    public void Initialize(Action action) => Button.Clicked.SetListener(action);
}
