using Vantrel.Engine.Interaction;

namespace Vantrel.Engine.UI;

/// <summary>A control that is on or off. Every change raises its event, whether a tap or code made it.</summary>
public class Toggle : Control, IClickHandler
{
    Action<bool>? looks;
    bool isOn;

    public UiEvent<bool> Changed { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>A toggle that joins while on turns the others off.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            if (field == value)
                return;
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
            if (isOn)
                value?.TurnOffOthers(this, notify: true);
        }
    }

    public void SetSilently(bool value) => Set(value, notify: false);

    /// <summary>Adds to the toggle's look: the action is called now, and after every change.</summary>
    public void ShowWith(Action<bool> look)
    {
        looks += look;
        look(isOn);
    }

    public virtual void OnClick(PointerEvent pointer)
    {
        if (IsInteractable && !(isOn && Group is { AllowsAllOff: false }))
            IsOn = !isOn;
    }

    protected override void OnDestroyed() => Group = null;

    internal void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;

        isOn = value;
        looks?.Invoke(value);
        if (value)
            Group?.TurnOffOthers(this, notify);
        if (notify && isOn == value)
            Changed.Invoke(value);
    }
}
