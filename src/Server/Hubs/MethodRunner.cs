using System.Collections.Concurrent;
using System.Reflection;
using Microsoft.AspNetCore.SignalR;

namespace Vantrel.Server.Hubs;

/// <summary>
/// Runs the hub's methods that answer with a value, in place of the framework's executor by reflection (see
/// <see cref="GameServer"/>). That executor finds the awaiter's members of a returned task anew for every call, and what
/// it finds lives only until the next collection: each collection then has the runtime emit and later finalise fresh
/// invoke code for them. Here each method's way to its answer is made once, on its first call, and kept. A method that
/// answers with nothing goes on to the framework, which awaits it without reflection.
/// </summary>
internal sealed class MethodRunner : IHubFilter
{
    private static readonly ConcurrentDictionary<MethodInfo, Run?> Runs = new();

    private static readonly MethodInfo AwaitTyped = typeof(MethodRunner).GetMethod(
        nameof(AwaitAnswer),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

    private delegate ValueTask<object?> Run(object hub, object?[] arguments);

    public ValueTask<object?> InvokeMethodAsync(
        HubInvocationContext call,
        Func<HubInvocationContext, ValueTask<object?>> next
    ) =>
        Runs.GetOrAdd(call.HubMethod, Plan) is { } run
            ? run(call.Hub, call.HubMethodArguments as object?[] ?? [.. call.HubMethodArguments])
            : next(call);

    /// <summary>The run of a method that returns a task of a value; null for any other.</summary>
    private static Run? Plan(MethodInfo method)
    {
        var returned = method.ReturnType;
        if (!returned.IsGenericType || returned.GetGenericTypeDefinition() != typeof(Task<>))
            return null;
        var invoker = MethodInvoker.Create(method);
        var awaiting = AwaitTyped
            .MakeGenericMethod(returned.GetGenericArguments()[0])
            .CreateDelegate<Func<MethodInvoker, object, object?[], ValueTask<object?>>>();
        return (hub, arguments) => awaiting(invoker, hub, arguments);
    }

    /// <summary>
    /// What the method throws before it returns its task ends the answer's task as it would have ended the method's own,
    /// unwrapped, and the method's value is the answer.
    /// </summary>
    private static async ValueTask<object?> AwaitAnswer<T>(MethodInvoker invoker, object hub, object?[] arguments) =>
        await (Task<T>)invoker.Invoke(hub, arguments.AsSpan())!;
}
