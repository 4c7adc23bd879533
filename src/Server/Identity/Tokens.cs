/*
 * Writes and validates JWTs signed with HMAC-SHA256 under the one key given at construction, so
 * tokens stay valid across a restart only if the same key is passed again. Issue writes what
 * GetRules accepts: the two must agree on issuer, audience, key and algorithm. Both take the time
 * from the server's options.
 */
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Vantrel.Server.Identity;

/// <summary>Signs and checks the two kinds of token. Their audiences differ, so neither passes for the other.</summary>
internal sealed class Tokens(byte[] signingKey, ServerOptions options)
{
    public const string UserIdClaim = JwtRegisteredClaimNames.Sub;

    public const string ExpiryClaim = JwtRegisteredClaimNames.Exp;

    private const string Issuer = "vantrel";
    private const string IdentityAudience = "identity";
    private const string HubAudience = "hub";

    private static readonly TimeSpan IdTokenLifetime = TimeSpan.FromHours(1);
    private static readonly TimeSpan AccessTokenLifetime = TimeSpan.FromHours(24);

    private readonly SymmetricSecurityKey key = new(signingKey);
    /// <summary>
    /// Left on, the handler would stamp missing times from the system clock, which may differ from
    /// the options' clock.
    /// </summary>
    private readonly JsonWebTokenHandler handler = new() { SetDefaultTimesOnTokenCreation = false };

    public TokenValidationParameters AccessTokenRules => GetRules(HubAudience);

    public string IssueIdToken(string userId) => Issue(userId, IdentityAudience, IdTokenLifetime);

    public string IssueAccessToken(string userId) => Issue(userId, HubAudience, AccessTokenLifetime);

    /// <summary>The account that a valid ID token names; null for any other text.</summary>
    public async Task<string?> ReadIdTokenAsync(string? token)
    {
        // A failed validation is reported in the result and not thrown, so a missing, malformed,
        // expired or hub token ends as null.
        var result = await handler.ValidateTokenAsync(token, GetRules(IdentityAudience));
        return result.IsValid ? result.ClaimsIdentity.FindFirst(UserIdClaim)?.Value : null;
    }

    private string Issue(string userId, string audience, TimeSpan lifetime) =>
        handler.CreateToken(
            new SecurityTokenDescriptor
            {
                Issuer = Issuer,
                Audience = audience,
                Claims = new Dictionary<string, object> { [UserIdClaim] = userId },
                Expires = options.UtcNow + lifetime,
                SigningCredentials = new SigningCredentials(key, SecurityAlgorithms.HmacSha256),
            }
        );

    /// <summary>
    /// The custom lifetime check replaces the default one and its clock skew: an ID token issued at
    /// 11:00 is refused from 12:00 sharp. A token without an expiry compares false and is refused
    /// too.
    /// </summary>
    private TokenValidationParameters GetRules(string audience) =>
        new()
        {
            ValidIssuer = Issuer,
            ValidAudience = audience,
            IssuerSigningKey = key,
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            LifetimeValidator = (_, expires, _, _) => expires > options.UtcNow,
        };
}
