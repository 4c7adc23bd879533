using Vantrel.Framework.Views;

namespace Vantrel.DebugView;

/// <summary>One tool panel of the debug canvas, shown and hidden by its toggle; the back key turns its toggle off.</summary>
public abstract class DebugPanel : Component, IEscapable
{
    public DebugPanelController DebugPanelController { get; private set; } = null!;

    public virtual void Initialize(DebugPanelController debugPanelController) =>
        DebugPanelController = debugPanelController;

    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);

    public void Escape() => DebugPanelController?.ClosePanel(this);
}
