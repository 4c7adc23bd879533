using Vantrel.Connection.SignIn;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Services;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.UI.Common;
using LoginAnswer = (Vantrel.Network.HubStatusCode Status, string? Message, int Reason);

namespace Vantrel.Connection;

partial class Client
{
    const int PermanentBlockDays = 365;

    readonly AsyncLock loginLock = new();
    LoginGameType loginGameType;

    /// <summary>From 0 to 1.</summary>
    public static event Action<float>? OnConnectionProgress;

    /// <summary>While this is set, it decides what follows a connection, and the client does not log in by itself.</summary>
    public static Action<LoginGameType>? OnHubConnected { get; set; }

    /// <summary>Replaces the hub. Completes when the new one has begun to connect, or has failed to.</summary>
    public async Task InitializeGameHubAsync(LoginGameType loginGameType)
    {
        Remember(loginGameType);
        GameHub?.ForceDisconnect();
        GameHub?.Remove();
        var hub = GameHub = Object.Add<GameHub>();
        logReporter.SetPlayer(null);
        hub.OnChangedHubState += ChangedHubState;

        var login = new LoginArguments(await SignInService.Instance.GetPushTokenAsync());
        await hub.Connect(login.ToAuthUrl(SignInService.Instance.User?.DisplayName ?? ""), PrepareReady);
    }

    /// <summary>
    /// Replaces the hub with one that holds the given game and stands ready with no server, for a scene that draws
    /// from values alone: every door that the screens use leads to what was given. A game given with its world is
    /// logged in to that world instead, which then answers as a server would.
    /// </summary>
    public void Hold(GameInHand inHand)
    {
        GameHub?.ForceDisconnect();
        GameHub?.Remove();
        if (!ReferenceEquals(DataBase.Instance, inHand.Data))
            DataBase.Initialize(inHand.Data);
        var hub = GameHub = Object.Add<GameHub>();
        if (inHand.World is { } world)
        {
            Remember(LoginGameType.LoadGame);
            hub.OnChangedHubState += ChangedHubState;
            hub.Hold(world, PrepareReady).Forget();
            return;
        }

        hub.Hold(inHand.Game);
        Attempt(() => Identify(inHand.Game.User));
        Attempt(() => StartAds(inHand.Game.User));
        SocialLoader ??= new SocialLoader();
        SocialLoader.Hold(inHand);
    }

    /// <summary>Has the server load or create the game, and starts the session.</summary>
    public void Continue(LoginGameType loginGameType)
    {
        Remember(loginGameType);
        RunLoginStep((hub, authToken) => LogIn(hub, authToken, loginGameType));
    }

    /// <summary>
    /// Has the server load the game, as <see cref="Continue"/> does, before the scene that may tell of a refusal is
    /// open: a refused login is handed back untold, for <see cref="GameHub.TellLoginRefused"/>. The answer comes once
    /// the game is loaded or refused; null when the hub was not connected for the login.
    /// </summary>
    public Task<LoginAnswer?> LoadGameAhead()
    {
        Remember(LoginGameType.LoadGame);
        var answered = new TaskCompletionSource<LoginAnswer?>();
        LogInAhead().Forget();
        return answered.Task;

        async Task LogInAhead()
        {
            try
            {
                await RunLoginStep(
                    GameHub,
                    async (hub, authToken) =>
                        answered.TrySetResult(await LogIn(hub, authToken, LoginGameType.LoadGame, tellsRefusal: false))
                );
            }
            finally
            {
                answered.TrySetResult(null);
            }
        }
    }

    /// <summary>
    /// Runs a step of the login on the connected hub, with a fresh ID token and after any step before it. A step
    /// that fails breaks the hub, unless the connection is what failed: the next one starts the login again.
    /// </summary>
    public void RunLoginStep(Func<GameHub, string, Task> step) => RunLoginStep(GameHub, step).Forget();

    /// <param name="code">The reason of the sanction.</param>
    /// <param name="closeAction">Hears true for OK, and false after the player has turned to support.</param>
    public void ShowUserBlockPopup(string message, int code, DateTime endTime, Action<bool>? closeAction)
    {
        var days = (int)Math.Ceiling((endTime - Clock.UtcNow).TotalDays);
        var term =
            days >= PermanentBlockDays
                ? Local.Format("제재 기간: {0}", Local.Format("영구"))
                : $"{Local.Format("제재 기간: {0}", Local.Format("{0}일 남음", days))}\n\n{Local.Format("제재가 반복되면 영구 제한될 수 있습니다.")}";
        ServiceCenter.AskOrSendReport(
            $"{message}\n\n{Local.Format("사유: {0}", Local.Localize(UserBlock.GetTitle(code)))}\n{term}",
            Local.Format("고객센터"),
            Local.Format("확인"),
            new SupportReport(SupportType.Banned, $"Banned-{code}"),
            closeAction
        );
    }

    static void Report(float progress) => OnConnectionProgress?.Invoke(progress);

    static float GetProgress(HubState state) =>
        state switch
        {
            HubState.Closed => 0,
            HubState.NotFoundNetwork => 0.05f,
            HubState.Connecting => 0.1f,
            HubState.Connected => 0.2f,
            HubState.LoadDb => 0.3f,
            HubState.LoadGame => 0.4f,
            HubState.PrepareReady => 0.5f,
            HubState.Ready => 1,
            _ => throw new ArgumentOutOfRangeException(nameof(state)),
        };

    static async Task<LoginAnswer> LogIn(GameHub hub, string authToken, LoginGameType choice, bool tellsRefusal = true)
    {
        var login = new LoginArguments(await SignInService.Instance.GetPushTokenAsync());
        var answer = choice switch
        {
            LoginGameType.LoadGame when tellsRefusal => await hub.LoadGame(authToken, login),
            LoginGameType.LoadGame => await hub.LoadGameUntold(authToken, login),
            LoginGameType.NewGame => await hub.NewGame(authToken, login),
            _ => (HubStatusCode.OK, null, 0),
        };
        if (answer.Status == HubStatusCode.OK)
            await hub.InitializeGame();
        return answer;
    }

    static void Attempt(Action optionalStep)
    {
        try
        {
            optionalStep();
        }
        catch (Exception error)
        {
            CoreDebug.LogException(error);
        }
    }

    void Remember(LoginGameType choice)
    {
        if (choice != LoginGameType.LastSelectedOption)
            loginGameType = choice;
    }

    async Task RunLoginStep(GameHub hub, Func<GameHub, string, Task> step)
    {
        using var turn = await loginLock.LockAsync();
        try
        {
            if (hub.HubState == HubState.Connected)
                await step(hub, await hub.GetIdTokenAsync() ?? "");
        }
        catch (Exception error) when (hub.IsConnected)
        {
            var refusal = HubError.DeserializeFromBody(error.Message);
            hub.Break(
                refusal.StatusCode == HubStatusCode.None
                    ? new HubError(HubStatusCode.ClientException, error.Message, 0)
                    : refusal
            );
        }
        catch (Exception error)
        {
            CoreDebug.LogInfo($"[Client] Login interrupted: {error.Message}");
        }
    }

    void ChangedHubState(HubState state)
    {
        if (state is HubState.NotValid or HubState.Broken)
        {
            if (IsInIntroScene || IsBeforeIntroScene)
                return;
            GameHub.ForceDisconnect();
            Assets.LoadSceneAsync(ScenePath.Intro).Forget();
            return;
        }

        Report(GetProgress(state));
        if (state == HubState.Connected)
            (OnHubConnected ?? Continue)(loginGameType);
    }

    async Task PrepareReady(GameHub gameHub)
    {
        var user = gameHub.Game.User;
        Report(0.51f);
        Attempt(() => Identify(user));
        Report(0.7f);
        Attempt(() => StartAds(user));
        Report(0.8f);
        gameHub.JoinGroup<NotifyData>(nameof(INotificationHub.NotifyMessage), notice => OnNotice(gameHub, notice));
        SocialLoader ??= new SocialLoader();
        Report(0.85f);
        SocialLoader.Initialize(gameHub, share => Report(0.85f + 0.1f * share));
        await SocialLoader.LoadGuild(gameHub);
    }

    void StartAds(User user)
    {
        if (Ads is not null)
            return;
        Ads = Object.Add<Ads>();
        Ads.InitializeWithAppTracking(user.IsTestZone);
    }

    void OnNotice(GameHub gameHub, NotifyData notice)
    {
        CoreDebug.Log($"[{nameof(NotifyData)}][{notice.Type}] {notice.Message}");
        if (notice.Type != NotifyType.ForceQuit)
            return;

        if (gameHub == GameHub && gameHub.IsConnected)
        {
            PauseBattle();
            ConfirmPopup.CreateWithOk(Local.Format(notice.Message), Local.Format("게임종료"), App.Quit);
        }
        gameHub.ForceDisconnect();
    }
}
