namespace Vantrel.Framework.Services;

/// <summary>A social network's app-events service.</summary>
public interface IAppEvents
{
    bool IsInitialized { get; }

    /// <param name="onGameShown">Hears false when a screen of the service covers the game, and true afterwards.</param>
    void Initialize(Action onInitialized, Action<bool> onGameShown);

    void ActivateApp(bool logsAutomatically, bool tracksAdvertiser);

    void LogAppEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
