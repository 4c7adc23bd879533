namespace Vantrel.Connection.SignIn;

/// <summary>
/// The service that knows who the player is, with the platforms behind it. A refusal is an
/// <see cref="IdentityException"/>; a player who backs out cancels the task.
/// </summary>
public interface IIdentityService
{
    IdentityUser? CurrentUser { get; }

    /// <summary>Whether this device could sign in again as a guest it has been before.</summary>
    bool HoldsGuest { get; }

    bool Supports(SocialPlatformType platform);

    /// <summary>Readies the service, and restores the user of the last run when there was one.</summary>
    Task<bool> CheckDependenciesAsync();

    Task<IdentityUser> SignInAnonymouslyAsync();

    /// <summary>Asks a platform on the device who the player is; null when it does not say.</summary>
    Task<IdentityCredential?> GetCredentialAsync(SocialPlatformType platform);

    Task<IdentityUser> SignInWithCredentialAsync(IdentityCredential credential);

    /// <summary>Signs in through the platform's page in a browser.</summary>
    Task<IdentityUser> SignInWithProviderAsync(SocialPlatformType platform);

    Task<IdentityUser> LinkWithCredentialAsync(IdentityCredential credential);

    Task<IdentityUser> LinkWithProviderAsync(SocialPlatformType platform);

    /// <summary>Reads the current user anew. A service whose users cannot change elsewhere has nothing to do.</summary>
    Task ReloadUserAsync() => Task.CompletedTask;

    /// <summary>A fresh ID token of the current user.</summary>
    Task<string> GetIdTokenAsync();

    /// <summary>Makes the platform ask again which account to use.</summary>
    void SignOutOf(SocialPlatformType platform);

    void SignOut();

    /// <summary>Drops the guest's secret, after which its game cannot be found again.</summary>
    void ForgetGuest();
}
