using Vantrel.Model;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Server;

/// <summary>Runs model code on this server's clock, data and log, with change events delivered at once.</summary>
internal sealed class ModelScope(ServerOptions options, StaticData data, ILoggerFactory loggers) : ICoreLogger
{
    private readonly ILogger log = loggers.CreateLogger("Model");

    public CoreLogLevel LogLevel => CoreLogLevel.Warning;

    public T Run<T>(Func<T> work)
    {
        using var clock = Clock.Use(options.Clock);
        using var registry = DataBase.UseLinked(data.Content);
        using var logger = CoreDebug.UseLogger(this);
        using var events = PayloadEventPublisherSettings.Isolate();
        return work();
    }

    public void Log(string message) { }

    public void LogInfo(string message) { }

    public void LogWarning(string message) => log.LogWarning("{Message}", message);

    public void LogError(string message) => log.LogError("{Message}", message);

    public void LogException(Exception exception, string message) => log.LogError(exception, "{Message}", message);
}
