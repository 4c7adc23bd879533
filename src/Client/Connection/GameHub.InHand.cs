using Vantrel.Model.Data;

namespace Vantrel.Connection;

// A hub that was handed its document stands ready at once and never connects. Its calls are refused at once, with
// the call's name, so that a screen which needs an answer fails where it asks rather than waits for one that cannot
// come.
partial class GameHub
{
    /// <summary>Whether the document was handed to this hub rather than loaded from a server.</summary>
    public bool IsInHand { get; private set; }

    /// <summary>Takes a document as a server's would be taken, and stands ready with no connection.</summary>
    public void Hold(Game document)
    {
        Disconnect();
        customRetryPolicy.Stop();
        IsInHand = true;
        Adopt(document);
        HubState = HubState.PrepareReady;
        HubState = HubState.Ready;
    }

    NoServerException Refuse(string call)
    {
        var refusal = new NoServerException(call);
        // Logged as well as thrown, since a caller that forgets its task would otherwise hide the refusal.
        CoreDebug.LogError($"[GameHub] {refusal.Message}");
        return refusal;
    }
}
