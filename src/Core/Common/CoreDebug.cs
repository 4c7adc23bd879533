using System.Runtime.CompilerServices;

namespace Vantrel.Common;

/// <summary>The model's logging facade. Without a logger every call is dropped.</summary>
public static class CoreDebug
{
    private static readonly Ambient<ICoreLogger?> Logger = new(null);

    public static void SetLogger(ICoreLogger? logger) => Logger.Shared = logger;

    /// <summary>Redirects the lines of the calling flow of execution only.</summary>
    public static IDisposable UseLogger(ICoreLogger logger) => Logger.Use(logger);

    public static CoreLogLevel GetLogLevel() => Logger.Value?.LogLevel ?? CoreLogLevel.Info;

    public static void Log(string message) => Logger.Value?.Log(message);

    public static void LogInfo(string message) => Logger.Value?.LogInfo(message);

    /// <summary>A line that costs something to write, written only where a logger keeps lines of its level.</summary>
    public static void LogInfo(Func<string> message)
    {
        if (Logger.Value is { LogLevel: <= CoreLogLevel.Info } logger)
            logger.LogInfo(message());
    }

    public static void LogWarning(string message) => Logger.Value?.LogWarning(message);

    public static void LogError(string message) => Logger.Value?.LogError(message);

    public static void LogException(Exception exception, string message = "") =>
        Logger.Value?.LogException(exception, message);

    /// <summary>Names the calling method, for the message of an exception.</summary>
    public static string GetMethodInfo(
        string postFix = "",
        [CallerFilePath] string file = "",
        [CallerMemberName] string method = ""
    ) => $"{Path.GetFileName(file)}.{method} {postFix}";
}
