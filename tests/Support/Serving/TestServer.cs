using Vantrel.Desktop.Serving;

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

    readonly bool isTestZone;
    LocalServer process;

    /// <summary>A server for one test alone, which may kill it; on a test zone its time may be a tester's file.</summary>
    public TestServer(bool isTestZone = true, string? clockFile = null)
    {
        this.isTestZone = isTestZone;
        process = LocalServer.Start(
            DataFolder,
            isTestZone,
            guestsPerHour: GuestsPerHour,
            connectionsPerAddress: ConnectionsPerAddress,
            clockFile: clockFile
        );
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("vantrel-server-").FullName;

    public Uri Address => process.Address;

    public int ProcessId => process.ProcessId;

    /// <summary>The latest lines that the server has logged.</summary>
    public string Log => process.Log;

    /// <summary>The server that all tests of a run share, each with an account of its own.</summary>
    public static TestServer Shared(bool isTestZone = true) => (isTestZone ? SharedTestZone : SharedLiveZone).Value;

    public void Kill() => process.Kill();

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
        process.Dispose();
        process = LocalServer.Start(DataFolder, isTestZone, Address.AbsoluteUri, GuestsPerHour, ConnectionsPerAddress);
    }

    public void Dispose()
    {
        process.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    static TestServer Share(bool isTestZone)
    {
        var server = new TestServer(isTestZone);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Dispose();
        return server;
    }
}
