using System.Runtime;
using Vantrel.Framework.Resources;

namespace Vantrel.Framework;

/// <summary>Starts the game in a running engine, for the window and for the test driver alike.</summary>
public static class Launcher
{
    /// <summary>Logged, with the address, once the game's own server listens.</summary>
    public const string ServerKnownMessage = "[Launcher] The server listens at ";

    /// <summary>The base address of the game server, once the game has been started.</summary>
    public static Uri? ServerAddress { get; private set; }

    /// <summary>Whether that is the server which the game keeps for itself, on whatever port.</summary>
    public static bool IsOwnServer { get; private set; }

    /// <summary>
    /// Completes once <see cref="ServerAddress"/> is known. The game's own server may still be starting while the
    /// first scenes load; this fails if it never does.
    /// </summary>
    public static Task ServerKnown { get; private set; } = Task.CompletedTask;

    public static void UseServer(Uri? serverAddress, bool isOwnServer)
    {
        (ServerAddress, IsOwnServer) = (serverAddress, isOwnServer);
        ServerKnown = Task.CompletedTask;
    }

    /// <summary>Opens the first scene. The device's data folder must be open.</summary>
    public static void Start(Uri? serverAddress, bool isOwnServer)
    {
        UseServer(serverAddress, isOwnServer);
        OpenFirstScene();
    }

    /// <summary>Opens the first scene on a server that the player named, whose guest has a file of its own.</summary>
    public static void StartOn(Uri serverAddress) => Start(serverAddress, isOwnServer: false);

    /// <summary>Opens the first scene while the game's own server is still starting.</summary>
    public static void Start(Task<Uri> ownServerStarting)
    {
        UseServer(null, isOwnServer: true);
        ServerKnown = LearnAddressAsync(ownServerStarting);
        OpenFirstScene();
    }

    /// <summary>
    /// The start reads the static data, builds the first scenes and loads the player's game, some hundred megabytes of
    /// short-lived objects on many threads at once. Collecting them as they come stops every thread a score of times,
    /// so the collector is held off for the start, up to <see cref="StartAllowance"/> of allocation; it resumes once
    /// the first scene of play is in view, or by itself should the start allocate more.
    /// </summary>
    public static void HoldCollections()
    {
        try
        {
            GC.TryStartNoGCRegion(StartAllowance);
        }
        catch (Exception error) when (error is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // The collector goes on as usual where it cannot hold off that long.
        }
    }

    /// <summary>
    /// Collects what the start has left so far, if it still holds the collector off, and holds it off again for the
    /// rest. Whatever the hold gathers is collected in one long stop once the hold ends, which would fall on the first
    /// moments of play; made while the screen fades to the first scene of play, the stop costs the player little, and
    /// the one at the end finds less.
    /// </summary>
    public static void RenewHold()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        ReleaseCollections();
        GC.Collect(0);
        HoldCollections();
    }

    /// <summary>
    /// Ends the start, once the first scene of play is in view or the title waits on the player: the collector goes
    /// on as usual, and what the start compiled is written down for the next launch.
    /// </summary>
    public static void EndStart()
    {
        ReleaseCollections();
        if (Interlocked.Exchange(ref isNotingStart, 0) == 1)
            ProfileOptimization.StartProfile(null);
    }

    /// <summary>
    /// The start runs a few thousand methods that the build cannot compile ahead of time (the framework's generic
    /// types made for the game's own), each compiled on the thread that first calls it, most of them the main thread.
    /// The runtime notes them as the start goes in a file of the device's folder, and from the next launch on compiles
    /// those noted the last time on a worker of its own from the launch, before the start comes to them. A file of
    /// another build names methods that are no longer there, and those are passed over.
    /// </summary>
    public static void CompileStartAhead(string deviceFolder)
    {
        if (!TakeAwayOverlongNote(Path.Combine(deviceFolder, StartCompilingFile)))
            return;
        ProfileOptimization.SetProfileRoot(deviceFolder);
        ProfileOptimization.StartProfile(StartCompilingFile);
        isNotingStart = 1;
    }

    /// <summary>
    /// The runtime reads a note whole, on the launch's own thread, before the window comes: one that begins as a note
    /// should but runs on for gigabytes, damaged or not the game's, would hold the window back by seconds and take as
    /// much memory. Such a note is taken away, and written anew as this start ends; false if it cannot be, and then
    /// this start is not noted.
    /// </summary>
    static bool TakeAwayOverlongNote(string note)
    {
        try
        {
            var found = new FileInfo(note);
            if (found.Exists && found.Length > LongestStartNote)
                found.Delete();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static void ReleaseCollections()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // Another thread's allocation went past the allowance meanwhile, which ended the hold already.
        }
    }

    /// <summary>The name of the file, in the device's folder, that lists what the last start compiled.</summary>
    public const string StartCompilingFile = "start.compiled";

    static int isNotingStart;

    /// <summary>
    /// Far more than the runtime writes of a start, whose note is some 120 KB: a longer note is not one that it wrote
    /// whole.
    /// </summary>
    public const long LongestStartNote = 16L << 20;

    const long StartAllowance = 256L << 20;

    static async Task LearnAddressAsync(Task<Uri> starting)
    {
        ServerAddress = await starting;
        CoreDebug.LogInfo(ServerKnownMessage + ServerAddress);
    }

    static void OpenFirstScene()
    {
        Assets.Initialize();
        Assets.LoadStartSceneAsync().Forget();
    }
}
