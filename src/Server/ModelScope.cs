using Vantrel.Model;
using Vantrel.Model.Data.Payloads;
using Vantrel.Server.Hubs;

namespace Vantrel.Server;

/// <summary>
/// Runs model code on this server's clock, data and log, with change events delivered at once. The model's warnings
/// and errors come from what players send as much as from faults, so they are written as refusals are: a few a
/// minute, and a count of the rest.
/// </summary>
internal sealed class ModelScope(ServerOptions options, StaticData data, ILoggerFactory loggers) : ICoreLogger
{
    private readonly ILogger log = loggers.CreateLogger("Model");
    private readonly LogAllowance allowance = new(options.Clock);

    public CoreLogLevel LogLevel => CoreLogLevel.Warning;

    public T Run<T>(Func<T> work)
    {
        using var clock = Clock.Use(options.Clock);
        using var registry = DataBase.Use(data.Content);
        using var logger = CoreDebug.UseLogger(this);
        using var events = PayloadEventPublisherSettings.Isolate();
        return work();
    }

    public void Log(string message) { }

    public void LogInfo(string message) { }

    public void LogWarning(string message)
    {
        if (allowance.TryTake(log, "model warnings and errors"))
            log.LogWarning("{Message}", message);
    }

    public void LogError(string message)
    {
        if (allowance.TryTake(log, "model warnings and errors"))
            log.LogError("{Message}", message);
    }

    public void LogException(Exception exception, string message) => log.LogError(exception, "{Message}", message);
}
