namespace Vantrel.Connection.SignIn;

/// <summary>Where an account lives. The names are stored on the device and shown in popups.</summary>
public enum SocialPlatformType
{
    None,

    /// <summary>Reserved for a development sign-in, which this game does not have.</summary>
    DevEditor,
    Apple,
    AppleGameCenter,
    Google,
    GooglePlayGame,
    Guest,
}
