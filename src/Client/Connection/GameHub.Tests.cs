using Vantrel.Connection.Requests;

namespace Vantrel.Connection;

// The server obeys these calls for test accounts only.
partial class GameHub
{
    /// <summary>
    /// What the player does while the removal is on its way waits behind it: sent meanwhile, it would reach a server
    /// that holds the game no longer, and break the hub just before the game quits. Once the removal is answered, it is
    /// dropped, as is whatever is asked after it.
    /// </summary>
    public async Task<bool> RemoveGameTest()
    {
        var removal = new HubRequest<bool>(nameof(RemoveGameTest), [])
        {
            HoldsBack = true,
            Receive = isRemoved =>
            {
                if (isRemoved)
                    DropRemovedGamesRequests();
                return isRemoved;
            },
        };
        if (!await RequestWithLoop(removal))
            return false;

        // The removed document stays readable until the app has quit: the views still open read it as they close.
        game?.StopLocal();
        return true;
    }
}
