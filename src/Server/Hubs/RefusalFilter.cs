using Microsoft.AspNetCore.SignalR;

namespace Vantrel.Server.Hubs;

/// <summary>
/// Logs the calls that the hub refuses, in place of the framework's error with its whole trace. A refusal is an
/// ordinary answer: one short line for each, at most <see cref="LogAllowance.LinesPerMinute"/> a minute, and a count of the rest.
/// A call that fails in any other way is a fault, logged as an error with its trace.
/// </summary>
internal sealed class RefusalFilter(ILogger<RefusalFilter> log) : IHubFilter
{
    /// <summary>The framework's own log of a failed call, which this filter replaces.</summary>
    public const string DispatcherCategory = "Microsoft.AspNetCore.SignalR.Internal.DefaultHubDispatcher";

    private static readonly LogAllowance Allowance = new();

    public async ValueTask<object?> InvokeMethodAsync(
        HubInvocationContext call,
        Func<HubInvocationContext, ValueTask<object?>> next
    )
    {
        try
        {
            return await next(call);
        }
        catch (HubException refusal)
        {
            LogRefusal(call.HubMethodName, refusal.Message);
            throw;
        }
        catch (Exception fault) when (fault is not OperationCanceledException)
        {
            log.LogError(fault, "The call {Method} failed.", call.HubMethodName);
            throw;
        }
    }

    private void LogRefusal(string method, string message)
    {
        if (Allowance.TryTake(log, "refusals"))
            log.LogInformation("Refused {Method}: {Message}", method, message.Length > 120 ? message[..120] : message);
    }
}
