namespace Vantrel.Network;

/// <summary>What the server pushes to the client.</summary>
public interface INotificationHub
{
    Task ChatMessage(ChatData chatData);
    Task NotifyMessage(NotifyData notifyData);
    Task UpdateServerBoardMessage(ServerBoard serverBoard);
}
