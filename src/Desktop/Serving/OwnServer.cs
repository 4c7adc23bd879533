using Vantrel.Server;

namespace Vantrel.Desktop.Serving;

/// <summary>The server that the game keeps for itself. Should it die, it is started again at the same address.</summary>
public sealed class OwnServer : IDisposable
{
    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    /// <summary>How the server's console writes a line of Information.</summary>
    private const string InformationPrefix = "info: ";

    private readonly ManualResetEventSlim stop = new();
    private readonly Func<string, LocalServer> start;
    private readonly TextWriter log;
    private readonly Thread watch;
    private volatile LocalServer current;

    private OwnServer(LocalServer first, Func<string, LocalServer> start, TextWriter log)
    {
        this.log = log;
        this.start = start;
        current = first;
        current.Logged += Tell;
        watch = new Thread(Watch) { IsBackground = true, Name = nameof(OwnServer) };
        watch.Start();
    }

    /// <summary>
    /// Starts the server's process before this returns, and completes once the server listens. The process is made on
    /// the caller's thread so that it is made before anything that the caller starts next: a child made meanwhile
    /// inherits the pipes that other threads have open just then, and one held open that way can leave a reader
    /// waiting for its end for ever.
    /// </summary>
    /// <returns>A task that fails with <see cref="ServerStartException"/> should the first start fail.</returns>
    public static Task<OwnServer> Start(string dataFolder, bool isTestZone, TextWriter log)
    {
        var first = LocalServer.Launch(dataFolder, isTestZone, ServerOptions.FreeLoopbackUrl);
        return Task.Run(() =>
        {
            first.WaitUntilListening();
            return new OwnServer(first, url => LocalServer.Start(dataFolder, isTestZone, url), log);
        });
    }

    public Uri Address => current.Address;

    public int ProcessId => current.ProcessId;

    public void Dispose()
    {
        stop.Set();
        watch.Join();
        current.Dispose();
        stop.Dispose();
    }

    private LocalServer StartAt(string url)
    {
        var server = start(url);
        server.Logged += Tell;
        return server;
    }

    private void Watch()
    {
        while (!stop.Wait(CheckInterval))
        {
            if (current.HasExited)
            {
                Restart();
            }
        }
    }

    /// <summary>
    /// Passes on what went wrong. The server's Information is for an operator who runs one; the server a game keeps
    /// for itself need not fill the player's terminal with it.
    /// </summary>
    private void Tell(string line)
    {
        if (!line.StartsWith(InformationPrefix, StringComparison.Ordinal))
            log.WriteLine(line);
    }

    private void Restart()
    {
        try
        {
            var dead = current;
            current = StartAt(dead.Address.AbsoluteUri);
            dead.Dispose();
        }
        catch (ServerStartException error)
        {
            log.WriteLine($"vantrel: {error.Message}");
        }
    }
}
