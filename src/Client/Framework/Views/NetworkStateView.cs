/*
 * Decides whether the touch blocker is up from three inputs: a count of callers waiting between
 * Show and Hide, the hub's state and its delay flag. Each change only asks for a redraw through
 * UpdateView, and OnUpdateView works out both panels afresh.
 */
using Vantrel.Connection;

namespace Vantrel.Framework.Views;

/// <summary>Swallows touches while someone waits for the server, or the connection is not ready or is slow.</summary>
public sealed partial class NetworkStateView : ComponentView
{
    SceneObject touchBlockPanel = null!;
    SceneObject connectingNote = null!;
    GameHub? hub;
    int retainCount;

    public bool IsBlocking => touchBlockPanel.IsActive;

    public void Show()
    {
        retainCount++;
        UpdateView();
    }

    public void Hide()
    {
        // Stops at zero, so a surplus Hide cannot swallow the next Show.
        retainCount = Math.Max(0, retainCount - 1);
        UpdateView();
    }

    protected override bool AllowsInitOnStart() => true;

    protected override void OnActiveView(bool active)
    {
        // Listeners come off the remembered hub first, so repeated activation never doubles them,
        // even if Client.GameHub has changed meanwhile.
        hub?.OnChangedHubState -= OnHubStateChanged;
        hub?.OnNetworkDelayed -= OnNetworkDelayed;
        hub = active ? Client.GameHub : null;
        hub?.OnChangedHubState += OnHubStateChanged;
        hub?.OnNetworkDelayed += OnNetworkDelayed;
    }

    protected override void OnUpdateView()
    {
        // With no hub this is false, so only retainCount can block.
        var isConnecting = hub is { HubState: not HubState.Ready };
        connectingNote.SetActive(isConnecting);
        touchBlockPanel.SetActive(retainCount > 0 || isConnecting || hub is { IsNetworkDelayed: true });
    }

    void OnHubStateChanged(HubState state) => UpdateView();

    void OnNetworkDelayed(bool isDelayed) => UpdateView();
}
