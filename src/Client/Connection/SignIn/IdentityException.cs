namespace Vantrel.Connection.SignIn;

/// <summary>The identity service has answered, and refused.</summary>
public sealed class IdentityException(string message, int errorCode = 0) : Exception(message)
{
    /// <summary>The account that was to be linked belongs to another player.</summary>
    public const int CredentialAlreadyInUse = 10;

    /// <summary>The server does not know the guest that this device holds; its file is kept as it is.</summary>
    public const int UnknownGuest = 11;

    public bool IsUnknownGuest => ErrorCode == UnknownGuest;

    public int ErrorCode { get; } = errorCode;
}
