using Microsoft.Extensions.Logging;

namespace Vantrel.Connection.SignalR;

/// <summary>Routes the lines of the hub client and its transport into the game's log.</summary>
public sealed class SignalLogger(CoreLogLevel coreLogLevel) : ILoggerProvider
{
    // The hub client calls a connection that the server dropped an error. The hub mends that by connecting again, and
    // says so itself; only a failure that it cannot mend is an error of the game.
    static readonly HashSet<string> ConnectionLosses = ["ServerDisconnectedWithError", "ShutdownWithError"];

    public CoreLogLevel Level { get; set; } =
        Enum.IsDefined(coreLogLevel) ? coreLogLevel : throw new ArgumentOutOfRangeException(nameof(coreLogLevel));

    public ILogger CreateLogger(string categoryName) =>
        new Division(this, categoryName[(categoryName.LastIndexOf('.') + 1)..]);

    public void Dispose() => Level = CoreLogLevel.Off;

    static CoreLogLevel Translate(LogLevel level) =>
        level switch
        {
            <= LogLevel.Debug => CoreLogLevel.Debug,
            LogLevel.Information => CoreLogLevel.Info,
            LogLevel.Warning => CoreLogLevel.Warning,
            LogLevel.Error => CoreLogLevel.Error,
            _ => CoreLogLevel.Exception,
        };

    sealed class Division(SignalLogger owner, string name) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => Translate(logLevel) >= owner.Level;

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            var isConnectionLoss = ConnectionLosses.Contains(eventId.Name ?? "");
            if (isConnectionLoss)
                logLevel = LogLevel.Information;
            if (!IsEnabled(logLevel))
                return;

            Action<string> write = logLevel switch
            {
                <= LogLevel.Information => CoreDebug.LogInfo,
                LogLevel.Warning => CoreDebug.LogWarning,
                _ => CoreDebug.LogError,
            };
            // A loss the hub mends needs its reason, not the stack of the socket that noticed it.
            var detail = isConnectionLoss ? exception?.Message : exception?.ToString();
            write($"[SignalR] {name} {formatter(state, exception)} {detail}".TrimEnd());
        }
    }
}
