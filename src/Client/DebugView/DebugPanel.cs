namespace Vantrel.DebugView;

/// <summary>One tool panel of the debug canvas, shown and hidden by its toggle.</summary>
public abstract class DebugPanel : Component
{
    public DebugPanelController DebugPanelController { get; private set; } = null!;

    public virtual void Initialize(DebugPanelController debugPanelController) =>
        DebugPanelController = debugPanelController;

    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);
}
