using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Network.Hubs;

/// <summary>The static data, the player's document and the heartbeat.</summary>
public interface IGameHub
{
    /// <summary>The gzipped static data, or null when the sender already has this version.</summary>
    Task<byte[]?> GetDataBase(string senderVersion);

    /// <summary>The gzipped player document.</summary>
    Task<byte[]> GetGame();
    Task<ServerBoard> GetServerBoard();
    Task<PayloadBundle?> GetLastPayloadBundle();
    Task<PayloadBundle> UpdateGameHeartBeat(bool forceSave);
}
