using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Vantrel.Connection.SignIn;

/// <summary>The desktop's identity service: guest accounts of the game server, and no other platform.</summary>
public sealed class GuestIdentityService : IIdentityService
{
    GuestAccount? guest;

    public IdentityUser? CurrentUser => guest is null ? null : new IdentityUser(guest.UserId, "", []);

    public bool HoldsGuest => GuestStore.Current.Exists;

    public bool Supports(SocialPlatformType platform) => platform == SocialPlatformType.Guest;

    public Task<bool> CheckDependenciesAsync()
    {
        if (SignInService.Instance.LastSocialPlatformType == SocialPlatformType.Guest)
            guest = GuestStore.Current.IsDamaged ? null : GuestStore.Current.Read();
        return Task.FromResult(true);
    }

    /// <summary>
    /// Becomes the device's guest again, or a new one when the device holds none. A damaged file throws
    /// <see cref="DamagedGuestFileException"/>, and a guest that the server does not know an
    /// <see cref="IdentityException"/> that says so: neither becomes a new guest by itself, since the file may be the
    /// only way back to its game.
    /// </summary>
    public async Task<IdentityUser> SignInAnonymouslyAsync()
    {
        var held = GuestStore.Current.Read();
        if (held is null)
            guest = await CreateGuest();
        else
            guest = await RequestToken(held) is not null ? held : throw UnknownGuest();
        return CurrentUser!;
    }

    public async Task<string> GetIdTokenAsync() =>
        await RequestToken(guest ?? throw new IdentityException("Nobody is signed in.")) ?? throw UnknownGuest();

    static IdentityException UnknownGuest() =>
        new("The server does not know this guest.", IdentityException.UnknownGuest);

    public Task<IdentityCredential?> GetCredentialAsync(SocialPlatformType platform) =>
        Task.FromResult<IdentityCredential?>(null);

    public Task<IdentityUser> SignInWithCredentialAsync(IdentityCredential credential) => Refuse(credential.Platform);

    public Task<IdentityUser> SignInWithProviderAsync(SocialPlatformType platform) => Refuse(platform);

    public Task<IdentityUser> LinkWithCredentialAsync(IdentityCredential credential) => Refuse(credential.Platform);

    public Task<IdentityUser> LinkWithProviderAsync(SocialPlatformType platform) => Refuse(platform);

    /// <summary>No platform keeps a session here.</summary>
    public void SignOutOf(SocialPlatformType platform) { }

    public void SignOut() => guest = null;

    public void ForgetGuest() => GuestStore.Current.Delete();

    static Task<IdentityUser> Refuse(SocialPlatformType platform) =>
        Task.FromException<IdentityUser>(new IdentityException($"{platform} is not available on this device."));

    static async Task<GuestAccount> CreateGuest()
    {
        var answer = await Post("guest", content: null) ?? throw new IdentityException("The server takes no guests.");
        var created =
            JsonSerializer.Deserialize<GuestAccount>(answer)
            ?? throw new IdentityException("The server named no guest.");
        GuestStore.Current.Write(created);
        return created;
    }

    static Task<string?> RequestToken(GuestAccount account) =>
        Post("token", JsonContent.Create(account, options: JsonSerializerOptions.Default));

    /// <returns>The body of the answer; null when the server refuses.</returns>
    static async Task<string?> Post(string endpoint, HttpContent? content)
    {
        using var activity = NetworkActivity.Begin();
        var address = new Uri($"{GameHub.BaseURL}/identity/{endpoint}");
        using var response = await Http.For(address).PostAsync(address, content);
        return response.StatusCode == HttpStatusCode.Unauthorized
            ? null
            : await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }
}
