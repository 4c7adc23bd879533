using Microsoft.Extensions.Logging;

namespace Vantrel.Connection.SignalR;

/// <summary>Routes the lines of the hub client and its transport into the game's log.</summary>
public sealed class SignalLogger(CoreLogLevel coreLogLevel) : ILoggerProvider
{
    // The hub client calls a connection that the server dropped, or one that could not be opened, an error. The hub
    // mends that by connecting again and says so itself; only a failure that it cannot mend is an error of the game.
    static readonly HashSet<string> ConnectionLosses =
    [
        "ServerDisconnectedWithError",
        "ShutdownWithError",
        "ErrorStartingConnection",
        "ErrorStartingTransport",
        "ErrorReceivingHandshakeResponse",
        "ErrorHandshakeTimedOut",
        "ErrorHandshakeCanceled",
        "TransportFailed",
    ];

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
            // The hub's own state changes say what the connection does; the library's steps are for a closer look.
            var isConnectionLoss = ConnectionLosses.Contains(eventId.Name ?? "");
            if (isConnectionLoss || logLevel == LogLevel.Information)
                logLevel = LogLevel.Debug;
            if (!IsEnabled(logLevel))
                return;

            Action<string> write = logLevel switch
            {
                <= LogLevel.Debug => CoreDebug.Log,
                LogLevel.Information => CoreDebug.LogInfo,
                LogLevel.Warning => CoreDebug.LogWarning,
                _ => CoreDebug.LogError,
            };
            // A loss the hub mends needs its reason, not the stack of the socket that noticed it; a closer look has both.
            var detail = owner.Level == CoreLogLevel.Debug ? exception?.ToString() : exception?.Message;
            write($"[SignalR] {name} {formatter(state, exception)} {detail}".TrimEnd());
        }
    }
}
