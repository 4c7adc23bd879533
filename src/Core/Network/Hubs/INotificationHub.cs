using Vantrel.Model.Data;

namespace Vantrel.Network.Hubs;

/// <summary>What the server pushes to the client.</summary>
public interface INotificationHub
{
    Task ChatMessage(ChatData chatData);
    Task NotifyMessage(NotifyData notifyData);
    Task UpdateServerBoardMessage(ServerBoard serverBoard);
}
