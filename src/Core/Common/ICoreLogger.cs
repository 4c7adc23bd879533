namespace Vantrel.Common;

/// <summary>The host's log. It drops calls below its level itself, and may be called from any thread.</summary>
public interface ICoreLogger
{
    CoreLogLevel LogLevel { get; }

    void Log(string message);
    void LogInfo(string message);
    void LogWarning(string message);
    void LogError(string message);
    void LogException(Exception exception, string message);
}
