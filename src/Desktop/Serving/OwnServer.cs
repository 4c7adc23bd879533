using Vantrel.Server;

namespace Vantrel.Desktop.Serving;

/// <summary>The server that the game keeps for itself. Should it die, it is started again at the same address.</summary>
public sealed class OwnServer : IDisposable
{
    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    private readonly ManualResetEventSlim stop = new();
    private readonly Func<string, LocalServer> start;
    private readonly TextWriter log;
    private readonly Thread watch;
    private volatile LocalServer current;

    /// <exception cref="ServerStartException">The first start has failed.</exception>
    public OwnServer(string dataFolder, bool isTestZone, TextWriter log)
    {
        this.log = log;
        start = url => LocalServer.Start(dataFolder, isTestZone, url);
        current = Start(ServerOptions.FreeLoopbackUrl);
        watch = new Thread(Watch) { IsBackground = true, Name = nameof(OwnServer) };
        watch.Start();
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

    private LocalServer Start(string url)
    {
        var server = start(url);
        server.Logged += log.WriteLine;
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

    private void Restart()
    {
        try
        {
            var dead = current;
            current = Start(dead.Address.AbsoluteUri);
            dead.Dispose();
        }
        catch (ServerStartException error)
        {
            log.WriteLine($"vantrel: {error.Message}");
        }
    }
}
