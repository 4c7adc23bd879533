using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Vantrel.Network;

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

    /// <summary>The id of the server that answers at the game's address; null when it names none.</summary>
    public static async Task<string?> AskServerIdAsync() => (await Post("token", content: null)).ServerId;

    static async Task<GuestAccount> CreateGuest()
    {
        var (answer, serverId) = await Post("guest", content: null);
        var created =
            JsonSerializer.Deserialize<GuestAccount>(
                answer ?? throw new IdentityException("The server takes no guests.")
            ) ?? throw new IdentityException("The server named no guest.");
        created = created with { ServerId = serverId };
        GuestStore.Current.Write(created);
        return created;
    }

    /// <summary>A guest of a file written before its server named itself learns the name here.</summary>
    static async Task<string?> RequestToken(GuestAccount account)
    {
        var credentials = new GuestAccount(account.UserId, account.Secret);
        var (token, serverId) = await Post("token", JsonContent.Create(credentials, options: Credentials));
        if (token is not null && serverId is not null && account.ServerId != serverId)
            GuestStore.Current.Replace(account with { ServerId = serverId });
        return token;
    }

    /// <summary>The secret alone goes to the server.</summary>
    static readonly JsonSerializerOptions Credentials = new()
    {
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    };

    /// <returns>The body of the answer, null when the server refuses; and the id by which the server names itself.</returns>
    static async Task<(string? Body, string? ServerId)> Post(string endpoint, HttpContent? content)
    {
        using var activity = NetworkActivity.Begin();
        var address = new Uri($"{GameHub.BaseURL}/identity/{endpoint}");
        using var response = await Http.For(address).PostAsync(address, content);
        var serverId = response.Headers.TryGetValues(ServerIdentity.Header, out var named)
            ? named.FirstOrDefault()
            : null;
        return response.StatusCode == HttpStatusCode.Unauthorized
            ? (null, serverId)
            : (await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync(), serverId);
    }
}
