using System.Runtime.CompilerServices;
using Vantrel.Connection.Requests;
using Vantrel.Connection.SignalR;
using Vantrel.Network;

namespace Vantrel.Connection;

// Requests leave in order without waiting for each other, and their answers reach the callers in the same order.
partial class GameHub
{
    readonly Queue<IHubRequest> hubRequests = new();

    public event Action<bool>? OnNetworkDelayed;

    /// <summary>True from the moment a request has taken too long until the queue is empty.</summary>
    public bool IsNetworkDelayed
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            OnNetworkDelayed?.Invoke(value);
        }
    }

    public bool HasQueuedRequests => hubRequests.Count > 0;

    /// <summary>Calls the server at once, beside the queue and in any state. A failure reaches the caller.</summary>
    async Task<T?> RequestOnce<T>(object?[] args, [CallerMemberName] string callerMemberName = "")
    {
        CoreDebug.Log($"[GameHub] RequestOnce Caller:{callerMemberName} HubState:{HubState}");
        try
        {
            if (IsRefused)
                throw Refuse(callerMemberName);
            var connection = hub ?? throw new GameHubBrokenException("Not Connected");
            return await connection.InvokeAsync<T>(callerMemberName, args);
        }
        catch (Exception error)
        {
            CoreDebug.LogInfo($"[GameHub] RequestOnce Failed Caller:{callerMemberName} Exception:{error.Message}");
            throw;
        }
    }

    /// <param name="dropped">The answer when the hub breaks first.</param>
    Task<T?> RequestWithCallerName<T>(
        object?[] args,
        T? dropped = default,
        [CallerMemberName] string callerMemberName = ""
    ) => RequestWithLoop(new HubRequest<T>(callerMemberName, args) { DroppedValue = dropped });

    /// <summary>A queued call to which null is an ordinary answer.</summary>
    Task<T?> RequestOptional<T>(object?[] args, [CallerMemberName] string callerMemberName = "") =>
        RequestWithLoop(new HubRequest<T>(callerMemberName, args) { AllowsNull = true });

    /// <summary>
    /// Raised before a call joins the queue, so that a change which the caller has made locally and holds back for a
    /// moment can be sent first and reach the server in the order in which it was made.
    /// </summary>
    public event Action? Requesting;

    /// <summary>Set once the server has removed the game, until another is loaded: nothing more is asked of it.</summary>
    bool isGameRemoved;

    void DropRemovedGamesRequests()
    {
        isGameRemoved = true;
        var dropped = hubRequests.ToList();
        hubRequests.Clear();
        dropped.ForEach(request => request.Drop());
    }

    Task<T?> RequestWithLoop<T>(HubRequest<T> request)
    {
        if (IsRefused)
            return Task.FromException<T?>(Refuse(request.EventName));

        if (isGameRemoved)
        {
            request.Drop();
            return request.Answer;
        }

        Requesting?.Invoke();
        hubRequests.Enqueue(request);
        return request.Answer;
    }

    void RequestLoop()
    {
        if (hubRequests.Count == 0)
        {
            IsNetworkDelayed = false;
            return;
        }

        if (
            RequestPass.Run(
                hubRequests.ToArray(),
                () => HubState == HubState.Ready && hub is not null,
                Send,
                Clock.UtcNow
            )
        )
            IsNetworkDelayed = true;
    }

    void Send(IHubRequest request)
    {
        var connection = hub!;
        request.Request(connection, error => OnRequestEnded(connection, error));
    }

    // A request that went down with its connection keeps its place, and is sent again when the hub is ready.
    void OnRequestEnded(HubClient connection, Exception? error)
    {
        if (error is null)
            DeliverAnswers();
        else if (connection.IsConnected)
            DropAllRequests();
    }

    void DeliverAnswers()
    {
        while (hubRequests.TryPeek(out var head) && head.State == RequestState.Completed)
            hubRequests.Dequeue().Deliver();
    }

    void DropAllRequests()
    {
        var dropped = hubRequests.ToList();
        hubRequests.Clear();
        LastHubError = new HubError(HubStatusCode.ClientException, "Request Broken", ClientErrorCode);
        CoreDebug.LogInfo($"[GameHub] HubRequest Error:{LastHubError}");
        HubState = HubState.Broken;
        dropped.ForEach(request => request.Drop());
    }
}
