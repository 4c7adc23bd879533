namespace Vantrel.Connection.SignalR;

/// <summary>The waits between the attempts to reconnect. The last one repeats.</summary>
public sealed class CustomRetryPolicy
{
    static readonly int[] DelaySeconds = [0, 3, 5, 10, 15, 30];

    /// <summary>The index of the next delay; negative while stopped.</summary>
    public int RetryCount { get; set; }

    public bool IsStopped => RetryCount < 0;

    public void Stop() => RetryCount = -1;

    public void Reset() => RetryCount = 0;

    public TimeSpan? GetNextRetryDelay() =>
        IsStopped ? null : TimeSpan.FromSeconds(DelaySeconds[Math.Min(RetryCount++, DelaySeconds.Length - 1)]);
}
