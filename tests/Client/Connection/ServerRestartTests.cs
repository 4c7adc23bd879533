using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Scene;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.SettingViews;

namespace Vantrel.Tests.Screens.Connection;

/// <summary>
/// The server stops and starts again while the game is open: once the game is connected and signed in again, the
/// connection's notice is gone and a tap reaches the screen beneath it.
/// </summary>
public sealed class ServerRestartTests : IDisposable
{
    const string Notice = "Connecting to the server...";
    const double LongestComeback = 30;

    readonly GameDriver game = GameDriver.OnItsOwnServer();

    TestServer Server => game.Server;

    public void Dispose() => game.Dispose();

    /// <param name="logsInAgain">
    /// False: the game finds its way back by itself, through the intro to the player's scene. True: a test logs in
    /// again on the scene that stands, as many tests do after they restart the server.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnceTheGameIsBackTheNoticeIsGoneAndATapReachesTheScreen(bool logsInAgain)
    {
        game.Play();
        Server.Restart();
        game.WaitUntil(() => Client.GameHub.HubState != HubState.Ready, "the lost connection");
        if (logsInAgain)
            game.LogIn();
        else
            game.WaitUntil(
                () =>
                    game.Find<EntranceScene>() is not null
                    && Client.GameHub.HubState == HubState.Ready
                    && game.Find<Fader>() is null,
                "the game back at the entrance",
                LongestComeback
            );

        game.Shot(logsInAgain ? "logged-in-again" : "back-by-itself");
        Assert.False(game.Sees(Notice));
        game.Tap("settingButton").WaitFor<SettingPanel>();
    }
}
