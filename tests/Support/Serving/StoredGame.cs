using Vantrel.Content;
using Vantrel.Model.Data;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Support.Serving;

/// <summary>Reads and arranges the documents in a server's data folder, also while that server runs.</summary>
public static class StoredGame
{
    /// <summary>The document as the last answered operation left it.</summary>
    public static Game Read(string dataFolder, string gameId)
    {
        GameData.Install();
        using var store = new Store(dataFolder);
        return Blob.Unpack<Game>(new SavedGames(store).ReadDocument(gameId));
    }

    /// <summary>
    /// Changes a stored document. The server reads it at the player's next <c>GetGame</c>; an operation
    /// before that would overwrite the change.
    /// </summary>
    public static void Edit(string dataFolder, string gameId, Action<Game> change)
    {
        var game = Read(dataFolder, gameId);
        change(game);
        using var store = new Store(dataFolder);
        new SavedGames(store).WriteDocument(gameId, Blob.Pack(game));
    }
}
