using Vantrel.Connection;
using Vantrel.Engine.Platform;

namespace Vantrel.Framework.Services;

/// <summary>Starts the install-attribution service. What that reports is only written to its own log.</summary>
public sealed class AttributionLauncher : Component
{
    protected override void OnStart()
    {
        var service = Client.Services.Attribution;
        var appId = Device.Kind == PlatformKind.IOS ? ClientSettings.StoreAppId : "";
        service.Start(ClientSettings.AttributionKey, appId, service.Log);
    }
}
