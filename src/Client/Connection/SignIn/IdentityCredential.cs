namespace Vantrel.Connection.SignIn;

/// <summary>A platform's proof of who the player is.</summary>
public sealed record IdentityCredential(SocialPlatformType Platform, string Proof)
{
    public override string ToString() => Platform.ToString();
}
