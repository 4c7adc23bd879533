using Vantrel.Connection.SignIn;
using Vantrel.Model.Data;

namespace Vantrel.Connection;

// A hub that was handed its document stands ready at once and never connects. Its calls are refused at once, with
// the call's name, so that a screen which needs an answer fails where it asks rather than waits for one that cannot
// come. A hub handed a world instead connects over its line and logs in, as to a server, and the world answers.
partial class GameHub
{
    WorldLine? world;

    /// <summary>Whether the game was handed to this hub rather than loaded from a server.</summary>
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

    /// <summary>
    /// Connects to a world in this program, whose login then loads the game that it holds. A line that closes is opened
    /// again as a server's connection is.
    /// </summary>
    /// <param name="prepareReadyFunction">Awaited on the way to <see cref="HubState.Ready"/>.</param>
    public Task Hold(WorldLine line, Func<GameHub, Task>? prepareReadyFunction)
    {
        IsInHand = true;
        world = line;
        this.prepareReadyFunction = prepareReadyFunction;
        return Connect();
    }

    /// <summary>The ID token for the login: the world's own, or the signed-in account's.</summary>
    public Task<string?> GetIdTokenAsync() =>
        world is null ? SignInService.Instance.GetAuthTokenAsync() : Task.FromResult<string?>(world.IdToken);

    bool IsRefused => IsInHand && world is null;

    NoServerException Refuse(string call)
    {
        var refusal = new NoServerException(call);
        // Logged as well as thrown, since a caller that forgets its task would otherwise hide the refusal.
        CoreDebug.LogError($"[GameHub] {refusal.Message}");
        return refusal;
    }
}
