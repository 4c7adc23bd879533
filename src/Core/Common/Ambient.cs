namespace Vantrel.Common;

/// <summary>
/// A process-wide value that one flow of execution (a test, a server operation) can replace for itself alone.
/// </summary>
public sealed class Ambient<T>(T shared)
    where T : class?
{
    private readonly AsyncLocal<T?> local = new();

    /// <summary>What every flow sees that has not replaced the value.</summary>
    public T Shared { get; set; } = shared;

    public T Value => local.Value ?? Shared;

    /// <summary>The value that the calling flow put in place of the shared one; null while it sees the shared one.</summary>
    public T? Own => local.Value;

    /// <summary>Replaces the value for the caller and all it starts, until the result is disposed.</summary>
    public IDisposable Use(T value)
    {
        var scope = new Scope(local, local.Value);
        local.Value = value;
        return scope;
    }

    private sealed class Scope(AsyncLocal<T?> local, T? previous) : IDisposable
    {
        public void Dispose() => local.Value = previous;
    }
}
