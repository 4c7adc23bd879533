namespace Vantrel.Connection.SignIn;

/// <summary>What proves a guest to the server that made it.</summary>
public sealed record GuestAccount(string UserId, string Secret)
{
    public override string ToString() => UserId;
}
