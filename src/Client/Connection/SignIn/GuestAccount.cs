namespace Vantrel.Connection.SignIn;

/// <summary>What proves a guest to the server that made it.</summary>
public sealed record GuestAccount(string UserId, string Secret)
{
    /// <summary>
    /// The id of that server as it names itself, by which the guest is found again when the server moves to another
    /// address; null in a file written before it was told.
    /// </summary>
    public string? ServerId { get; init; }

    public override string ToString() => UserId;
}
