namespace Vantrel.Connection;

/// <summary>How far the connection to the game server has come.</summary>
public enum HubState
{
    Closed,

    /// <summary>The document no longer matches the server's: a change bundle did not fit.</summary>
    NotValid,

    /// <summary>The server refused the session, or a request failed on an open connection.</summary>
    Broken,
    NotFoundNetwork,
    Connecting,
    Connected,
    LoadDb,
    LoadGame,
    PrepareReady,
    Ready,
}
