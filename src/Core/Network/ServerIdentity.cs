namespace Vantrel.Network;

/// <summary>How a server names itself to its clients, whatever address it answers at.</summary>
public static class ServerIdentity
{
    /// <summary>The header of every answer of the identity's requests, which holds the server's own id.</summary>
    public const string Header = "Vantrel-Server";
}
