/*
 * Holds the application-wide services behind static properties and prepares them in OnWake.
 */
namespace Vantrel;

public sealed class Client : AppSingleton<Client>
{
    public static Audio Audio { get; private set; } = null!;

    public static GameHub GameHub { get; private set; } = null!;

    public static Game Game => GameHub.Game;

    /// <summary>
    /// Accepts a null GameHub, which Game does not, so check this before reading Game.
    /// </summary>
    public static bool IsGameLoaded => GameHub?.Game is not null;

    public void LogEvent(string name, string parameterName, string parameterValue) { }

    protected override void OnWake()
    {
        base.OnWake();
        // The logger comes first so that the loading steps after it can already log, and
        // localization data is loaded before Local is initialised.
        CoreDebug.SetLogger(new EngineLogger(CoreLogLevel.Info));
        DataBase.InitializeLocalizationOnly(
            JsonResources.LoadJsonOrDefault<Dictionary<string, Dictionary<string, string>>>(
                JsonResources.LocalizationKey,
                isCompress: true
            )!
        );
        Assets.Initialize();
        Local.Initialize();
        Audio = Object.Add<Audio>();
    }
}
