using Microsoft.AspNetCore.SignalR;
using Vantrel.Model.Base;

namespace Vantrel.Server.Hubs;

/// <summary>
/// Looks over every call's arguments before the hub does. A missing text becomes the empty one; an
/// overlong text or a number that is no member of its enum marks the call as one to refuse.
/// </summary>
internal sealed class ArgumentFilter : IHubFilter
{
    /// <summary>Room for a list of every item that a player may hold.</summary>
    private const int MaxTextLength = 32 * 1024;

    public ValueTask<object?> InvokeMethodAsync(
        HubInvocationContext call,
        Func<HubInvocationContext, ValueTask<object?>> next
    )
    {
        if (call.Hub is not PlayerHub hub)
        {
            return next(call);
        }

        hub.HasMalformedArguments = call.HubMethodArguments.Any(IsMalformed);
        if (!call.HubMethodArguments.Contains(null))
        {
            return next(call);
        }

        var arguments = call
            .HubMethodArguments.Zip(
                call.HubMethod.GetParameters(),
                (argument, parameter) => parameter.ParameterType == typeof(string) ? argument ?? "" : argument
            )
            .ToList();
        hub.HasMalformedArguments |= arguments.Contains(null);
        return next(new HubInvocationContext(call.Context, call.ServiceProvider, hub, call.HubMethod, arguments));
    }

    private static bool IsMalformed(object? argument) =>
        argument switch
        {
            string text => text.Length > MaxTextLength,
            EquipType type => (type & ~EquipType.All) != 0,
            Enum value => !Enum.IsDefined(value.GetType(), value),
            _ => false,
        };
}
