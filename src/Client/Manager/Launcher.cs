namespace Vantrel.Manager;

/// <summary>Starts the game in a running engine, for the window and for the test driver alike.</summary>
public static class Launcher
{
    /// <summary>The base address of the game server, once the game has been started.</summary>
    public static Uri? ServerAddress { get; private set; }

    /// <summary>Whether that is the server which the game keeps for itself, on whatever port.</summary>
    public static bool IsOwnServer { get; private set; }

    public static void UseServer(Uri? serverAddress, bool isOwnServer) =>
        (ServerAddress, IsOwnServer) = (serverAddress, isOwnServer);

    /// <summary>Opens the first scene. The device's data folder must be open.</summary>
    public static void Start(Uri? serverAddress, bool isOwnServer)
    {
        UseServer(serverAddress, isOwnServer);
        Assets.Initialize();
        Assets.LoadStartSceneAsync().Forget();
    }
}
