using System.Globalization;
using Vantrel.Common.Extension;
using Vantrel.Engine.Platform;
using Vantrel.Framework;
using Vantrel.Model;

namespace Vantrel.Connection;

/// <summary>What the server is told about a player's device at login. Free texts are URL-escaped.</summary>
public sealed class LoginArguments(string pushToken)
{
    readonly string deviceId = Device.Id;
    readonly string deviceModel = Device.Model.EscapeURL();
    readonly string deviceSystem = Device.SystemName.EscapeURL();
    readonly string regionCode = CultureInfo.CurrentCulture.Name.EscapeURL();
    readonly DeviceType deviceType = Device.Kind switch
    {
        PlatformKind.IOS => DeviceType.IOS,
        PlatformKind.Android => DeviceType.Android,
        _ => DeviceType.Unknown,
    };

    /// <summary>The pre-authentication request, to which the hub adds the ID token.</summary>
    public string ToAuthUrl(string displayName) =>
        $"Auth?AuthName={displayName.EscapeURL()}&DeviceId={deviceId}&DeviceType={deviceType}&DeviceModel={deviceModel}"
        + $"&DeviceSystem={deviceSystem}&Version={Device.AppVersion}&LocalCode={Local.LocalCode}"
        + $"&RegionCode={regionCode}&PushToken={pushToken}";

    /// <summary>The arguments of a login call, in the order of its contract.</summary>
    public object?[] ToCall(string authToken) =>
        [
            pushToken,
            authToken,
            deviceId,
            deviceType.ToString(),
            deviceModel,
            deviceSystem,
            regionCode,
            Local.LocalCode,
            Device.AppVersion,
        ];
}
