namespace Vantrel.Framework.Services;

/// <summary>The service that tells where an installation came from.</summary>
public interface IAttribution
{
    /// <param name="onConversionData">Hears the name of each of the service's callbacks, with its text.</param>
    void Start(string developerKey, string appId, Action<string, string> onConversionData);

    void SetAdditionalData(string key, string value);

    void Log(string callbackName, string text);
}
