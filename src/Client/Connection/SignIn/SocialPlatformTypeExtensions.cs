/*
 * Maps each sign-in platform to its title on screen through a single switch.
 */
namespace Vantrel.Connection.SignIn;

/// <summary>How the sign-in platforms are called on screen.</summary>
public static class SocialPlatformTypeExtensions
{
    /// <summary>
    /// The titles are literals and do not pass through localization; a value without an arm throws,
    /// so a platform added to the enum needs one here.
    /// </summary>
    public static string GetTitle(this SocialPlatformType socialPlatformType) =>
        socialPlatformType switch
        {
            SocialPlatformType.None => "",
            SocialPlatformType.DevEditor => "Dev",
            SocialPlatformType.Apple => "Apple",
            SocialPlatformType.AppleGameCenter => "Game Center",
            SocialPlatformType.Google => "Google",
            SocialPlatformType.GooglePlayGame => "Google Play Games",
            SocialPlatformType.Guest => "Guest",
            _ => throw new ArgumentOutOfRangeException(nameof(socialPlatformType)),
        };
}
