using System.Diagnostics;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.SignalR;
using Vantrel.Desktop.Serving;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Server;

namespace Vantrel.Tests.Server;

/// <summary>The server as the game starts it: in a process of its own.</summary>
public sealed class ProcessTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vantrel-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task AKilledServerLosesNothingThatWasAnswered()
    {
        using var doomed = LocalServer.Start(folder, isTestZone: true);
        await using var player = await BarePlayer.JoinAsync(doomed.Address);
        await player.RunAsync("AddItemTest", new CustomItem(CustomItemCode.UncommonEquipBox, 1000));
        await player.RunAsync("UseCustomItem", CustomItemCode.UncommonEquipBox);
        var play = Task.Run(async () =>
        {
            while (true)
            {
                await player.RunAsync("UseCustomItem", CustomItemCode.UncommonEquipBox);
            }
        });
        await Task.Delay(500);
        doomed.Kill();
        await Assert.ThrowsAnyAsync<Exception>(() => play);

        using var restarted = LocalServer.Start(folder);
        await using var back = await BarePlayer.JoinAsync(restarted.Address, player.Guest);

        Assert.Subset(back.Game.ItemInfos.Keys.ToHashSet(), player.Game.ItemInfos.Keys.ToHashSet());
        var opened = 1000 - back.Game.GetCustomItemCount(CustomItemCode.UncommonEquipBox);
        Assert.Equal(3 * opened, back.Game.GetItemInfos().Count(entry => entry.Item is Equip));
        Assert.False(back.Game.User.IsTestZone);
    }

    /// <summary>
    /// A log cut short or garbled after a kill is read by SQLite only as far as it is whole, which here is nothing: the
    /// next start says so instead of starting over an empty database, and leaves the log as it found it.
    /// </summary>
    [Theory]
    [InlineData("cut")]
    [InlineData("garbled")]
    public async Task AServerOverADamagedLogRefusesToStartAndKeepsTheLog(string damage)
    {
        var mark = Path.Combine(folder, "vantrel.mark");
        using (var doomed = LocalServer.Start(folder, isTestZone: true))
        {
            await using var first = await BarePlayer.JoinAsync(doomed.Address);
            await using var second = await BarePlayer.JoinAsync(doomed.Address);
            // The mark follows the play a little behind, and catches up once the server is quiet.
            var patience = Stopwatch.StartNew();
            while (!(File.Exists(mark) && File.ReadAllText(mark).Contains("accounts 2\n", StringComparison.Ordinal)))
            {
                Assert.True(patience.Elapsed < TimeSpan.FromMinutes(1), "The mark never reached two accounts.");
                await Task.Delay(100);
            }
            doomed.Kill();
        }

        var log = Path.Combine(folder, "vantrel.db-wal");
        var bytes = File.ReadAllBytes(log);
        if (damage == "cut")
            bytes = bytes[..100];
        else
            Array.Fill(bytes, (byte)0x5A, 0, 32);
        File.WriteAllBytes(log, bytes);

        var refusal = Assert.Throws<ServerStartException>(() => LocalServer.Start(folder)).Message;
        Assert.Matches("holds only 0 of the [1-9][0-9]* commits and 0 of the 2 accounts", refusal);
        Assert.Contains(log, refusal);
        Assert.Contains("vantrel backup", refusal);
        Assert.Equal(bytes, File.ReadAllBytes(log));

        // Going on with what is left is the operator's choice, made by deleting the mark.
        File.Delete(mark);
        using var restarted = LocalServer.Start(folder);
        await using var newcomer = await BarePlayer.JoinAsync(restarted.Address);
    }

    /// <summary>
    /// Killed again and again in mid-play, at a random moment: each time the stored document holds at least the last
    /// operation that was answered. With the power lost, every write to the log after the last sync is dropped too, and
    /// the mark beside the database still lets the server start. The tools' <c>kill-loop</c> and <c>power-loss</c> run
    /// the same for as long as they are asked.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task KillsInMidPlayLoseNothingThatWasAnswered(bool losesPower)
    {
        var outcome = await KillLoop.RunAsync(folder, kills: 20, seed: 19, losesPower: losesPower);
        Assert.True(outcome.AnsweredOperations > outcome.Kills);
        // On a busy machine every write may have been synced by the time of each kill: the power is lost again
        // until one kill has found writes to drop, as a loss with nothing to drop proves nothing.
        for (var round = 1; losesPower && outcome.Cuts == 0 && round < 4; round++)
            outcome = await KillLoop.RunAsync(folder, kills: 20, seed: 19 + round, losesPower: true);
        Assert.Equal(losesPower, outcome.Cuts > 0);
    }

    /// <summary>
    /// A few players play at random at once, each with a copy fed nothing but its bundles, as the client's is: every
    /// field that the client reads stays as the server stored it. The tools' <c>compare-documents</c> plays longer.
    /// </summary>
    [Fact]
    public async Task ACopyFedOnlyBundlesStaysInStepWithTheServer()
    {
        var outcome = await DocumentComparison.RunAsync(folder, new(Operations: 2000, Seed: 19, CheckEvery: 5));

        Assert.Equal(2000, outcome.Operations);
        var parted = outcome.Parted.Select(parting => $"{parting.Path}, {parting.Count} times, first {parting.First}");
        Assert.True(outcome.Parted.Count == 0, string.Join(Environment.NewLine, parted));
    }

    [Fact]
    public async Task AStoppedComparisonEndsSoonWithWhatItPlayedAndSaysSo()
    {
        using var stop = new CancellationTokenSource();

        var outcome = await DocumentComparison.RunAsync(
            folder,
            new(Operations: 100_000, Seed: 19),
            progress: _ => stop.Cancel(),
            stop: stop.Token
        );

        Assert.True(outcome.IsStopped);
        Assert.InRange(outcome.Operations, 1000, 2000);
        Assert.Empty(outcome.Parted);
    }

    [Fact]
    public async Task AFloodOfRefusedCallsAndConnectionsLogsAFewShortLines()
    {
        using var server = LocalServer.Start(folder, isTestZone: true, connectionsPerAddress: 2);
        await using var stranger = await BarePlayer.ConnectAsync(server.Address);
        for (var i = 0; i < 300; i++)
            await Assert.ThrowsAsync<HubException>(() => stranger.AskAsync<byte[]>("GetGame"));
        var accessToken = await new HttpClient().GetStringAsync(
            new Uri(server.Address, $"Auth?Version={BarePlayer.Version}&AuthToken={stranger.IdToken}")
        );
        for (var i = 0; i < 120; i++)
        {
            await using var second = BarePlayer.CreateConnection(server.Address, accessToken);
            await second.StartAsync();
            await using var third = BarePlayer.CreateConnection(server.Address, accessToken);
            await third.StartAsync();
        }
        await using var player = await BarePlayer.JoinAsync(server.Address);

        var lines = server.Log.Split(Environment.NewLine);
        Assert.InRange(lines.Count(line => line.Contains("GetGame")), 1, 25);
        Assert.InRange(lines.Count(line => line.Contains("connection of account")), 1, 25);
        Assert.DoesNotContain(lines, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        Assert.DoesNotContain("fail:", server.Log);
    }

    [Fact]
    public async Task TheChildKeepsItsSecretsAndEndsWhenItsParentLetsGo()
    {
        var server = LocalServer.Start(folder);
        using var process = Process.GetProcessById(server.ProcessId);
        await using var player = await BarePlayer.JoinAsync(server.Address);

        var watch = Stopwatch.StartNew();
        server.Dispose();

        Assert.True(process.HasExited && watch.Elapsed < TimeSpan.FromSeconds(5), "The server had to be killed.");
        Assert.DoesNotContain("eyJ", server.Log);
        // The operator reads one line for each end of the player's session, naming the game and nothing secret.
        Assert.Contains($"Game {player.GameId} opened.", server.Log);
        Assert.Contains($"Game {player.GameId} closed.", server.Log);
        foreach (var file in Directory.GetFiles(folder))
        {
            Assert.DoesNotContain(player.Guest.Secret, File.ReadAllText(file));
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            }
        }
    }

    [Fact]
    public void ATakenPortOrFolderIsExplained()
    {
        using var first = LocalServer.Start(folder);

        Assert.Contains("in use by another server", Failure(folder, ServerOptions.FreeLoopbackUrl));
        Assert.Contains("Cannot listen on", Failure(Path.Combine(folder, "other"), first.Address.ToString()));
        Assert.Contains("--urls takes", Failure(Path.Combine(folder, "other"), "http://127.0.0.1:99999"));
        Assert.Contains(
            "Cannot use the data folder",
            Failure(Path.Combine(folder, "signing.key", "inside"), ServerOptions.FreeLoopbackUrl)
        );

        static string Failure(string data, string url) =>
            Assert.Throws<ServerStartException>(() => LocalServer.Start(data, url: url)).Message;
    }

    /// <summary>
    /// The crowd measures the operator's server, so its server's runtime takes what <c>./run.sh serve</c> gives, and
    /// the game's own server goes on without the profiled tier.
    /// </summary>
    [Fact]
    public void ASharedServerTakesWhatTheServeScriptGives()
    {
        var script = File.ReadAllText(Path.Combine(FindRoot(), "run.sh"));
        var serving = Regex.Match(
            script,
            @"if \[\[ \$\{1-\} == serve \]\]; then\n(?<body>.*?)\nfi",
            RegexOptions.Singleline
        );
        Assert.True(serving.Success, "run.sh has no lines for serve");
        var given = Regex
            .Matches(serving.Groups["body"].Value, @"export (?<name>\w+)=\$\{\k<name>-(?<value>[^}]*)\}")
            .Select(line => (line.Groups["name"].Value, line.Groups["value"].Value))
            .ToHashSet();
        Assert.Equal(given, LocalServer.SharedRuntime.ToHashSet());

        var shared = LocalServer.CreateStartInfo(["serve"], shared: true).Environment;
        foreach (var (name, value) in LocalServer.SharedRuntime)
            Assert.Equal(Environment.GetEnvironmentVariable(name) ?? value, shared[name]);
        var own = LocalServer.CreateStartInfo(["serve"]).Environment;
        Assert.Equal("1", own["DOTNET_gcServer"]);
        Assert.Equal(
            Environment.GetEnvironmentVariable("DOTNET_TieredPGO"),
            own.TryGetValue("DOTNET_TieredPGO", out var tier) ? tier : null
        );
    }

    static string FindRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Vantrel.slnx")))
            root = root.Parent!;
        return root.FullName;
    }
}
