using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Data;
using Vantrel.Network;
using Vantrel.Network.Hubs;

namespace Vantrel.Connection;

/// <summary>
/// The client's one connection to the game server, and the owner of the player's document. Every sign-in makes a new
/// one. A call that changes the document answers null when the hub breaks first.
/// </summary>
[HubProxy(typeof(IGameHub), Direct = ["GetDataBase", "GetGame", "GetLastPayloadBundle", "GetServerBoard"])]
[HubProxy(typeof(ILoginHub), Direct = ["IsGameExist"], OwnArguments = ["NewGame", "LoadGame"])]
[HubProxy(typeof(IRoomHub))]
[HubProxy(typeof(IHeroHub))]
[HubProxy(typeof(IItemHub))]
[HubProxy(typeof(IWorldHub), NullAnswers = ["GetArenaRanker", "GetPreviousRankBase"])]
[HubProxy(typeof(IGuildHub))]
[HubProxy(typeof(IGuildWarHub))]
[HubProxy(typeof(IDefenseHub), Direct = ["GetRemainEnergyTime"])]
[HubProxy(typeof(ITestHub), Direct = ["NextSeason", "NextMonth", "SimulateSecretBox"])]
public sealed partial class GameHub : Component
{
    const float RequestLoopInterval = 0.01f;
    const float HeartBeatCheckInterval = 5;

    Game? game;

    /// <summary>The timed routine has found a pass of the request loop due in this frame.</summary>
    bool isRequestPassDue;

    public event Action<HubState>? OnChangedHubState;

    /// <summary>The game server's address, without a closing slash.</summary>
    public static string BaseURL =>
        Launcher.ServerAddress?.AbsoluteUri.TrimEnd('/')
        ?? throw new InvalidOperationException("No game server has been named.");

    /// <summary>The player's document. It is null until the first session has loaded it.</summary>
    public Game Game => game!;

    public HubError LastHubError { get; set; }

    public HubState HubState
    {
        get;
        set
        {
            if (field == value)
                return;

            if (value is HubState.NotValid or HubState.Broken)
                customRetryPolicy.Stop();
            else if (value == HubState.Ready)
                customRetryPolicy.Reset();
            CoreDebug.LogInfo($"[GameHub] HubState Changed:'{value}' Previous:{field}");
            field = value;
            OnChangedHubState?.Invoke(value);
        }
    }

    /// <summary>Ends the session for good: nothing retries until the next sign-in.</summary>
    public void Break(HubError error)
    {
        LastHubError = error;
        CoreDebug.LogError($"[GameHub] Hub Broken Error:{error}");
        HubState = HubState.Broken;
    }

    protected override void OnWake()
    {
        App.FocusChanged += OnFocusChanged;
        App.Quitting += Disconnect;
    }

    protected override void OnStart()
    {
        this.RunEvery(0, RequestLoopInterval, () => isRequestPassDue = true);
        this.RunEvery(0, HeartBeatCheckInterval, CheckHeartBeat);
    }

    // The pass waits for the end of the frame in which it falls due, so that a call made by a view, a routine or an
    // answer earlier in that frame leaves in it and not a frame later.
    protected override void OnLateFrame()
    {
        if (!isRequestPassDue)
            return;
        isRequestPassDue = false;
        RequestLoop();
    }

    protected override void OnDestroyed()
    {
        App.FocusChanged -= OnFocusChanged;
        App.Quitting -= Disconnect;
        ForceDisconnect();
        game?.StopLocal();
    }

    void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus && HubState == HubState.Ready && !IsInHand)
            UpdateGameHeartBeat(forceSave: true).Forget();
    }
}
