using Vantrel.Desktop.Serving;
using Vantrel.Server;

namespace Vantrel.Tests.Support.Serving;

/// <summary>A real game server in a process of its own, over a temporary folder.</summary>
public sealed class TestServer : IDisposable
{
    static readonly Lazy<TestServer> SharedTestZone = new(() => Share(isTestZone: true));
    static readonly Lazy<TestServer> SharedLiveZone = new(() => Share(isTestZone: false));

    /// <summary>A test run makes hundreds of guests, all from this machine's address.</summary>
    const int GuestsPerHour = 100_000;

    /// <summary>And holds as many connections open, all from that address.</summary>
    const int ConnectionsPerAddress = 100_000;

    /// <summary>Its players say a screenful of lines as fast as a test drives them.</summary>
    const int ChatBurst = 1_000;

    readonly bool isTestZone;
    readonly bool shared;
    readonly IReadOnlyList<(string Name, string Value)>? runtime;

    /// <summary>Null for a server that another process started, which this one only plays on.</summary>
    LocalServer? process;
    static TestServer? runningTestZone;
    static TestServer? runningLiveZone;

    /// <summary>A server for one test alone, which may kill it; on a test zone its time may be a tester's file.</summary>
    /// <param name="url">Where it listens; by default a free loopback port, or the next of those this process was given.</param>
    /// <param name="chatBurst">How many chat lines a player may send at once; by default more than any test sends.</param>
    /// <param name="database">The PostgreSQL database to keep the games in, as <c>--database</c> takes it; by default
    /// the data folder's file.</param>
    /// <param name="shared">Whether its runtime takes what the operator's shared server's takes rather than what the
    /// game's own server's takes.</param>
    /// <param name="runtime">Settings of its runtime given over those, for a measurement that compares them.</param>
    public TestServer(
        bool isTestZone = true,
        string? clockFile = null,
        string? url = null,
        int chatBurst = ChatBurst,
        string? database = null,
        bool shared = false,
        IReadOnlyList<(string Name, string Value)>? runtime = null
    )
    {
        this.isTestZone = isTestZone;
        this.shared = shared;
        this.runtime = runtime;
        DataFolder = Directory.CreateTempSubdirectory("vantrel-server-").FullName;
        process = LocalServer.Start(
            DataFolder,
            isTestZone,
            url ?? NextUrl(),
            guestsPerHour: GuestsPerHour,
            connectionsPerAddress: ConnectionsPerAddress,
            clockFile: clockFile,
            chatBurst: chatBurst,
            database: database,
            shared: shared,
            runtime: runtime
        );
    }

    TestServer(Uri address, string dataFolder, bool isTestZone)
    {
        this.isTestZone = isTestZone;
        runningAddress = address;
        DataFolder = dataFolder;
    }

    readonly Uri? runningAddress;

    public string DataFolder { get; }

    public Uri Address => process?.Address ?? runningAddress!;

    public int ProcessId => Own.ProcessId;

    /// <summary>The latest lines that the server has logged; those of a server of another process are not here.</summary>
    public string Log => process?.Log ?? $"(the log of the server at {Address} is kept by the process that started it)";

    /// <summary>
    /// The server that all tests of a run share, each with an account of its own; the one that another process runs,
    /// where this process was told to play on it.
    /// </summary>
    public static TestServer Shared(bool isTestZone = true) =>
        (isTestZone ? runningTestZone : runningLiveZone) ?? (isTestZone ? SharedTestZone : SharedLiveZone).Value;

    /// <summary>
    /// Makes <see cref="Shared"/> of that zone the server that another process runs at the address, over the data
    /// folder, so that several processes can play on one server. This process never stops it.
    /// </summary>
    public static void UseRunning(Uri address, string dataFolder, bool isTestZone)
    {
        var running = new TestServer(address, dataFolder, isTestZone);
        if (isTestZone)
            runningTestZone = running;
        else
            runningLiveZone = running;
    }

    static int firstPort;
    static int portCount;
    static int portsTaken;

    /// <summary>
    /// Makes the servers that this process starts listen on these loopback ports, taken in turn, rather than on any
    /// free one: processes that share a machine can then keep to ports of their own.
    /// </summary>
    public static void UsePorts(int first, int count) => (firstPort, portCount) = (first, count);

    static string NextUrl() =>
        portCount == 0
            ? ServerOptions.FreeLoopbackUrl
            : $"http://127.0.0.1:{firstPort + (Interlocked.Increment(ref portsTaken) - 1) % portCount}";

    LocalServer Own =>
        process ?? throw new InvalidOperationException($"The server at {Address} belongs to another process.");

    public void Kill() => Own.Kill();

    bool isStopped;

    /// <summary>Raised on another thread for each line that the server logs.</summary>
    public event Action<string>? Logged
    {
        add => Own.Logged += value;
        remove => Own.Logged -= value;
    }

    /// <summary>Stops the server as its operator would, and keeps its data to be looked at until this is disposed.</summary>
    public void Stop()
    {
        if (!isStopped)
            Own.Dispose();
        isStopped = true;
    }

    /// <summary>Mails every player as an operator would, and waits until the server has sent it.</summary>
    public void MailEveryone(string title, string text, params string[] rewards)
    {
        var output = Operate(["mail", "--data", DataFolder, "--title", title, "--text", text, "--reward", .. rewards]);
        if (!output.StartsWith("Sent", StringComparison.Ordinal))
            throw new InvalidOperationException($"The mail was not sent: {output}\n{Log}");
    }

    /// <summary>Keeps a player out of the chat for some days, with a reason code, as an operator would.</summary>
    public void Sanction(string nickName, int code, int days) =>
        Operate(["sanction", nickName, "--data", DataFolder, "--code", $"{code}", "--days", $"{days}"]);

    /// <summary>Runs an operator's command on this server's data and gives what it wrote; a failure throws.</summary>
    string Operate(string[] arguments)
    {
        using var command = System.Diagnostics.Process.Start(LocalServer.CreateStartInfo(arguments))!;
        command.StandardInput.Close();
        var reading = command.StandardOutput.ReadToEndAsync();
        var errors = command.StandardError.ReadToEnd();
        command.WaitForExit();
        var output = reading.GetAwaiter().GetResult();
        return command.ExitCode == 0
            ? output
            : throw new InvalidOperationException($"{arguments[0]} failed: {output}{errors}\n{Log}");
    }

    /// <summary>Starts again on the same port and data.</summary>
    public void Restart()
    {
        Own.Dispose();
        process = LocalServer.Start(
            DataFolder,
            isTestZone,
            Address.AbsoluteUri,
            GuestsPerHour,
            ConnectionsPerAddress,
            chatBurst: ChatBurst,
            shared: shared,
            runtime: runtime
        );
    }

    public void Dispose()
    {
        if (process is null)
            return;
        Stop();
        Directory.Delete(DataFolder, recursive: true);
    }

    static TestServer Share(bool isTestZone)
    {
        var server = new TestServer(isTestZone);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Dispose();
        return server;
    }
}
