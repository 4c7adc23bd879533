using System.Collections.Concurrent;

namespace Vantrel.Tests.Content.Battles;

/// <summary>Fails the test that holds it if a board logs a warning or an error, which is how most mistakes in one show.</summary>
internal sealed class Complaints : ICoreLogger, IDisposable
{
    private readonly ConcurrentQueue<string> lines = [];
    private readonly IDisposable scope;

    public Complaints() => scope = CoreDebug.UseLogger(this);

    public CoreLogLevel LogLevel => CoreLogLevel.Warning;

    public void Log(string message) { }

    public void LogInfo(string message) { }

    public void LogWarning(string message) => lines.Enqueue(message);

    public void LogError(string message) => lines.Enqueue(message);

    public void LogException(Exception exception, string message) => lines.Enqueue($"{message} {exception}");

    public void Dispose()
    {
        scope.Dispose();
        Assert.Empty(lines.Distinct());
    }
}
