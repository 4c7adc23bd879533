using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.Scene.Intro;
using Vantrel.UI.Common;
using LoginAnswer = (Vantrel.Network.HubStatusCode Status, string? Message, int Reason);

namespace Vantrel.Scene;

/// <summary>
/// Where every start leads, and every broken session: it signs the player in, shows how the connection fares, and
/// opens the entrance or the dungeon.
/// </summary>
public sealed partial class IntroScene : Component
{
    public const string Music = "IntroBGM";

    /// <summary>Logged, with the name of the next scene, once that is in full view.</summary>
    public const string EnteredMessage = "[IntroScene] Entered ";

    /// <summary>Logged once the title is in full view, whether or not the game is ready by then.</summary>
    public const string InViewMessage = "[IntroScene] The title is in view";

    SceneObject connectionInfo = null!;
    Label hubStateText = null!;
    Image progressImage = null!;
    Label progressText = null!;
    SceneObject fullScreenCanvas = null!;
    SceneObject firstButtonsPanel = null!;
    NewGameLoginPanel newGameButtonsPanel = null!;
    ContinueLoginPanel continueButtonsPanel = null!;
    Button newGameButton = null!;
    Button continueButton = null!;

    /// <summary>What the player is being asked on the present connection; a new connection asks again.</summary>
    ComponentView? question;

    /// <summary>A sign-in begun before this scene: true once its hub has begun to connect.</summary>
    static Task<bool>? signingInAhead;

    /// <summary>Whether the game that the hub begun ahead looked for exists.</summary>
    static TaskCompletionSource<bool>? foundAhead;

    /// <summary>The login of the game found ahead, sent ahead too, once it is found; its refusal is told by this scene.</summary>
    static Task<LoginAnswer?>? loggedInAhead;

    static SignInService Account => SignInService.Instance;

    /// <summary>Has a worker read the backdrop, the largest drawing of the scene's first frame, before it opens.</summary>
    public static void ReadArtAhead() => Sprite.ReadAhead([Pictures.Get(BackdropPicture)]);

    /// <summary>
    /// Begins a returning player's sign-in before this scene opens: the server is waited for, the account read and the
    /// hub connected, the server asked whether the game exists and, when it does, the game loaded. What asks or tells
    /// the player anything (a game not found, a refused login, a broken hub) waits for this scene.
    /// </summary>
    public static void SignInAhead() => signingInAhead = SignInAheadAsync();

    static async Task<bool> SignInAheadAsync()
    {
        await Launcher.ServerKnown;
        await GuestStore.FindMovedServerAsync();
        if (GuestStore.Current.IsDamaged)
            return false;
        await Account.InitializeAsync();
        if (!Account.HasAccount)
            return false;

        var found = foundAhead = new TaskCompletionSource<bool>();
        loggedInAhead = null;
        Client.OnHubConnected = _ =>
        {
            Client.OnHubConnected = null;
            Client.Instance.RunLoginStep(
                async (hub, token) =>
                {
                    var exists = await hub.IsGameExist(token, Device.Id);
                    if (exists)
                        loggedInAhead = Client.Instance.LoadGameAhead();
                    found.TrySetResult(exists);
                }
            );
        };
        await Client.Instance.InitializeGameHubAsync(LoginGameType.LoadGame);
        return true;
    }

    protected override void OnWake()
    {
        Client.CreateInstance();
        newGameButtonsPanel.ReInitialize(SignIn, () => ShowOnly(firstButtonsPanel));
        continueButtonsPanel.ReInitialize(SignIn, () => ShowOnly(firstButtonsPanel));
        newGameButton.Clicked.SetListener(() => ShowOnly(newGameButtonsPanel.Object));
        continueButton.Clicked.SetListener(() => ShowOnly(continueButtonsPanel.Object));
        Preference.SetString(PreferenceKeys.MapSceneType, nameof(GuildWarHelper.MapSceneType.None));
        Preference.SetString(PreferenceKeys.GuideMission, bool.TrueString);
    }

    protected override void OnEnabled() => Client.OnConnectionProgress += SetProgress;

    // The title has no game canvas, so it hears the back key itself.
    protected override void OnFrame()
    {
        if (Input.BackWentDown)
            BackNavigation.GoBack();
    }

    protected override void OnStart()
    {
        Client.Audio.PlayMusicTrack1(Music);
        Login(0, LoginGameType.LoadGame).Forget();
        TellWhenInView().Forget();
    }

    /// <summary>
    /// A returning player's start ends with whichever comes later, the game's readiness or the title in full view;
    /// the log tells both. The fade to the next scene may cover the title again before this wait sees it uncovered,
    /// so that fade tells it too, once.
    /// </summary>
    async Task TellWhenInView()
    {
        await Fader.WhenUncovered();
        TellInView();
    }

    void TellInView()
    {
        if (isToldInView)
            return;
        isToldInView = true;
        CoreDebug.LogInfo(InViewMessage);
    }

    bool isToldInView;

    protected override void OnDisabled()
    {
        LeaveHub();
        Client.OnConnectionProgress -= SetProgress;
    }

    static string GetStateText(HubState state) =>
        Local.Format(
            state switch
            {
                HubState.Closed => "서버에 연결하고 있습니다..",
                HubState.NotValid or HubState.Broken => "던전이 닫혔습니다..",
                HubState.NotFoundNetwork => "서버를 찾을 수 없습니다. 네트워크 연결을 확인해주세요.",
                HubState.Connecting => "던전에 들어가고 있습니다..",
                HubState.Connected => "던전을 조사하고 있습니다..",
                HubState.LoadDb => "아이템 보관함를 정리하고 있습니다..",
                HubState.LoadGame => "영웅을 소환하고 있습니다..",
                HubState.PrepareReady or HubState.Ready => "던전 일지를 갱신하고 있습니다..",
                _ => throw new ArgumentOutOfRangeException(nameof(state)),
            }
        );

    void ShowOnly(SceneObject shown)
    {
        SceneObject[] parts =
        [
            connectionInfo,
            firstButtonsPanel,
            newGameButtonsPanel.Object,
            continueButtonsPanel.Object,
        ];
        foreach (var part in parts)
            part.SetActive(part == shown);
    }

    void SetProgress(float progress)
    {
        progressImage.FillAmount = progress;
        progressText.Text = $"({MathF.Round(progress * 100)}%)";
    }

    void ShowConnecting()
    {
        ShowOnly(connectionInfo);
        hubStateText.Text = GetStateText(HubState.Closed);
        SetProgress(0);
    }

    async Task Login(float delaySeconds, LoginGameType loginGameType)
    {
        ShowConnecting();
        await Time.Delay(delaySeconds);
        var ahead = signingInAhead;
        signingInAhead = null;
        try
        {
            await Launcher.ServerKnown;
            await GuestStore.FindMovedServerAsync();
            if (GuestStore.Current.IsDamaged)
            {
                ShowDamagedGuest();
                return;
            }
            if (ahead is not null && await ahead)
            {
                TakeOverHub();
                return;
            }
            await Account.InitializeAsync();
            if (Account.HasAccount)
                await StartHub(loginGameType);
            else
                OfferSignIn(firstButtonsPanel);
        }
        catch (IdentityException error) when (error.IsUnknownGuest)
        {
            ShowUnknownGuest();
        }
        catch (IdentityException error)
        {
            CoreDebug.LogException(error);
            OfferSignIn(firstButtonsPanel);
        }
        catch (Exception error)
        {
            ConnectionFailure.Log(error, nameof(IntroScene));
            PushPopupWithRetryOrSendMail(NoConnectionText);
        }
    }

    async Task StartHub(LoginGameType loginGameType)
    {
        await Client.Instance.InitializeGameHubAsync(loginGameType);
        Client.GameHub.OnChangedHubState += ChangedHubState;
        Client.OnHubConnected = HubConnected;

        // The hub may have got anywhere, to Broken too, before anybody listened.
        ChangedHubState(Client.GameHub.HubState);
    }

    /// <summary>Listens to the hub that was begun ahead, and answers what it found while nobody listened.</summary>
    void TakeOverHub()
    {
        var found = foundAhead;
        foundAhead = null;
        Client.GameHub.OnChangedHubState += ChangedHubState;
        // Until the hub has connected, the sign-in ahead has asked nothing: this scene asks as usual.
        var hasAskedAhead = Client.OnHubConnected is null;
        Client.OnHubConnected = HubConnected;
        if (hasAskedAhead && found is not null)
            AnswerFound(found.Task).Forget();
        ChangedHubState(Client.GameHub.HubState);
    }

    // What the login may show, a restriction or a new version, is told from here and not ahead: it must not stand in
    // the first scene, which goes with it. A game loaded ahead needs nothing more: the hub's state says how far it got.
    async Task AnswerFound(Task<bool> found)
    {
        var exists = await found;
        // Sent, when it was, before the game was found.
        var loggedIn = loggedInAhead;
        loggedInAhead = null;
        if (!IsActiveAndEnabled)
            return;
        if (!exists || loggedIn is null)
        {
            OnHubConnectedLoadGame(exists);
            return;
        }

        // Without an answer the hub lost its connection first, and the next one asks again.
        if (await loggedIn is { } answer && IsActiveAndEnabled)
            Client.GameHub.TellLoginRefused(answer);
    }

    // Whatever waits on the player ends the start's hold on the collector, as entering the next scene does.
    void OfferSignIn(SceneObject panel)
    {
        Launcher.EndStart();
        Client.GameHub?.ForceDisconnect();
        ShowOnly(panel);
    }

    void SignIn(LoginGameType login, SocialPlatformType type) => SignInAndLogin(login, type).Forget();

    async Task SignInAndLogin(LoginGameType login, SocialPlatformType type)
    {
        ShowConnecting();
        bool isSignedIn;
        try
        {
            isSignedIn = await Account.SignInAsync(type);
        }
        catch (IdentityException error) when (error.IsUnknownGuest)
        {
            ShowUnknownGuest(retry: () => SignIn(login, type));
            return;
        }
        if (isSignedIn)
        {
            await Login(0, login);
            return;
        }

        OfferSignIn(login == LoginGameType.NewGame ? newGameButtonsPanel.Object : continueButtonsPanel.Object);
        if (GetSignInHint(type) is { } hint)
            PushPopupWithRetryOrSendMail(hint);
    }

    void HubConnected(LoginGameType login)
    {
        CoreDebug.LogInfo($"HubConnected {login}");
        Client.Instance.RunLoginStep(
            async (hub, token) =>
            {
                var exists = await hub.IsGameExist(token, Device.Id);
                if (login == LoginGameType.NewGame)
                    OnHubConnectedNewGame(exists);
                else
                    OnHubConnectedLoadGame(exists);
            }
        );
    }

    void OnHubConnectedLoadGame(bool exists)
    {
        if (exists)
        {
            Client.Instance.Continue(LoginGameType.LoadGame);
            return;
        }

        continueButtonsPanel.ShowNotFoundGamePopup(Account.LastSocialPlatformType);
        Account.Logout(() => OfferSignIn(continueButtonsPanel.Object));
    }

    void OnHubConnectedNewGame(bool exists)
    {
        var platform = Account.LastSocialPlatformType;
        question = exists
            ? newGameButtonsPanel.ShowConnectedGamesPopup(platform, Answer)
            : newGameButtonsPanel.ShowNewGamesPopup(platform, Answer);

        void Answer(bool isConfirmed)
        {
            if (isConfirmed)
                Client.Instance.Continue(exists ? LoginGameType.LoadGame : LoginGameType.NewGame);
            else
                Account.Logout(() => OfferSignIn(newGameButtonsPanel.Object));
        }
    }

    void ChangedHubState(HubState state)
    {
        Assets.ReleaseInstance(question);
        hubStateText.Text = GetStateText(state);
        if (state is HubState.NotValid or HubState.Broken)
            ShowError(Client.GameHub.LastHubError);
        else if (state == HubState.Ready && Client.Game.User.IsDefaultNickName())
        {
            Launcher.EndStart();
            question = NickNameInputPanel.Push(fullScreenCanvas, LoadNextScene, isHasNickName: false);
        }
        else if (state == HubState.Ready)
            LoadNextScene();
    }

    void LoadNextScene()
    {
        LeaveHub();
        hubStateText.Text = Local.Format("던전에 입장합니다!");
        var hasRun = Client.Game.Dungeon.State != DungeonState.Closed;
        if (!hasRun)
            Client.GameHub.CompleteTutorial(TutorialCode.Begin)?.Forget();
        FadeTo(hasRun ? ScenePath.Dungeon : ScenePath.Entrance, TellInView).Forget();
    }

    /// <summary>How far into the fade to the next scene the start's collection is made: with one longest step left.</summary>
    const double CollectionInFadeSeconds = 1 / Fader.SceneSpeed - Fader.LongestStepSeconds;

    static async Task FadeTo(ScenePath scene, Action inView)
    {
        // The game may be ready before this scene is in full view; it is seen whole all the same.
        await Fader.WhenUncovered();
        inView();
        var fading = Fader.InitiateFader(Color.Black, Fader.SceneSpeed, () => Enter(scene));
        // The start's collection is made late in the fade to black, where the player waits anyway: a step of the fade
        // counts at most its longest, so the stop takes what is left of the fade instead of adding to it in full, and
        // the sign-in before it no longer waits for the stop.
        await Time.Delay(CollectionInFadeSeconds);
        Launcher.RenewHold();
        await fading;
        Launcher.EndStart();
        CoreDebug.LogInfo(EnteredMessage + scene);
    }

    // The client leaves a hub that breaks in this scene to the scene, which no longer listens while it fades.
    static Task Enter(ScenePath scene) =>
        Assets.LoadSceneAsync(
            Client.GameHub.HubState is HubState.NotValid or HubState.Broken ? ScenePath.Intro : scene
        );

    void LeaveHub()
    {
        Client.GameHub?.OnChangedHubState -= ChangedHubState;
        Client.OnHubConnected -= HubConnected;
    }
}
