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

    /// <remarks>
    /// The hub's methods are called by reflection (see <see cref="GameServer"/>), which wraps what a method throws before
    /// it returns its task; the caller is told of what was thrown, as of what its task ends with. That is unwrapped here,
    /// in the one state machine that an operation waiting for its commit keeps alive, rather than in a second one.
    /// </remarks>
    public async ValueTask<object?> InvokeMethodAsync(
        HubInvocationContext call,
        Func<HubInvocationContext, ValueTask<object?>> next
    )
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            return await next(call);
        }
        catch (Exception caught)
        {
            var thrown = caught is TargetInvocationException { InnerException: { } inner } ? inner : caught;
            if (thrown is HubException refusal)
            {
                ServerMetrics.Refused(HubError.DeserializeFromBody(refusal.Message).StatusCode);
                LogRefusal(call.HubMethodName, refusal.Message);
            }
            else if (thrown is not OperationCanceledException)
            {
                log.LogError(thrown, "The call {Method} failed.", call.HubMethodName);
            }

            if (thrown != caught)
            {
                ExceptionDispatchInfo.Throw(thrown);
            }

            throw;
        }
        finally
        {
            ServerMetrics.Answered(call.HubMethodName, started);
        }
    }

    private void LogRefusal(string method, string message)
    {
        if (Allowance.TryTake(log, "refusals"))
            log.LogInformation("Refused {Method}: {Message}", method, message.Length > 120 ? message[..120] : message);
    }
}
