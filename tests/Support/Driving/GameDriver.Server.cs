using Vantrel.Connection;
using Vantrel.Connection.SignIn;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Support.Driving;

partial class GameDriver
{
    /// <summary>The server that the game plays on: the shared one, unless another is set before the start.</summary>
    public TestServer Server
    {
        get => field ??= TestServer.Shared();
        set;
    }

    /// <summary>A game on a server of its own, which goes when the game does.</summary>
    public static GameDriver OnItsOwnServer()
    {
        var game = new GameDriver();
        game.Server = game.Own(new TestServer());
        return game;
    }

    /// <summary>Another way to <see cref="Server"/> for the client, a proxy for instance.</summary>
    public Uri? Route { get; set; }

    /// <summary>A fresh copy of the player's document as the server, or the world in hand, has stored it.</summary>
    public Game ServerGame =>
        IsInWorld
            ? WorldInHand.ReadStored(Client.Game.User.GameId)
            : StoredGame.Read(Server.DataFolder, Client.Game.User.GameId);

    /// <summary>Like <see cref="ServerGame"/>, but null when the server stores no game of the player's id.</summary>
    public Game? FindServerGame() =>
        IsInWorld ? ServerGame : StoredGame.Find(Server.DataFolder, Client.Game.User.GameId);

    /// <summary>Starts the whole game from its first scene, on <see cref="Server"/>.</summary>
    public GameDriver Launch() => Launch(Route ?? Server.Address);

    /// <summary>Signs in as a new guest in the given state, and opens a scene with nothing but the canvas.</summary>
    public GameDriver SignIn(Account? account = null) => Connect(account ?? Account.New).OpenCanvas();

    /// <summary>Signs in, and opens the scene that the intro would: the dungeon, or without a run the entrance.</summary>
    public GameDriver Play(Account? account = null) => Connect(account ?? Account.New).OpenOwnScene();

    /// <summary>Replaces the scene at once.</summary>
    public GameDriver OpenScene(ScenePath scene)
    {
        Await(() => Assets.LoadSceneAsync(scene));
        return Settle();
    }

    /// <summary>Replaces the scene at once with one that is handed what it works on.</summary>
    public GameDriver OpenScene<TArgument>(ScenePath scene, TArgument argument)
    {
        Await(() => Assets.LoadSceneAsync(scene, argument));
        return Settle();
    }

    /// <summary>Calls the server as a screen would, and waits for the answer.</summary>
    public T Call<T>(Func<GameHub, Task<T>> call) => Await(() => call(Client.GameHub));

    /// <summary>Changes the stored document, logs in again, and opens the same scene afresh.</summary>
    public GameDriver EditServerGame(Action<Game> change)
    {
        var wasOnCanvas = SceneTree.SceneName == CanvasSceneName;
        LeaveScene();
        EditStoredGame(change);
        return wasOnCanvas ? OpenCanvas() : OpenOwnScene();
    }

    /// <summary>Changes the stored document, of the server or of the world in hand, and logs in again. It opens no scene.</summary>
    public GameDriver EditStoredGame(Action<Game> change)
    {
        if (!IsInWorld)
        {
            StoredGame.Edit(Server.DataFolder, Client.Game.User.GameId, change);
            return LogIn();
        }

        WorldInHand.EditStored(Client.Game.User.GameId, change);
        return Give(given!);
    }

    /// <summary>Leaves the scene for an empty one, as a sign-out does before the next sign-in.</summary>
    public GameDriver LeaveScene()
    {
        Await(() => SceneTree.LoadAsync(CanvasSceneName, () => []));
        return this;
    }

    /// <summary>Makes the device hold a guest in the given state, as after an earlier start.</summary>
    public GameDriver Remember(Account account)
    {
        if (!account.IsTestZone)
            Server = TestServer.Shared(isTestZone: false);
        var guest = Task.Run(() => AccountBuilder.CreateAsync(Server, account)).GetAwaiter().GetResult();
        Launcher.UseServer(Route ?? Server.Address, isOwnServer: true);
        GuestStore.Current.Write(guest);
        SignInService.Instance.LastSocialPlatformType = SocialPlatformType.Guest;
        Preference.SetBool(PreferenceKeys.AlreadySeenOpening, true);
        return this;
    }

    /// <summary>Boots the client as the remembered guest, and waits until the hub is ready. It opens no scene.</summary>
    public GameDriver LogIn()
    {
        Await(() => Client.Instance.InitializeGameHubAsync(LoginGameType.LoadGame));
        Run(WatchNewHub);
        return WaitUntil(() => Client.GameHub.HubState == HubState.Ready && !IsAwaitingServer(), "the login");
    }

    /// <summary>
    /// The game makes a new hub only in the intro, and every scene after it watches that hub from its start. A scene
    /// that stands through a login here would go on watching the hub it replaced, which never comes back, and leave
    /// the connection's notice over the screen: its overlays wake again, as the next scene's would, on the new hub.
    /// </summary>
    static void WatchNewHub()
    {
        foreach (var overlay in SceneTree.FindAll<NetworkStateView>())
        {
            overlay.Object.SetActive(false);
            overlay.Object.SetActive(true);
        }
    }

    static bool IsOnTheWire() =>
        NetworkActivity.IsBusy || Client.GameHub is { HubState: HubState.Ready, HasQueuedRequests: true };

    GameDriver Connect(Account account) => Remember(account).LogIn();

    GameDriver OpenOwnScene() =>
        OpenScene(Client.Game.Dungeon.State == DungeonState.Closed ? ScenePath.Entrance : ScenePath.Dungeon);
}
