namespace Vantrel.Connection;

/// <summary>Counts the exchanges that are on the wire, so that a host with a hand-wound clock can wait for them.</summary>
public static class NetworkActivity
{
    static int count;

    public static bool IsBusy => Volatile.Read(ref count) > 0;

    /// <summary>Counts until the result is disposed. An exchange may begin and end on any thread.</summary>
    public static Scope Begin()
    {
        Interlocked.Increment(ref count);
        return default;
    }

    internal static void Reset() => Volatile.Write(ref count, 0);

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => Interlocked.Decrement(ref count);
    }
}
