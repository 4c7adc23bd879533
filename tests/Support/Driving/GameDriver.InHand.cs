using Vantrel.Connection;
using Vantrel.Connection.SignIn;
using Vantrel.Framework;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Support.Driving;

// A game in hand has no server behind it: its screens draw from the document that they were given, and a call to a
// server fails where it is made, with the call's name.
partial class GameDriver
{
    /// <summary>The game last handed to the client.</summary>
    GameInHand? given;

    /// <summary>Whether the client plays in a world of this process, which stores its game in place of a server.</summary>
    public bool IsInWorld =>
        given?.World is not null && Client.GameHub is { IsInHand: true } && WorldInHand.Holds(Client.Game.User.GameId);

    /// <summary>Hands the client a player in the given state, made by the model alone, and opens the bare canvas.</summary>
    public GameDriver OpenInHand(Account? account = null) =>
        Give(AccountInHand.Create(account ?? Account.New)).OpenCanvas();

    /// <summary>Like <see cref="OpenInHand"/>, but opens the scene that the intro would, as <see cref="Play"/> does.</summary>
    public GameDriver PlayInHand(Account? account = null) =>
        Give(AccountInHand.Create(account ?? Account.New)).OpenOwnScene();

    /// <summary>
    /// Like <see cref="OpenInHand"/>, but the game is logged in to a world in this process that answers its calls as
    /// a server would, with no socket between.
    /// </summary>
    public GameDriver OpenInWorld(Account? account = null) =>
        Give(WorldInHand.Create(account ?? Account.New)).OpenCanvas();

    /// <summary>Like <see cref="OpenInWorld"/>, but opens the scene that the intro would, as <see cref="Play"/> does.</summary>
    public GameDriver PlayInWorld(Account? account = null) =>
        Give(WorldInHand.Create(account ?? Account.New)).OpenOwnScene();

    /// <summary>Like <see cref="OpenInWorld"/>, in a world of its own.</summary>
    public GameDriver OpenInWorld(WorldInHand.Apart world, Account? account = null) =>
        Give(world.Create(account ?? Account.New)).OpenCanvas();

    /// <summary>Like <see cref="PlayInWorld"/>, in a world of its own.</summary>
    public GameDriver PlayInWorld(WorldInHand.Apart world, Account? account = null) =>
        Give(world.Create(account ?? Account.New)).OpenOwnScene();

    /// <summary>
    /// Boots the client, if it is not yet, and hands it the game. It opens no scene. A game with a world is waited for
    /// until its login is done.
    /// </summary>
    public GameDriver Give(GameInHand inHand)
    {
        SignInService.Instance.LastSocialPlatformType = SocialPlatformType.Guest;
        Preference.SetBool(PreferenceKeys.AlreadySeenOpening, true);
        Run(Client.CreateInstance);
        Run(() => Client.Instance.Hold(inHand));
        given = inHand;
        return inHand.World is null
            ? this
            : WaitUntil(() => Client.GameHub.HubState == HubState.Ready && !IsAwaitingServer(), "the login");
    }
}
