using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;

namespace Vantrel.Framework.Extensions;

public static class SelectableExtensions
{
    /// <summary>Whether the control can be used, and a tap on its middle would reach it.</summary>
    public static bool IsClickable(this Control control) =>
        control.IsInteractable && Input.HitTop(control.Object.ScreenBox.Center)?.FindAbove<Control>() == control;
}
