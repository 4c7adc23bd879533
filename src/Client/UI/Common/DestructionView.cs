namespace Vantrel.UI.Common;

/// <summary>Sits on a button, as a rule the backdrop of a screen: a touch closes the screen and tells its owner.</summary>
public sealed class DestructionView : DestructionPopupView
{
    public Action? OnReleaseInstance { get; set; }

    protected override void OnClosed() => OnReleaseInstance?.Invoke();
}
