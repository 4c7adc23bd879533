using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Sound;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;

namespace Vantrel.Tests.Support.Driving;

/// <summary>
/// The game without a window, on a clock that is wound by hand. Any logged error or missing translation fails the
/// next step. The engine's state is process-wide, so one driver lives at a time.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    const string MissingTranslation = "[Localization]";
    const string CanvasSceneName = "CanvasScene";
    const double DefaultPatience = 10;
    const double LongestSettling = 1.5;
    const int SettlingFrames = 3;

    /// <summary>
    /// How long an answer may take before the server counts as lost. A run of many games against one server on a busy
    /// machine gives it longer, and leaves a server that is truly stuck to its own watch.
    /// </summary>
    public static TimeSpan ServerPatience { get; set; } = TimeSpan.FromSeconds(60);

    readonly ConcurrentQueue<string> faults = new();
    readonly Stack<IDisposable> owned = new();
    readonly CultureInfo cultureBefore = CultureInfo.CurrentCulture;
    readonly string? temporaryFolder;
    bool hasFailed;

    /// <param name="dataFolder">A folder that outlives the driver, for a second start; by default a temporary one.</param>
    public GameDriver(string language = "en", string? dataFolder = null)
    {
        temporaryFolder = dataFolder is null ? Directory.CreateTempSubdirectory("vantrel-").FullName : null;
        Device.Open(dataFolder ?? temporaryFolder!);
        Device.Culture = new CultureInfo(language);
        Device.UrlOpener = OpenedUrls.Add;
        VisualRandom.Seed(1);
        Mixer.Main = new Mixer();
        Mixer.Main.ClipStarted += clip => Sounds.Add(clip.Name);
        EngineLog.Output = null;
        EngineLog.Written += NoteFault;
    }

    public EngineHost Host { get; } = new();

    /// <summary>The names of the sounds and the music that have started, in order.</summary>
    public List<string> Sounds { get; } = [];

    public List<string> OpenedUrls { get; } = [];

    /// <summary>How long a frame waits for an exchange on the wire before the clock goes on without it.</summary>
    public TimeSpan LongestHold { get; set; } = TimeSpan.FromMilliseconds(50);

    /// <summary>While this is true the clock waits for the answer, and no patience is used up.</summary>
    public Func<bool> IsAwaitingServer { get; set; } = IsOnTheWire;

    /// <summary>Starts the whole game from its first scene, with the server standing in for the game's own.</summary>
    public GameDriver Launch(Uri? serverAddress) => Run(() => Launcher.Start(serverAddress, isOwnServer: true));

    /// <summary>Starts the whole game from its first scene on a server named as the window's own option names it.</summary>
    public GameDriver LaunchOn(Uri serverAddress) => Run(() => Launcher.StartOn(serverAddress));

    /// <summary>Boots the client's services and opens a scene with nothing but the canvas: no server, no player.</summary>
    public GameDriver OpenCanvas()
    {
        Run(Client.CreateInstance);
        var backdrop = Ui.Canvas(SortingLayer.Background, 0, Ui.Image(Pictures.Get("Entrance"), ImageFit.Cover));
        Await(() => SceneTree.LoadAsync(CanvasSceneName, () => [backdrop, Ui.View<UICanvas>()]));
        return this;
    }

    /// <summary>Disposes something, a server for instance, after the game has stopped.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        owned.Push(resource);
        return resource;
    }

    /// <summary>Calls game code as the game itself would, and lets a few frames pass.</summary>
    public GameDriver Run(Action action)
    {
        Host.Run(action);
        return FinishWork();
    }

    /// <inheritdoc cref="Run(Action)"/>
    public T Open<T>(Func<T> open)
    {
        T result = default!;
        Run(() => result = open());
        return result;
    }

    /// <summary>Starts a task of the game, and runs frames until it has ended.</summary>
    public void Await(Func<Task> start)
    {
        var task = Open(start);
        WaitUntil(() => task.IsCompleted, "the task to end");
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Func{Task})"/>
    public T Await<T>(Func<Task<T>> start)
    {
        Task<T> task = null!;
        Await(() => (Task)(task = start()));
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Runs one frame.</summary>
    public GameDriver Step()
    {
        for (
            var hold = Stopwatch.StartNew();
            IsAwaitingServer() && NetworkActivity.IsBusy && !Host.HasQueuedWork && hold.Elapsed < LongestHold;

        )
            Host.WaitForWork(TimeSpan.FromTicks(Math.Max(0, (LongestHold - hold.Elapsed).Ticks)));
        Host.Step();
        ThrowOnFaults();
        return this;
    }

    /// <summary>Lets so many seconds pass on the game's clock.</summary>
    public GameDriver Wait(double seconds)
    {
        for (var frames = Math.Round(seconds / EngineHost.FrameSeconds); frames > 0; frames--)
            Step();
        return this;
    }

    /// <param name="what">Ends the sentence "Waited in vain for".</param>
    /// <param name="seconds">On the game's clock.</param>
    public GameDriver WaitUntil(Func<bool> condition, string what = "a condition", double seconds = DefaultPatience) =>
        TryWaitUntil(condition, seconds) ? this : throw Failure($"Waited in vain for {what}.");

    /// <summary>
    /// Waits for what the server tells of its own accord after an answer, such as a guild's news, which follows the
    /// change's commit on the machine's clock: the frames are stepped at the game's own pace, not as fast as they
    /// run, so that the patience is the same on both clocks.
    /// </summary>
    /// <param name="what">Ends the sentence "Waited in vain for".</param>
    public GameDriver WaitForNews(Func<bool> condition, string what, double seconds = DefaultPatience)
    {
        for (
            var waited = Stopwatch.StartNew();
            !condition();
            Thread.Sleep(TimeSpan.FromSeconds(EngineHost.FrameSeconds))
        )
        {
            if (waited.Elapsed.TotalSeconds > seconds)
                throw Failure($"Waited in vain for {what}.");
            Step();
        }
        return this;
    }

    public bool TryWaitUntil(Func<bool> condition, double seconds = DefaultPatience)
    {
        var serverWait = Stopwatch.StartNew();
        while (!condition())
        {
            if (!IsAwaitingServer())
            {
                seconds -= EngineHost.FrameSeconds;
                serverWait.Restart();
            }
            if (seconds < 0 || serverWait.Elapsed > ServerPatience)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Waits for the server, for fades, and a moment for whatever is springing open.</summary>
    public GameDriver Settle()
    {
        FinishWork();
        TryWaitUntil(() => SceneTree.Find<Fader>() is null);
        TryWaitUntil(
            () =>
                !SceneTree
                    .FindAll<StateAnimator>()
                    .Any(animator => animator is { IsBusy: true, UsesScaledTime: false }),
            LongestSettling
        );
        return this;
    }

    /// <summary>Does something that is meant to log errors, and gives those instead of failing on them.</summary>
    public List<string> ExpectErrors(Action action)
    {
        var errors = new ConcurrentQueue<string>();
        void Collect(LogEntry entry)
        {
            if (IsFault(entry))
                errors.Enqueue(entry.Message);
        }

        EngineLog.Written -= NoteFault;
        EngineLog.Written += Collect;
        try
        {
            action();
        }
        finally
        {
            EngineLog.Written -= Collect;
            EngineLog.Written += NoteFault;
        }
        return [.. errors];
    }

    public void Dispose()
    {
        Host.Dispose();
        Device.Preferences.Save();
        while (owned.TryPop(out var resource))
            resource.Dispose();
        if (temporaryFolder is not null && Directory.Exists(temporaryFolder))
            Directory.Delete(temporaryFolder, recursive: true);
        CultureInfo.DefaultThreadCurrentCulture = null;
        CultureInfo.CurrentCulture = cultureBefore;
        if (!hasFailed)
            ThrowOnFaults();
    }

    static bool IsFault(LogEntry entry) =>
        entry.Severity == LogSeverity.Error || entry.Message.StartsWith(MissingTranslation, StringComparison.Ordinal);

    GameDriver FinishWork()
    {
        for (var frame = 0; frame < SettlingFrames; frame++)
            Step().WaitUntil(() => !IsAwaitingServer(), "the server's answer");
        return this;
    }

    void NoteFault(LogEntry entry)
    {
        if (IsFault(entry))
            faults.Enqueue(entry.Message);
    }

    void ThrowOnFaults()
    {
        if (faults.IsEmpty)
            return;
        var messages = string.Join('\n', faults.Distinct());
        faults.Clear();
        throw Failure("The game logged:\n" + messages);
    }

    DriverException Failure(string message)
    {
        hasFailed = true;
        return new DriverException($"{message}\nOn screen in {SceneTree.SceneName}: {string.Join(" | ", Texts)}");
    }
}
