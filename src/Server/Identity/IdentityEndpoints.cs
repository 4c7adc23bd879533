/*
 * Brings a client to the hub in three requests. A POST to the guest route makes an account and
 * answers its credentials as JSON, a POST of those to the token route answers an ID token, and a
 * GET of /Auth with that token and the client's version answers an access token. The bearer scheme
 * from AddAccessTokens checks access tokens, so its Tokens must hold the same signing key as the
 * one the handlers receive.
 */
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Authentication.JwtBearer;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json;
using Vantrel.Model.Data;
using Vantrel.Network;

namespace Vantrel.Server.Identity;

/// <summary>The road to the hub: a guest's secret buys an ID token, and an ID token buys an access token.</summary>
internal static class IdentityEndpoints
{
    /// <summary>Where a guest is made and its secret exchanged for an ID token.</summary>
    public const string Path = "/identity";

    private static readonly Version ServerVersion = typeof(Game).Assembly.GetName().Version!;

    public static void AddAccessTokens(this IServiceCollection services, Tokens tokens)
    {
        // The core services alone: the full set would keep a key ring, unused here, in the user's home folder.
        services.AddAuthorization().AddWebEncoders().AddSingleton(TimeProvider.System);
        services.AddSingleton<IDataProtectionProvider, EphemeralDataProtectionProvider>();
        // The bearer scheme's options setup asks the container for this provider, which the full
        // AddAuthentication would have registered.
        services.AddSingleton<IAuthenticationConfigurationProvider, NoAuthenticationConfiguration>();
        services.AddAuthenticationCore(authentication =>
            authentication.DefaultScheme = JwtBearerDefaults.AuthenticationScheme
        );
        new AuthenticationBuilder(services).AddJwtBearer(bearer =>
        {
            // Keeps the claim named sub; the default mapping would rename it, and a lookup by
            // Tokens.UserIdClaim would find nothing.
            bearer.MapInboundClaims = false;
            bearer.IncludeErrorDetails = false;
            bearer.TokenValidationParameters = tokens.AccessTokenRules;
            bearer.Events = new JwtBearerEvents { OnMessageReceived = TakeTokenFromQuery };
        });
    }

    public static void MapIdentity(this IEndpointRouteBuilder routes)
    {
        routes.MapPost($"{Path}/guest", CreateGuest);
        routes.MapPost($"{Path}/token", IssueIdToken);
        routes.MapGet("/Auth", IssueAccessToken);
    }

    /// <summary>
    /// When the parameter is missing or empty, the bearer handler falls back to the Authorization
    /// header.
    /// </summary>
    private static Task TakeTokenFromQuery(MessageReceivedContext context)
    {
        context.Token = context.Request.Query["access_token"];
        return Task.CompletedTask;
    }

    /// <summary>
    /// The allowance is taken before the account is made, so a refused request creates nothing, and
    /// one whose creation fails still counts.
    /// </summary>
    private static async Task<IResult> CreateGuest(HttpContext context, Accounts accounts, GuestAllowance allowance) =>
        allowance.TryTake(context.Connection.RemoteIpAddress)
            ? Results.Text(JsonConvert.SerializeObject(await accounts.CreateGuestAsync()), "application/json")
            : Results.StatusCode(StatusCodes.Status429TooManyRequests);

    /// <summary>
    /// JSON fields left out arrive as null and are refused before Verify runs; an unreadable body
    /// gets the same answer as a wrong secret.
    /// </summary>
    private static async Task<IResult> IssueIdToken(HttpRequest request, Accounts accounts, Tokens tokens) =>
        await ReadCredentials(request) is { UserId: not null, Secret: not null } guest && accounts.Verify(guest)
            ? Results.Text(tokens.IssueIdToken(guest.UserId))
            : Refuse(HubStatusCode.IdentityAuthException, "Unknown account or wrong secret.");

    private static async Task<IResult> IssueAccessToken(string? version, string? authToken, Tokens tokens)
    {
        // Major and minor alone must match: a 1.4 server takes 1.4.7 but refuses 1.5, and also a
        // bare 1, which does not parse. This comes before the token check, so an outdated client
        // hears of its version even when its sign-in has expired.
        if (
            !Version.TryParse(version, out var client)
            || (client.Major, client.Minor) != (ServerVersion.Major, ServerVersion.Minor)
        )
        {
            return Refuse(
                HubStatusCode.MismatchVersion,
                $"This server runs version {ServerVersion.ToString(2)}.",
                StatusCodes.Status400BadRequest
            );
        }

        return await tokens.ReadIdTokenAsync(authToken) is { } userId
            ? Results.Text(tokens.IssueAccessToken(userId))
            : Refuse(HubStatusCode.IdentityAuthException, "The sign-in is not valid.");
    }

    private static async Task<GuestCredentials?> ReadCredentials(HttpRequest request)
    {
        try
        {
            using var body = new StreamReader(request.Body);
            return JsonConvert.DeserializeObject<GuestCredentials>(await body.ReadToEndAsync());
        }
        catch (Exception exception) when (exception is JsonException or BadHttpRequestException)
        {
            return null;
        }
    }

    private static IResult Refuse(
        HubStatusCode reason,
        string message,
        int status = StatusCodes.Status401Unauthorized
    ) => Results.Text(new HubError(reason, message, 0).SerializeToBody(), statusCode: status);

    /// <summary>
    /// Holds an empty configuration, so the scheme picks up no settings from the application's own.
    /// </summary>
    private sealed class NoAuthenticationConfiguration : IAuthenticationConfigurationProvider
    {
        public Microsoft.Extensions.Configuration.IConfiguration AuthenticationConfiguration { get; } =
            new Microsoft.Extensions.Configuration.ConfigurationBuilder().Build();
    }
}
