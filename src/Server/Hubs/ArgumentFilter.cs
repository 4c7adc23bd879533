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

        // Every call passes here, echoes and heartbeats too: the arguments are looked over without a query of their own.
        var arguments = call.HubMethodArguments;
        var isMalformed = false;
        var hasMissing = false;
        for (var index = 0; index < arguments.Count; index++)
        {
            isMalformed |= IsMalformed(arguments[index]);
            hasMissing |= arguments[index] is null;
        }

        hub.HasMalformedArguments = isMalformed;
        if (!hasMissing)
        {
            return next(call);
        }

        var completed = arguments
            .Zip(
                call.HubMethod.GetParameters(),
                (argument, parameter) => parameter.ParameterType == typeof(string) ? argument ?? "" : argument
            )
            .ToList();
        hub.HasMalformedArguments |= completed.Contains(null);
        return next(new HubInvocationContext(call.Context, call.ServiceProvider, hub, call.HubMethod, completed));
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
