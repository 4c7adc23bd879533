using Microsoft.AspNetCore.SignalR.Client;

namespace Vantrel.Connection.SignalR;

/// <summary>Delays for a connection that reconnects by itself. The game hub does not: each attempt needs a new token.</summary>
public sealed class SignalRetryPolicy(IReadOnlyList<TimeSpan?> delays) : IRetryPolicy
{
    static readonly int[] DefaultSeconds = [0, 2, 5, 10, 15];

    public SignalRetryPolicy()
        : this([.. DefaultSeconds.Select(seconds => TimeSpan.FromSeconds(seconds))]) { }

    public TimeSpan? GetNextRetryDelay(RetryContext context)
    {
        var delay = delays[(int)Math.Min(context.PreviousRetryCount, delays.Count - 1)];
        CoreDebug.LogInfo(
            $"[GameHub] Retry Connection After:{delay} ElapsedTime:{context.ElapsedTime} "
                + $"PreviousCount:{context.PreviousRetryCount} Reason:{context.RetryReason?.Message}"
        );
        return delay;
    }

    TimeSpan? IRetryPolicy.NextRetryDelay(RetryContext retryContext) => GetNextRetryDelay(retryContext);
}
