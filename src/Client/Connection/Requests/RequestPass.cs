namespace Vantrel.Connection.Requests;

/// <summary>One pass of the hub's request loop over its queue, from the head.</summary>
public static class RequestPass
{
    /// <summary>How long a request may be under way, from when it was made, before the network counts as delayed.</summary>
    public static readonly TimeSpan DelayLimit = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Sends every request that waits to be sent, without waiting for the answers ahead of it, until the hub is no
    /// longer ready or a request stands answered but not yet taken by its caller: what lies behind that is sent
    /// once it has left the queue. So is what lies behind a request that holds back the rest while it is under way.
    /// </summary>
    /// <returns>Whether a request under way was made longer ago than <see cref="DelayLimit"/>.</returns>
    public static bool Run(IEnumerable<IHubRequest> queued, Func<bool> isReady, Action<IHubRequest> send, DateTime now)
    {
        var isLate = false;
        foreach (var request in queued)
        {
            if (!isReady() || request.State == RequestState.Completed)
                break;
            if (request.State is RequestState.Pending or RequestState.Failed)
                send(request);
            else if (request.State == RequestState.Requesting && now - request.CreatedTime > DelayLimit)
                isLate = true;
            if (request.HoldsBack)
                break;
        }
        return isLate;
    }
}
