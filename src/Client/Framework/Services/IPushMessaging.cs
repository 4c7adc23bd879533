namespace Vantrel.Framework.Services;

/// <summary>The push-messaging service.</summary>
public interface IPushMessaging
{
    /// <summary>Registers the device. The handlers may be called on any thread.</summary>
    void Listen(Action<string> onTokenReceived, Action<string> onMessageReceived);

    Task<string> GetTokenAsync();
}
