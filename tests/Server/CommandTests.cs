/*
 * Runs the operator's commands as real child processes and judges them by exit code, output and
 * what they leave on disk. Each row of the first test fills the placeholders of a command line,
 * which RunAsync splits, starts and waits for while it collects both streams. The second test
 * starts whole servers instead and reads their logs. Everything is kept under one temporary
 * folder, deleted when the test ends.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Vantrel.Desktop.Serving;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

/// <summary>The operator's commands as a shell runs them: what they say, and how they end.</summary>
public sealed class CommandTests : IDisposable
{
    /// <summary>
    /// Past this time the wait in RunAsync is cancelled and throws, which fails the test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// xUnit makes a new instance for each row, so no row sees another's files; the check on the
    /// folder's entries relies on that.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("vantrel-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each row: the arguments, with {data} for a folder that holds a database, {none} for one that does not exist, and
    /// {port} for a port that is taken; the exit code; and a text that the output holds.
    /// </summary>
    [Theory]
    [InlineData("backup --version", 0, "1.")]
    [InlineData("mail --version", 0, "1.")]
    [InlineData("sanction --help", 0, "--code")]
    [InlineData("serve --help", 0, "--urls")]
    [InlineData("mail --data {none} --title Hi --reward Diamond:1", 1, "There is no database")]
    [InlineData("mail --data {data} --title Hi --reward Diamond:1", 1, "outbox")]
    [InlineData("mail --data {data} --title \"\" --reward Diamond:1", 1, "--title")]
    [InlineData("sanction Rowdy --data {data} --code 999 --days 1", 1, "100, 200, 300, 800")]
    [InlineData("--drawing bogus", 1, "auto, gl or cpu")]
    [InlineData("serve --urls http://bad:x --data {none}", 1, "--urls takes")]
    [InlineData("serve --urls http://999.1.1.1:{port} --data {none}", 1, "--urls takes")]
    [InlineData("serve --urls http://game.invalid:{port} --data {none}", 1, "--urls takes")]
    [InlineData("mail --data {data} --title Hi", 1, "--reward")]
    [InlineData("serve --guests-per-hour -1 --data {none}", 1, "--guests-per-hour takes")]
    [InlineData("serve --connections-per-address 0 --data {none}", 1, "--connections-per-address takes")]
    [InlineData("serve --urls http://127.0.0.1:{port} --data {none}", 1, "Cannot listen on")]
    public async Task ACommandAnswersInOneLineAndLeavesNothingBehindWhenItFails(
        string arguments,
        int exitCode,
        string said
    )
    {
        var data = Path.Combine(folder, "data");
        var none = Path.Combine(folder, "none");
        Directory.CreateDirectory(data);
        // Opening the store leaves a database in the folder, and disposing it at once lets go of
        // it before the command runs.
        new Store(data).Dispose();
        // A file where the mail's folder would be makes writing the letter fail.
        File.WriteAllText(Path.Combine(data, "outbox"), "");
        // Port 0 lets the system pick a free port. The listener lives until the method ends, so
        // the port stays taken while the command runs.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;

        var (code, output, error) = await RunAsync(
            arguments.Replace("{data}", data).Replace("{none}", none).Replace("{port}", $"{port}")
        );

        Assert.True(code == exitCode, $"exit {code}: {output}{error}");
        Assert.Contains(said, output + error);
        // A type name or a stack frame in the text would mean that an exception was printed raw.
        Assert.DoesNotContain("Vantrel.", output + error);
        Assert.DoesNotContain("   at ", output + error);
        if (exitCode != 0)
            Assert.True(output.Trim().Length == 0, $"A failed command wrote to its output: {output}");
        if (exitCode != 0)
            Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.False(Directory.Exists(none), "A failed command left a new data folder behind.");
        Assert.Equal(["data"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    [Fact]
    public async Task AServerBeyondLoopbackSaysItNeedsAProxyWithTls()
    {
        using var open = LocalServer.Start(folder, url: "http://0.0.0.0:0");
        using var closed = LocalServer.Start(Path.Combine(folder, "closed"));
        // Leaves the logs time to fill; the second check below would pass on a log that is still
        // empty.
        await Task.Delay(100);

        Assert.Contains("proxy with TLS", open.Log);
        Assert.DoesNotContain("proxy", closed.Log);
    }

    private static async Task<(int Code, string Output, string Error)> RunAsync(string arguments)
    {
        var start = LocalServer.CreateStartInfo(SplitLikeAShell(arguments));
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        // Both reads start before the wait, because a process blocks once a pipe that nobody reads
        // is full.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(Patience);
        await process.WaitForExitAsync(limit.Token);
        return (process.ExitCode, await output, await error);
    }

    /// <summary>
    /// Splitting comes after the placeholders are filled, so no path may hold a space. Only a word
    /// of exactly two quotes becomes an empty argument.
    /// </summary>
    private static string[] SplitLikeAShell(string line) =>
        [.. line.Split(' ').Select(word => word == "\"\"" ? "" : word)];
}
