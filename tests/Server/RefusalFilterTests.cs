/*
 * Calls the hub filter directly with a stub hub, caller and service provider, so no connection is
 * needed. A delegate stands in for the rest of the hub pipeline and fails in one of two ways, and
 * the test checks both the exception that comes out and the lines kept in the log.
 */
using System.Reflection;
using System.Security.Claims;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;
using Vantrel.Network;
using Vantrel.Server.Hubs;
using Vantrel.Tests.Support;

namespace Vantrel.Tests.Server;

public sealed class RefusalFilterTests
{
    /// <summary>
    /// The hub's methods are called by reflection, which wraps what a method throws before it returns its task. The
    /// caller must be told of what was thrown in either case, and only a fault is an error in the log.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public async Task TheCallerIsToldWhatTheMethodThrewAndOnlyAFaultIsLoggedAsAnError(bool isRefusal, bool isWrapped)
    {
        // A refusal is a HubException whose message is a serialized error body; the other kind
        // stands for an unexpected fault.
        Exception thrown = isRefusal
            ? new HubException(new HubError(HubStatusCode.BadRequest, "No such hero.", 0).SerializeToBody())
            : new InvalidOperationException("The stash is broken.");
        var log = new KeptLog<RefusalFilter>(LogLevel.Error);

        // The wrapped case throws before a task exists, as a reflected call does; the other
        // returns a task that has already failed. The filter has to handle both paths.
        var caught = await Assert.ThrowsAnyAsync<Exception>(async () =>
            await new RefusalFilter(log).InvokeMethodAsync(
                new HubInvocationContext(new Caller(), new Services(), new NoHub(), NoHub.Method, []),
                _ => isWrapped ? throw new TargetInvocationException(thrown) : ValueTask.FromException<object?>(thrown)
            )
        );

        // It must be the very same object, so neither the reflection wrapper nor a copy may reach
        // the caller.
        Assert.Same(thrown, caught);
        Assert.Equal(isRefusal ? [] : [$"The call {NoHub.Method.Name} failed."], log.Lines);
    }

    private sealed class NoHub : Hub
    {
        /// <summary>
        /// GetMethod with a name alone finds only public methods, so Nothing has to stay public or
        /// this field would be null.
        /// </summary>
        public static readonly MethodInfo Method = typeof(NoHub).GetMethod(nameof(Nothing))!;

        public void Nothing() { }
    }

    private sealed class Services : IServiceProvider
    {
        public object? GetService(Type serviceType) => null;
    }

    private sealed class Caller : HubCallerContext
    {
        public override string ConnectionId => "connection";

        public override string? UserIdentifier => null;

        public override ClaimsPrincipal? User => null;

        public override IDictionary<object, object?> Items { get; } = new Dictionary<object, object?>();

        public override IFeatureCollection Features { get; } = new FeatureCollection();

        public override CancellationToken ConnectionAborted => CancellationToken.None;

        public override void Abort() { }
    }
}
