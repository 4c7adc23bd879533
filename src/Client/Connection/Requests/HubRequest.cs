using System.Diagnostics;
using Vantrel.Connection.SignalR;

namespace Vantrel.Connection.Requests;

/// <summary>One queued call of a hub method, with the answer for which its caller waits.</summary>
public sealed class HubRequest<T>(string eventName, object?[]? args) : IHubRequest
{
    readonly TaskCompletionSource<T?> caller = new();

    public RequestState State { get; private set; }

    public T? Result { get; private set; }

    public DateTime CreatedTime { get; } = Clock.UtcNow;

    public string EventName { get; } = eventName;

    public object?[]? Args { get; } = args;

    /// <summary>Whether the server may answer null; otherwise that is a failure.</summary>
    public bool AllowsNull { get; init; }

    public bool HoldsBack { get; init; }

    /// <summary>What the caller gets when the request is dropped.</summary>
    public T? DroppedValue { get; init; }

    /// <summary>
    /// What is done with the answer as it is delivered, before the caller goes on: the queue delivers on the frame
    /// loop and in order, which a caller that waits elsewhere would not see.
    /// </summary>
    public Func<T?, T?>? Receive { get; init; }

    public Task<T?> Answer => caller.Task;

    public void Request(HubClient connection, Action<Exception?> completedAction) =>
        Attempt(connection, completedAction).Forget();

    public void Deliver() => caller.SetResult(Receive is null ? Result : Receive(Result));

    public void Drop() => caller.SetResult(DroppedValue);

    public bool TakeLostAnswer(string method, object answer)
    {
        if (State != RequestState.Failed || method != EventName || answer is not T value)
            return false;

        Result = value;
        State = RequestState.Completed;
        return true;
    }

    async Task Attempt(HubClient connection, Action<Exception?> completedAction)
    {
        State = RequestState.Requesting;
        var attempt = Stopwatch.StartNew();
        var logsDetails = CoreDebug.GetLogLevel() == CoreLogLevel.Debug;
        if (logsDetails)
            CoreDebug.Log($"[HubRequest][{EventName}] Request Args:{string.Join(" | ", Args ?? [])}");

        try
        {
            Result = await connection.InvokeAsync<T>(EventName, Args ?? []);
            if (Result is null && !AllowsNull)
                throw new GameHubBrokenException("Response Null");
        }
        catch (Exception error)
        {
            CoreDebug.LogInfo(
                $"[HubRequest][{EventName}] Failed Elapsed:{attempt.Elapsed.TotalMilliseconds} Exception:{error.Message}"
            );
            State = RequestState.Failed;
            completedAction(error);
            return;
        }

        if (logsDetails)
            CoreDebug.Log(
                $"[HubRequest][{EventName}] Respond Elapsed:{attempt.Elapsed.TotalMilliseconds} Result:{Result}"
            );
        State = RequestState.Completed;
        completedAction(null);
    }
}
