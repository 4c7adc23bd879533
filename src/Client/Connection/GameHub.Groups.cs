using Vantrel.Connection.SignalR;

namespace Vantrel.Connection;

// The handlers of the server's pushes. They belong to one connection, and nothing here is sent to the server.
partial class GameHub
{
    /// <summary>Adds a handler beside those that the push already has. Without a connection it does nothing.</summary>
    public void JoinGroup<T>(string groupName, Action<T> onResponse) =>
        ConnectionFor(groupName)?.On(groupName, onResponse);

    /// <inheritdoc cref="JoinGroup{T}"/>
    public void JoinGroup<T1, T2>(string groupName, Action<T1, T2> onResponse) =>
        ConnectionFor(groupName)?.On(groupName, onResponse);

    public void LeaveGroup(string groupName) => ConnectionFor(groupName, nameof(LeaveGroup))?.RemoveHandlers(groupName);

    public void LeaveAllGroup() => hub?.RemoveAllHandlers();

    HubClient? ConnectionFor(string groupName, string purpose = nameof(JoinGroup))
    {
        if (!IsConnected || string.IsNullOrEmpty(groupName))
            return null;

        CoreDebug.Log($"[SignalR] {purpose}:{groupName}");
        return hub;
    }
}
