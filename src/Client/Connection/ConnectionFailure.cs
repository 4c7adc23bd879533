using System.Net.Sockets;

namespace Vantrel.Connection;

/// <summary>How a failure to reach the server is logged: the player is shown a dialog, so the terminal needs a line.</summary>
public static class ConnectionFailure
{
    /// <summary>
    /// A server out of reach is said in one line with its reason, its stack kept for a closer look; any other failure
    /// is a fault of the game and logged whole.
    /// </summary>
    public static void Log(Exception error, string context)
    {
        if (!IsOutOfReach(error))
        {
            CoreDebug.LogException(error);
            return;
        }

        CoreDebug.LogWarning($"[{context}] The server cannot be reached: {error.Message}");
        CoreDebug.Log(error.ToString());
    }

    private static bool IsOutOfReach(Exception error) =>
        error is HttpRequestException or SocketException or TimeoutException
        || error is TaskCanceledException { InnerException: TimeoutException };
}
