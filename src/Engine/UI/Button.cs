using Vantrel.Engine.Interaction;

namespace Vantrel.Engine.UI;

public class Button : Control, IClickHandler
{
    public UiEvent Clicked { get; } = new();

    /// <summary>The picture of the button's face, if it has one.</summary>
    public Image? Image => Object.Get<Image>();

    public virtual void OnClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Clicked.Invoke();
    }
}
