namespace Vantrel.Connection;

/// <summary>Counts the exchanges that are on the wire, so that a host with a hand-wound clock can wait for them.</summary>
public static class NetworkActivity
{
    static int count;

    public static bool IsBusy => count > 0;

    /// <summary>Counts until the result is disposed. Main thread only.</summary>
    public static Scope Begin()
    {
        count++;
        return default;
    }

    internal static void Reset() => count = 0;

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => count--;
    }
}
