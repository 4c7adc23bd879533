using Vantrel.Engine.Interaction;

namespace Vantrel.Engine.UI;

/// <summary>Something that the player presses. While it cannot be used it is drawn grey, and swallows presses.</summary>
public abstract class Control : Component, IPressHandler, ISelectHandler
{
    /// <summary>For the look of the control: raised when it sinks and when it rises.</summary>
    public event Action<bool>? PressedChanged;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowAvailability();
        }
    } = true;

    /// <summary>Whether a control that is not interactable is drawn grey, with all that it holds.</summary>
    public bool DimsWhenDisabled
    {
        get;
        set
        {
            field = value;
            ShowAvailability();
        }
    } = true;

    /// <summary>Interactable itself, and under no object that forbids interaction.</summary>
    public bool IsInteractable => Interactable && Object.AllowsInteractionInTree;

    public bool IsPressed
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            PressedChanged?.Invoke(value);
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = IsInteractable;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public virtual void OnPointerExit(PointerEvent pointer) => IsPressed = false;

    public virtual void OnSelected() { }

    public virtual void OnDeselected() { }

    protected override void OnEnabled() => ShowAvailability();

    protected override void OnDisabled() => IsPressed = false;

    void ShowAvailability() => Object?.IsDimmed = DimsWhenDisabled && !Interactable;
}
