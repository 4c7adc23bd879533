using Vantrel.Model.Data.LogRecords;

namespace Vantrel.Model.Data.World;

/// <summary>
/// Everything beyond one player's document: seasons and logs here, and a port for each service out there.
/// Only the server has a world; the client learns what it did from the change bundles.
/// </summary>
public interface IWorld : IRankingPort, IArenaPort, IGuildPort
{
    ServerBoard GetServerBoard();

    void AddGameLog(IGameLog gameLog);
}
