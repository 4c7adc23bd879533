using Vantrel.Battle;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.Platform;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Services;
using Vantrel.Framework.Sounds;
using Vantrel.Model;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Connection;

/// <summary>The application: it boots the services, and is every screen's door to the model and the server.</summary>
public sealed partial class Client : AppSingleton<Client>
{
    const string IntroSceneName = nameof(ScenePath.Intro) + "Scene";
    const string StartSceneName = Assets.StartScenePath + "Scene";

    static readonly TimeSpan LongestAbsence = TimeSpan.FromSeconds(240);

    static int pauseRetainCount;
    static Task<DataBase?>? loadingLocalDataBase;

    DateTime applicationFocusOutTime = Clock.UtcNow;

    /// <summary>Null until the first sign-in, and replaced at each.</summary>
    public static GameHub GameHub { get; private set; } = null!;

    /// <summary>Null until a game has been loaded.</summary>
    public static Ads Ads { get; private set; } = null!;

    /// <summary>Null until a game has been loaded.</summary>
    public static SocialLoader SocialLoader { get; private set; } = null!;

    public static Audio Audio { get; private set; } = null!;

    public static TutorialGroup TutorialGroup { get; private set; } = null!;

    /// <summary>Set before the boot to replace the desktop's own.</summary>
    public static OutsideServices Services
    {
        get => field ??= OutsideServices.ForDesktop();
        set;
    }

    /// <summary>The player's document; null unless <see cref="IsGameLoaded"/>.</summary>
    public static Game Game => GameHub?.Game!;

    public static Guild Guild => SocialLoader.Guild;

    public static bool IsGameLoaded => Game is not null;

    /// <summary>What the guild and the artifacts add to the player's heroes.</summary>
    public static List<Buff> ExtraBuffs =>
        Model.Helper.ArtifactHelper.JoinBuffs(Guild.Data.GetValidBuffList(), Game.Artifacts);

    /// <summary>The pace of countdowns that go on during a pause: they stop only for an advertisement.</summary>
    public static float UnscaledGameSpeed => Ads.IsAppeared ? 0 : 1;

    /// <summary>The player's battle speed. Every scene starts at 1.</summary>
    public static float ScaledGameSpeed
    {
        get;
        set
        {
            field = value;
            UpdateBattleSpeed();
        }
    } = 1;

    /// <summary>A second factor, for testers, that survives scene loads.</summary>
    public static float ScaledGameSpeedDebug
    {
        get;
        set
        {
            field = value;
            UpdateBattleSpeed();
        }
    } = 1;

    static bool IsInIntroScene => SceneTree.SceneName == IntroSceneName;

    /// <summary>The first scene leads to the title in any case, which shows what became of a sign-in begun there.</summary>
    static bool IsBeforeIntroScene => SceneTree.SceneName == StartSceneName;

    /// <summary>
    /// A tester may stop the game with a debug speed of 0, but only for the room at hand: a new room, a new scene
    /// or the end of the debug canvas lets the game run again at its own speed.
    /// </summary>
    public static void ReleaseDebugStop()
    {
        if (ScaledGameSpeedDebug <= 0)
            ScaledGameSpeedDebug = 1;
    }

    /// <summary>Pauses are counted: each needs its own <see cref="ResumeBattle"/>.</summary>
    public static void PauseBattle()
    {
        pauseRetainCount++;
        UpdateBattleSpeed();
    }

    public static void ResumeBattle()
    {
        pauseRetainCount = Math.Max(pauseRetainCount - 1, 0);
        UpdateBattleSpeed();
    }

    /// <summary>
    /// Begins reading the static data that the device holds on a pool thread, for the next client to wake to take
    /// up. Reading it takes about a second, which the program can spend on opening its window meanwhile.
    /// </summary>
    public static void BeginLoadingLocalDataBase() =>
        Volatile.Write(
            ref loadingLocalDataBase,
            Task.Run(() =>
                JsonResources.LoadJson<DataBase>(
                    JsonResources.DataBaseKey,
                    isCompress: true,
                    JsonResources.DataBasePassPhrase
                )
            )
        );

    /// <summary>The static data that the device holds. A damaged file counts as none.</summary>
    public static DataBase? LoadLocalDataBase() =>
        JsonResources.LoadJsonOrDefault<DataBase>(
            JsonResources.DataBaseKey,
            isCompress: true,
            JsonResources.DataBasePassPhrase
        );

    public static void SaveLocalDataBase(DataBase dataBase) =>
        JsonResources.SaveJson(JsonResources.DataBaseKey, dataBase, isCompress: true, JsonResources.DataBasePassPhrase);

    public static void DeleteLocalDataBase() => JsonResources.DeleteJson(JsonResources.DataBaseKey);

    protected override void OnWake()
    {
        base.OnWake();
        if (Object.IsLeaving)
            return;

        CoreDebug.SetLogger(new EngineLogger(CoreLogLevel.Info));
        CoreDebug.LogInfo("[BuildInfo]\nVersion:" + Device.AppVersion);
        InstallLocalData();
        Assets.Initialize();
        Local.Initialize();
        Audio = Object.Add<Audio>();
        TutorialGroup = Object.Add<TutorialGroup>();
        Object.Add<AttributionLauncher>();
        Object.Add<AppEventsLauncher>();
        SignInService.Instance.Use(Services.Identity, Services.Push);
        PayloadEventPublisherSettings.IsReservation = true;
        Preference.SetString(PreferenceKeys.ChatWarning, bool.TrueString);

        logReporter = new LogReporter(Services.Analytics, Services.CrashReporter, Device.Id);
        EngineLog.Written += logReporter.Report;
        SceneTree.Loaded += OnSceneLoaded;
        RoomLauncher.OnRoomChanged += OnRoomChanged;
        App.FocusChanged += OnFocusChanged;
        App.Stopped += Forget;
    }

    static void UpdateBattleSpeed() => Time.Scale = pauseRetainCount > 0 ? 0 : ScaledGameSpeed * ScaledGameSpeedDebug;

    static void ResetBattleSpeed()
    {
        pauseRetainCount = 0;
        ScaledGameSpeed = 1;
    }

    static void InstallLocalData()
    {
        if (TryInstallDataBase())
        {
            // The player's document comes once the server has signed the player in; till then this has the time.
            Game.PrepareSerializerInBackground();
            return;
        }

        CoreDebug.LogInfo("[Client] Load DataBase Localization Only");
        var texts = JsonResources.LoadJsonOrDefault<Dictionary<string, Dictionary<string, string>>>(
            JsonResources.LocalizationKey,
            isCompress: true
        );
        if (texts is null)
            CoreDebug.LogWarning("[Client] NotFound DataBase");
        else
            DataBase.InitializeLocalizationOnly(texts);
    }

    static bool TryInstallDataBase()
    {
        if (TakeLocalDataBase() is not { } dataBase)
            return false;

        CoreDebug.LogInfo($"[Client] Load DataBase Version {dataBase.Version}");
        try
        {
            DataBase.Initialize(dataBase);
            return true;
        }
        catch (Exception error)
        {
            CoreDebug.LogWarning($"[Client] Ignoring static data that does not hold together: {error.Message}");
            return false;
        }
    }

    static DataBase? TakeLocalDataBase()
    {
        if (Interlocked.Exchange(ref loadingLocalDataBase, null) is not { } loading)
            return LoadLocalDataBase();

        try
        {
            return loading.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // Read again now that there is a log, which is told what was wrong with the file.
            return LoadLocalDataBase();
        }
    }

    /// <summary>Leaves nothing behind for the next engine that runs in this process.</summary>
    static void Forget()
    {
        RoomLauncher.OnRoomChanged -= OnRoomChanged;
        (GameHub, Ads, SocialLoader, Services) = (null!, null!, null!, null!);
        (OnHubConnected, OnConnectionProgress) = (null, null);
        ScaledGameSpeedDebug = 1;
        ResetBattleSpeed();
        NetworkActivity.Reset();
        PayloadEventPublisherSettings.ClearReservedEvents();
        PayloadEventPublisherSettings.IsReservation = false;
    }

    static void OnRoomChanged(RoomDriver driver) => ReleaseDebugStop();

    void OnSceneLoaded(string sceneName)
    {
        ReleaseDebugStop();
        ResetBattleSpeed();
        Time.FixedStep = Time.MaxFrameStep = BattleController.TickTime;
        LogEvent("screen_view", sceneName, "Scene");
    }

    void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            applicationFocusOutTime = Clock.UtcNow;
            Preference.Save();
        }
        else if (!IsInIntroScene && GameHub is not null && Clock.UtcNow > applicationFocusOutTime + LongestAbsence)
        {
            CoreDebug.LogInfo("[DungeonScene] Reconnect to prepare Offline Play");
            GameHub.ForceDisconnect();
            Fader.ToScene(ScenePath.Intro, float.PositiveInfinity).Forget();
        }
    }
}
