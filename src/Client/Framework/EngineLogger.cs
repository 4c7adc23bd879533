/*
 * Filters log calls by a threshold fixed at construction: text goes through Write, while
 * LogException makes the same test itself.
 */
namespace Vantrel.Framework;

/// <summary>Writes the model's log to the engine's console, from a level upward.</summary>
public sealed class EngineLogger(CoreLogLevel logLevel) : ICoreLogger
{
    public CoreLogLevel LogLevel { get; } = logLevel;

    /// <summary>
    /// Shares its severity with LogInfo, so only the threshold tells the two apart.
    /// </summary>
    public void Log(string message) => Write(CoreLogLevel.Debug, LogSeverity.Info, message);

    public void LogInfo(string message) => Write(CoreLogLevel.Info, LogSeverity.Info, message);

    public void LogWarning(string message) => Write(CoreLogLevel.Warning, LogSeverity.Warning, message);

    public void LogError(string message) => Write(CoreLogLevel.Error, LogSeverity.Error, message);

    public void LogException(Exception exception, string message)
    {
        if (LogLevel <= CoreLogLevel.Exception)
            EngineLog.Error(exception);
    }

    void Write(CoreLogLevel level, LogSeverity severity, string message)
    {
        // Equal levels pass: a threshold of Warning still lets LogWarning through.
        if (LogLevel <= level)
            EngineLog.Write(new LogEntry(severity, message));
    }
}
