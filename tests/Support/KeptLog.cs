using Microsoft.Extensions.Logging;

namespace Vantrel.Tests.Support;

/// <summary>A log that keeps the text of each line written at its level or above, for a test to read back.</summary>
public class KeptLog(LogLevel least = LogLevel.Trace) : ILoggerProvider, ILogger
{
    public List<string> Lines { get; } = [];

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= least;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        if (!IsEnabled(logLevel))
            return;
        lock (Lines)
            Lines.Add(formatter(state, exception));
    }

    public void Dispose() { }
}

/// <summary>A kept log given to a type that asks for a log of its own.</summary>
public sealed class KeptLog<T>(LogLevel least = LogLevel.Trace) : KeptLog(least), ILogger<T>;
