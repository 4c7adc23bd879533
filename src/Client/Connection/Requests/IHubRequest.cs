using Vantrel.Connection.SignalR;

namespace Vantrel.Connection.Requests;

/// <summary>A call in the hub's queue.</summary>
public interface IHubRequest
{
    RequestState State { get; }

    /// <summary>When the call was made; sending it again does not change this.</summary>
    DateTime CreatedTime { get; }

    /// <summary>Sends the call once. The action hears null, or why the attempt failed.</summary>
    void Request(HubClient connection, Action<Exception?> completedAction);

    /// <summary>Lets the caller go on with the answer.</summary>
    void Deliver();

    /// <summary>Lets the caller go on without an answer.</summary>
    void Drop();

    /// <summary>Whether what lies behind it waits until it is answered, as after it the game may be gone.</summary>
    bool HoldsBack => false;

    /// <summary>
    /// Takes an answer that the server gave to this call on a connection that went down before it came, so that the
    /// call is answered and not sent again. False, with nothing changed, unless the call went down with its
    /// connection under that name and answers with that kind of value.
    /// </summary>
    bool TakeLostAnswer(string method, object answer) => false;
}
