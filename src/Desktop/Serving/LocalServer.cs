using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vantrel.Server;

namespace Vantrel.Desktop.Serving;

/// <summary>A game server in a child process, on a loopback port. It ends with this object or with this process.</summary>
public sealed class LocalServer : IDisposable
{
    private const int KeptLogLines = 200;

    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(5);

    /// <summary>
    /// What the runtime of a server that players share takes, as <c>./run.sh serve</c> gives it: the profiled tier,
    /// since it plays every player's fights for as long as it runs, and the server's collector. A value already in the
    /// environment stays.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Value)> SharedRuntime =
    [
        ("DOTNET_TieredPGO", "1"),
        ("DOTNET_gcServer", "1"),
    ];

    private readonly Process process;
    private readonly ConcurrentQueue<string> log = new();

    private LocalServer(ProcessStartInfo start)
    {
        process = Process.Start(start) ?? throw new ServerStartException("The game server could not be started.");
        process.ErrorDataReceived += (_, line) => KeepLogLine(line.Data);
        process.BeginErrorReadLine();
    }

    /// <summary>Raised on another thread for each line that the server logs.</summary>
    public event Action<string>? Logged;

    public Uri Address { get; private set; } = null!;

    public int ProcessId => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>The server's latest log lines.</summary>
    public string Log => string.Join(Environment.NewLine, log);

    /// <summary>Returns once the server listens.</summary>
    /// <exception cref="ServerStartException">It ended before that; the message is what it said.</exception>
    public static LocalServer Start(
        string dataFolder,
        bool isTestZone = false,
        string url = ServerOptions.FreeLoopbackUrl,
        int guestsPerHour = ServerOptions.DefaultGuestsPerAddressPerHour,
        int connectionsPerAddress = ServerOptions.DefaultConnectionsPerAddress,
        string? clockFile = null,
        int chatBurst = ServerOptions.DefaultChatBurst,
        bool recordsSyncs = false,
        string? database = null,
        bool shared = false,
        IReadOnlyList<(string Name, string Value)>? runtime = null
    )
    {
        var server = Launch(
            dataFolder,
            isTestZone,
            url,
            guestsPerHour,
            connectionsPerAddress,
            clockFile,
            chatBurst,
            recordsSyncs,
            database,
            shared,
            runtime
        );
        server.WaitUntilListening();
        return server;
    }

    /// <summary>Starts the process and returns at once; <see cref="WaitUntilListening"/> waits for it to serve.</summary>
    /// <param name="recordsSyncs">Whether the server records how much of its log each sync made durable, for tests.</param>
    /// <param name="database">The PostgreSQL database to serve from, as <c>--database</c> takes it; its password, if it
    /// needs one, is left to PGPASSWORD.</param>
    /// <param name="shared">Whether its runtime takes what a server that players share takes,
    /// <see cref="SharedRuntime"/>, rather than what the game's own server takes.</param>
    /// <param name="runtime">Settings of the server's runtime given over those, for a measurement that compares them.</param>
    public static LocalServer Launch(
        string dataFolder,
        bool isTestZone,
        string url,
        int guestsPerHour = ServerOptions.DefaultGuestsPerAddressPerHour,
        int connectionsPerAddress = ServerOptions.DefaultConnectionsPerAddress,
        string? clockFile = null,
        int chatBurst = ServerOptions.DefaultChatBurst,
        bool recordsSyncs = false,
        string? database = null,
        bool shared = false,
        IReadOnlyList<(string Name, string Value)>? runtime = null
    )
    {
        var start = CreateStartInfo(
            [
                "serve",
                "--child",
                "--urls",
                url,
                "--data",
                dataFolder,
                $"--test-zone={isTestZone}",
                $"--guests-per-hour={guestsPerHour}",
                $"--connections-per-address={connectionsPerAddress}",
                $"--chat-burst={chatBurst}",
                .. clockFile is null ? Array.Empty<string>() : ["--clock-file", clockFile],
                .. database is null ? Array.Empty<string>() : ["--database", database],
            ],
            shared
        );
        if (recordsSyncs)
            start.Environment[Vantrel.Server.Storage.SyncedLog.Setting] = "1";
        foreach (var (name, value) in runtime ?? [])
            start.Environment[name] = value;
        return new(start);
    }

    /// <exception cref="ServerStartException">It ended before it listened, and is disposed of.</exception>
    public void WaitUntilListening()
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(ServeCommand.ReadyPrefix, StringComparison.Ordinal))
            {
                Address = new Uri(line[ServeCommand.ReadyPrefix.Length..]);
                return;
            }
        }

        process.WaitForExit();
        Dispose();
        throw new ServerStartException(Log);
    }

    /// <summary>Ends the server on the spot, as a crash would.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(StopLimit))
        {
            Kill();
        }

        process.Dispose();
    }

    /// <summary>Runs this program again, through the host of the runtime in use when there is one.</summary>
    /// <param name="shared">Whether the runtime takes <see cref="SharedRuntime"/>, as a server that players share.</param>
    public static ProcessStartInfo CreateStartInfo(string[] arguments, bool shared = false)
    {
        var hostName = OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet";
        var host = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", hostName));
        var start = File.Exists(host)
            ? new ProcessStartInfo(host, [typeof(LocalServer).Assembly.Location, .. arguments])
            : new ProcessStartInfo(Environment.ProcessPath!, arguments);

        // A server allocates for hundreds of players at once. With the desktop's collector it stops them all several
        // times a second; the server's collector stops far less, and sizes its heaps to the load.
        if (shared)
        {
            foreach (var (name, value) in SharedRuntime)
                start.Environment.TryAdd(name, value);
        }
        else
        {
            start.Environment["DOTNET_gcServer"] = "1";
        }

        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.CreateNoWindow = true;
        return start;
    }

    private void KeepLogLine(string? line)
    {
        if (line is null)
        {
            return;
        }

        log.Enqueue(line);
        if (log.Count > KeptLogLines)
        {
            log.TryDequeue(out _);
        }

        Logged?.Invoke(line);
    }
}
