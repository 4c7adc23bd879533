using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;

namespace Vantrel.UI.Common;

/// <summary>A field that tells its panel when it is being edited, so that the panel can move out of the way.</summary>
public sealed class LocateInputField : InputField
{
    /// <summary>Called on selection, and on every tap.</summary>
    public Action? Selected { get; set; }

    public Action? Deselected { get; set; }

    public override void OnSelected()
    {
        base.OnSelected();
        Selected?.Invoke();
    }

    public override void OnClick(PointerEvent pointer)
    {
        base.OnClick(pointer);
        Selected?.Invoke();
    }

    public override void OnDeselected()
    {
        base.OnDeselected();
        Deselected?.Invoke();
    }
}
