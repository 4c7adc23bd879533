using Vantrel.Framework;
using Vantrel.Framework.Services;
using Vantrel.UI.Common;

namespace Vantrel.Connection.SignIn;

/// <summary>The one gateway to the player's account: signing in and out, linking, and the tokens for the server.</summary>
public sealed class SignInService : Singleton<SignInService>
{
    IIdentityService identity = null!;
    IPushMessaging push = null!;

    SignInService() { }

    public string? PushToken { get; private set; }

    public bool IsInitialized { get; private set; }

    public IdentityUser? User => identity.CurrentUser;

    /// <summary>Whether a platform is remembered; the identity service may still have lost its user.</summary>
    public bool HasAccount => LastSocialPlatformType != SocialPlatformType.None;

    /// <summary>Whether the device has a guest to continue with, signed in or not.</summary>
    public bool HoldsGuest => identity.HoldsGuest;

    public SocialPlatformType LastSocialPlatformType
    {
        get
        {
            var stored = Preference.GetString(PreferenceKeys.LastSocialPlatformType);
            return Enum.GetValues<SocialPlatformType>().FirstOrDefault(type => type.ToString() == stored);
        }
        set
        {
            Preference.SetString(PreferenceKeys.LastSocialPlatformType, value.ToString());
            Preference.Save();
        }
    }

    /// <summary>Starts afresh on these services.</summary>
    public void Use(IIdentityService identity, IPushMessaging push)
    {
        (this.identity, this.push) = (identity, push);
        (IsInitialized, PushToken) = (false, null);
    }

    /// <summary>Whether this device can sign in on a platform. The buttons of the others are hidden.</summary>
    public bool Supports(SocialPlatformType type) => identity.Supports(type);

    public async Task InitializeAsync()
    {
        if (IsInitialized)
            return;

        CoreDebug.LogInfo("[SignInService] Initialize");
        if (!await identity.CheckDependenciesAsync())
        {
            CoreDebug.LogError("[SignInService] The identity service is not available");
        }
        else if (!IsInitialized)
        {
            IsInitialized = true;
            push.Listen(OnTokenReceived, message => CoreDebug.LogInfo($"[SignInService] Push message: {message}"));
        }
    }

    public async Task<bool> SignInAsync(SocialPlatformType type)
    {
        await InitializeAsync();
        if (type == SocialPlatformType.None || !Enum.IsDefined(type))
            throw new ArgumentOutOfRangeException(nameof(type));
        if (!await TrySignIn(type))
            return false;

        if (!HasAccount)
            Client.Instance.LogEvent("sign_up");
        LastSocialPlatformType = type;
        return true;
    }

    /// <summary>A fresh ID token, after signing in again if need be; null when that fails.</summary>
    public async Task<string?> GetAuthTokenAsync()
    {
        await InitializeAsync();
        if (User is null && !await SignInAsync(LastSocialPlatformType))
            CoreDebug.LogError("[SignInService] Sign-in failed");
        if (User is not null)
            return await identity.GetIdTokenAsync();

        CoreDebug.LogError("[SignInService] No user was found");
        return null;
    }

    /// <summary>Empty when there is none to be had.</summary>
    public async Task<string> GetPushTokenAsync()
    {
        try
        {
            return string.IsNullOrEmpty(PushToken) ? PushToken = await push.GetTokenAsync() : PushToken;
        }
        catch (Exception error)
        {
            CoreDebug.LogException(error);
            return "";
        }
    }

    public async Task<bool> LinkAsync(SocialPlatformType type)
    {
        await InitializeAsync();
        if (type is SocialPlatformType.None or SocialPlatformType.Guest || !Enum.IsDefined(type))
            throw new ArgumentOutOfRangeException(nameof(type));

        if (await TryLink(type))
        {
            LastSocialPlatformType = type;
            return true;
        }

        Clear();
        return false;
    }

    /// <summary>Picks up links that were changed outside the game.</summary>
    public Task ReloadUserAsync() => identity.ReloadUserAsync();

    /// <summary>Only Apple and Google links are ever reported.</summary>
    public bool PlatformLinked(SocialPlatformType type) =>
        type is SocialPlatformType.Apple or SocialPlatformType.Google && User?.LinkedProviders.Contains(type) == true;

    /// <summary>A guest's secret is kept, so that its game can be continued.</summary>
    public void Logout(Action? action = null)
    {
        LastSocialPlatformType = SocialPlatformType.None;
        Clear();
        identity.SignOut();
        action?.Invoke();
    }

    /// <summary>Logs out of an account that has been deleted, and drops the guest's secret.</summary>
    public void ForgetAccount()
    {
        identity.ForgetGuest();
        Logout();
    }

    /// <summary>Makes the next Google step show its account chooser again.</summary>
    public void Clear() => identity.SignOutOf(SocialPlatformType.Google);

    static void CheckAccountAlreadyInUse(Exception error, SocialPlatformType type)
    {
        IEnumerable<Exception> causes = error is AggregateException many ? many.Flatten().InnerExceptions : [error];
        if (!causes.Any(cause => cause is IdentityException { ErrorCode: IdentityException.CredentialAlreadyInUse }))
            return;

        ConfirmPopup.CreateWithOk(
            Local.Format("'{0}' 계정은 이미 다른 게임 데이터에 연결되어 있습니다.", type)
                + "\n"
                + Local.Format("이 계정으로 플레이를 원하실 경우 로그아웃 후 '이어하기'를 진행해주세요.")
        );
    }

    async Task<bool> TrySignIn(SocialPlatformType type)
    {
        CoreDebug.LogInfo($"[SignInService] Sign in: {type}");
        try
        {
            var user = type switch
            {
                SocialPlatformType.Guest => await identity.SignInAnonymouslyAsync(),
                SocialPlatformType.Apple => await identity.SignInWithProviderAsync(type),
                _ => await GetCredential(type) is { } credential
                    ? await identity.SignInWithCredentialAsync(credential)
                    : null,
            };
            if (user is not null)
                CoreDebug.LogInfo($"[SignInService] Signed in: {user.DisplayName} ({user.UserId})");
            return user is not null;
        }
        // Whoever signs in decides with the player what becomes of the file.
        catch (IdentityException error) when (error.IsUnknownGuest)
        {
            throw;
        }
        catch (Exception error)
        {
            ConnectionFailure.Log(error, nameof(SignInService));
            return false;
        }
    }

    async Task<bool> TryLink(SocialPlatformType type)
    {
        if (type == SocialPlatformType.Apple)
            return await LinkUserAsync(() => identity.LinkWithProviderAsync(type), type);
        return await GetCredential(type) is { } credential
            && await LinkUserAsync(() => identity.LinkWithCredentialAsync(credential), type);
    }

    async Task<bool> LinkUserAsync(Func<Task<IdentityUser>> link, SocialPlatformType type)
    {
        if (User is null)
        {
            CoreDebug.LogError("[SignInService] There is no user to link");
            return false;
        }

        try
        {
            var user = await link();
            CoreDebug.LogInfo($"[SignInService] Linked {type}: {user.DisplayName} ({user.UserId})");
            return true;
        }
        catch (Exception error)
        {
            CoreDebug.LogError($"[SignInService] Linking {type} failed: {error}");
            CheckAccountAlreadyInUse(error, type);
            return false;
        }
    }

    async Task<IdentityCredential?> GetCredential(SocialPlatformType type)
    {
        var credential = await identity.GetCredentialAsync(type);
        CoreDebug.LogInfo($"[SignInService] {type} credential obtained: {credential is not null}");
        return credential;
    }

    void OnTokenReceived(string token)
    {
        PushToken = token;
        CoreDebug.LogInfo("[SignInService] Received a registration token");
    }
}
