namespace Vantrel.Connection;

// The server obeys these calls for test accounts only.
partial class GameHub
{
    public async Task<bool> RemoveGameTest()
    {
        if (!await RequestWithCallerName<bool>([]))
            return false;

        // The removed document stays readable until the app has quit: the views still open read it as they close.
        game?.StopLocal();
        return true;
    }
}
