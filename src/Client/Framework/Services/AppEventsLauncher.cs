using Vantrel.Connection;

namespace Vantrel.Framework.Services;

/// <summary>Starts the app-events service, and pauses the battle while a screen of that service covers the game.</summary>
public sealed class AppEventsLauncher : Component
{
    static IAppEvents Service => Client.Services.AppEvents;

    protected override void OnWake()
    {
        if (Service.IsInitialized)
            Activate();
        else
            Service.Initialize(Activate, OnGameShown);
    }

    static void Activate()
    {
        if (Service.IsInitialized)
            Service.ActivateApp(logsAutomatically: false, tracksAdvertiser: true);
    }

    static void OnGameShown(bool isShown)
    {
        if (isShown)
            Client.ResumeBattle();
        else
            Client.PauseBattle();
    }
}
