using System.Diagnostics;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Microsoft.AspNetCore.SignalR;
using Vantrel.Network;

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
        var started = Stopwatch.GetTimestamp();
        try
        {
            return await Unwrapped(call, next);
        }
        catch (HubException refusal)
        {
            ServerMetrics.Refused(HubError.DeserializeFromBody(refusal.Message).StatusCode);
            LogRefusal(call.HubMethodName, refusal.Message);
            throw;
        }
        catch (Exception fault) when (fault is not OperationCanceledException)
        {
            log.LogError(fault, "The call {Method} failed.", call.HubMethodName);
            throw;
        }
        finally
        {
            ServerMetrics.Answered(call.HubMethodName, started);
        }
    }

    /// <summary>
    /// The hub's methods are called by reflection (see <see cref="GameServer"/>), which wraps what a method throws before
    /// it returns its task; the caller is told of what was thrown, as of what its task ends with.
    /// </summary>
    private static async ValueTask<object?> Unwrapped(
        HubInvocationContext call,
        Func<HubInvocationContext, ValueTask<object?>> next
    )
    {
        try
        {
            return await next(call);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } thrown)
        {
            ExceptionDispatchInfo.Throw(thrown);
            return null;
        }
    }

    private void LogRefusal(string method, string message)
    {
        if (Allowance.TryTake(log, "refusals"))
            log.LogInformation("Refused {Method}: {Message}", method, message.Length > 120 ? message[..120] : message);
    }
}
