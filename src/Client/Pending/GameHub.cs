/*
 * Reports a constant Ready state without delay, and a null Game. Both events discard their
 * handlers, so subscribers are never called.
 */
namespace Vantrel;

public sealed class GameHub : Component
{
    public event Action<HubState>? OnChangedHubState
    {
        add { }
        remove { }
    }

    public event Action<bool>? OnNetworkDelayed
    {
        add { }
        remove { }
    }

    public Game Game => null!;

    public HubState HubState => HubState.Ready;

    public bool IsNetworkDelayed => false;
}
