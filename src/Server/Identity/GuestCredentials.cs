namespace Vantrel.Server.Identity;

/// <summary>What a guest keeps to prove who it is. The server keeps only a hash of the secret.</summary>
public sealed record GuestCredentials(string UserId, string Secret)
{
    public override string ToString() => UserId;
}
