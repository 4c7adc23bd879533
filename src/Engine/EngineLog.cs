namespace Vantrel.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogSeverity Severity, string Message, Exception? Exception = null);

/// <summary>The engine's console. It may be written from any thread.</summary>
public static class EngineLog
{
    [ThreadStatic]
    static bool isNotifying;

    /// <summary>Raised on the writing thread, and not for what its own handlers write.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Where the lines are printed; null prints nothing.</summary>
    public static TextWriter? Output { get; set; } = Console.Error;

    public static void Info(string message) => Write(new LogEntry(LogSeverity.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogSeverity.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogSeverity.Error, message));

    public static void Error(Exception error) => Write(new LogEntry(LogSeverity.Error, error.ToString(), error));

    public static void Write(LogEntry entry)
    {
        Output?.WriteLine($"{entry.Severity}: {entry.Message}");
        if (isNotifying)
            return;

        isNotifying = true;
        try
        {
            foreach (var handler in Delegate.EnumerateInvocationList(Written))
                Notify(handler, entry);
        }
        finally
        {
            isNotifying = false;
        }
    }

    // A failing handler must not break the code that logged, which is often already handling a failure.
    static void Notify(Action<LogEntry> handler, in LogEntry entry)
    {
        try
        {
            handler(entry);
        }
        catch (Exception error)
        {
            Output?.WriteLine($"{LogSeverity.Error}: a log handler failed: {error}");
        }
    }

    /// <summary>Runs game code, logging a failure so that the frame can go on.</summary>
    internal static void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception error)
        {
            Error(error);
        }
    }

    /// <summary>Calls every handler of an event, whether or not an earlier one fails.</summary>
    internal static void Raise<THandler>(THandler? handlers, Action<THandler> call)
        where THandler : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(handler, call);
    }

    internal static void Reset() => Written = null;
}
