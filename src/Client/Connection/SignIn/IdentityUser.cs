namespace Vantrel.Connection.SignIn;

/// <summary>Someone who is signed in to the identity service.</summary>
public sealed record IdentityUser(string UserId, string DisplayName, IReadOnlyList<SocialPlatformType> LinkedProviders);
