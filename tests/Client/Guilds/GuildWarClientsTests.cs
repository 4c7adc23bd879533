using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.Platform;
using Vantrel.Framework;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Screens.Guilds;

/// <summary>
/// A war played by seven game programs of their own, each with its own data folder and driven in turn by a script,
/// on one server whose clock a tester moves through the phases: two guilds of three meet, and a lone player's guild
/// meets the server's own. What each step did is read back from the server's database.
/// </summary>
public sealed partial class GuildWarClientsTests : IDisposable
{
    static readonly DateTimeOffset Sunday = new(2027, 1, 3, 12, 0, 0, TimeSpan.Zero);
    static readonly DateTimeOffset Tuesday = new(2027, 1, 5, 5, 1, 0, TimeSpan.Zero);

    /// <summary>Longer than a tester's clock waits before it reads its file again.</summary>
    static readonly TimeSpan ClockLook = TimeSpan.FromMilliseconds(400);

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    readonly string scratch = Directory.CreateTempSubdirectory("vantrel-war-clients-").FullName;
    readonly string clockFile;
    readonly TestServer server;
    int turn;

    sealed record Client(string Name, string Folder, string GameId, string Language);

    public GuildWarClientsTests()
    {
        clockFile = Path.Combine(scratch, "clock");
        File.WriteAllText(clockFile, Sunday.ToString("O"));
        server = new TestServer(isTestZone: true, clockFile);
    }

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(scratch, recursive: true);
    }

    /// <summary>Where the programs leave their pictures: the folder the driver's setting names, or the scratch.</summary>
    string Pictures =>
        Environment.GetEnvironmentVariable(GameDriver.PictureFolderSetting) is { Length: > 0 } folder
            ? Path.Combine(folder, "GuildWarClients")
            : Path.Combine(scratch, "pictures");

    [Fact]
    public void SevenClientsPlayAWarFromPreparationToItsResult()
    {
        var larks = Guilders.UniqueName("Larks");
        var moons = Guilders.UniqueName("Moons");
        var owls = Guilders.UniqueName("Owls");
        Client[] a = [Make("a1", "en"), Make("a2", "en"), Make("a3", "ko")];
        Client[] b = [Make("b1", "ko"), Make("b2", "en"), Make("b3", "en")];
        var lone = Make("c1", "ko");

        // Sunday: the masters found their guilds, and the members join them.
        var larksId = Found(a[0], larks);
        var moonsId = Found(b[0], moons);
        var owlsId = Found(lone, owls);
        foreach (var (member, guild) in new[] { (a[1], larksId), (a[2], larksId), (b[1], moonsId), (b[2], moonsId) })
            Assert.Equal("Ok", Code(Play(member, $"call RequestJoinGuild {guild}"), "RequestJoinGuild"));
        Guilders.SetHonor(server, larksId, 6000);
        Guilders.SetHonor(server, moonsId, 12000);

        // Tuesday: the preparation. Defenders are placed from the map by taps, and one moves; the masters mount buffs.
        MoveClock(Tuesday);
        var rivals = Play(
            b[0],
            Map("Home") + Defend("Gate") + "call MountLogisticsBuff GateShield AttackRate -\nshot preparation-b1"
        );
        Assert.Equal("Ok", Code(rivals, "MountLogisticsBuff"));
        Play(b[1], Map("Home") + Defend("Logistics") + "call ResetDefenseBuilding Logistics\n" + Defend("Center"));
        var early = Play(a[1], Map("Home") + Defend("Gate") + "call BeginOffenseBuilding Gate false false");
        Assert.Equal("DefenseState", Code(early, "BeginOffenseBuilding"));
        var master = Play(
            a[0],
            Map("Home")
                + "shot map-home\ntap fullScreenButton\nsleep 0.6\nshot map-whole\ntap enemyButton\nsleep 0.6\nshot map-enemy\n"
                + "call MountLogisticsBuff AttackRate - -"
        );
        Assert.Equal("Ok", Code(master, "MountLogisticsBuff"));
        Assert.Equal(
            "InvalidPermission",
            Code(Play(a[2], "call MountLogisticsBuff AllShield - -"), "MountLogisticsBuff")
        );
        Assert.Equal(
            (b[0].GameId, b[1].GameId, "", a[1].GameId),
            (
                Defender(moonsId, GuildWarBuildingType.Gate),
                Defender(moonsId, GuildWarBuildingType.Center),
                Defender(moonsId, GuildWarBuildingType.Logistics),
                Defender(larksId, GuildWarBuildingType.Gate)
            )
        );

        // Wednesday: the war. Out of order, and a defender placed in the war, are refused; pieces of conquest from the
        // test zone's item book make three symbols, and a sure win by taps takes the gate's first shield; a second
        // waits a day.
        MoveClock(Tuesday.AddDays(1));
        var conquest = Play(
            a[1],
            "call AddItemTest PieceOfConquest:3\ncall BeginOffenseBuilding Center false false\ntap okButton\ncall BeginDefenseBuilding Hall\nsleep 1\n"
                + string.Concat(Enumerable.Repeat("call UseGuildCurrencyItem PieceOfConquest:1\n", 3))
                + Map("Enemy")
                + "tap enterOffenseButton in GateBuilding\ntap victoryButton\ntap okButton\ngone GuildWarAttackConfirmPopup\n"
                + "call BeginOffenseBuilding Gate false true"
        );
        Assert.Equal(["InvalidBuilding", "ForceWinPendingTime"], Codes(conquest, "BeginOffenseBuilding"));
        Assert.Equal("OffenseState", Code(conquest, "BeginDefenseBuilding"));
        Assert.Equal(1, Building(moonsId, GuildWarBuildingType.Gate).ShieldConsumeCount);

        // The master attacks the gate by taps, the fight is played to its result, and the war's battles are listed.
        Play(
            a[0],
            Map("Enemy")
                + Attack("Gate")
                + "shot attack-result\nkey Escape\nwait GuildMapPanel 30\nsleep 1\ntap journalButton\n"
                + "wait GuildWarRecordedPanel\nsleep 1\nshot battles"
        );

        // Talaria frees the order: the undefended market falls to three challenges; a piece is bought for honour.
        Play(
            a[2],
            "call AddItemTest PieceOfTalaria:1\ncall UseGuildCurrencyItem PieceOfTalaria:1\n"
                + Map("Enemy")
                + string.Concat(Enumerable.Repeat(Attack("Market") + Back, 3))
                + "call BuyGuildStoreProduct PieceOfBlessing"
        );
        Assert.Equal(0, Building(moonsId, GuildWarBuildingType.Market).DefenseCount);
        Assert.True(MemberHonor(a[2]) < 6000 / 3, "The piece was not paid for in honour.");
        Assert.Equal(1, StoredGame.Read(server.DataFolder, a[2].GameId).GetCurrencyCount<PieceOfBlessing>());

        // The lone guild attacks the server's guild.
        Play(
            lone,
            "call AddItemTest PieceOfTalaria:1\ncall UseGuildCurrencyItem PieceOfTalaria:1\n"
                + Map("Enemy")
                + Attack("Market")
        );

        // Thursday: the war is scored. The map shows the result once, then the journal, the history and the ranking.
        MoveClock(Tuesday.AddDays(2));
        Play(
            a[0],
            Map("Home", "GuildWarResultPanel")
                + "shot result-a1\ntap confirmButton\ngone GuildWarResultPanel\ntap journalButton\nwait GuildWarRecordedPanel\n"
                + "tap MatchToggle\nwait GuildWarMatchPanel\nsleep 1\nshot wars\nkey Escape\n"
                + "tap rankingButton\nwait GuildWarRankListPanel\nsleep 1\nshot ranking"
        );
        Play(a[0], Map("Home") + "sleep 2\ngone GuildWarResultPanel 0.5");
        Play(b[0], Map("Home", "GuildWarResultPanel") + "shot result-b1");
        Play(lone, Map("Home", "GuildWarResultPanel") + "shot result-c1");

        using var store = new Store(server.DataFolder);
        var (season, results) = GuildWars.LastScoredIn(store);
        long Score(string guildId) => long.Parse(results[guildId].Score, CultureInfo.InvariantCulture);
        var (larksScore, moonsScore) = (Score(larksId), Score(moonsId));
        Assert.True(larksScore >= 650, $"{larks} scored {larksScore}");
        Assert.Equal(0, moonsScore);
        Assert.Equal(larksScore * (larksScore >= 4000 ? 5 : 3), GuildWars.RankingPointsIn(store, larksId));
        Assert.Equal(3, results.Count);
        Assert.Equal(6, GuildWars.LoggedBattlesIn(store, season));
        Assert.Equal(1, GuildWars.RewardsIn(store, larksId));
        Assert.Single(GuildWars.HistoryIn(store, owlsId));
        Assert.True(War(moonsId).PreviousMarketCorrupted);
    }

    /// <summary>A rich player in a run, with heroes ready for both sides of a war, in a data folder of its own.</summary>
    Client Make(string name, string language)
    {
        var folder = Path.Combine(scratch, name);
        Directory.CreateDirectory(folder);
        var guest = Task.Run(() => AccountBuilder.CreateAsync(server, Account.RichRun with { Edit = WarPlayers.Ready }))
            .GetAwaiter()
            .GetResult();
        GuestStore.OfServer(folder, server.Address).Write(guest);
        var preferences = new PreferenceStore(Path.Combine(folder, "preferences.json"));
        preferences.SetInt(PreferenceKeys.AlreadySeenOpening, 1);
        preferences.SetString(PreferenceKeys.LastSocialPlatformType, nameof(SocialPlatformType.Guest));
        preferences.Save();
        using var store = new Store(server.DataFolder);
        var gameId = SavedGames.GameIdOfAccountIn(store, guest.UserId);
        Assert.NotNull(gameId);
        return new Client(name, folder, gameId, language);
    }

    string Found(Client master, string name)
    {
        var founded = Play(master, $"call CreateGuild {name} 2 3 AutoApproval \"\"");
        Assert.Equal("Ok", Code(founded, "CreateGuild"));
        using var store = new Store(server.DataFolder);
        var guildId = Server.Worlds.Guilds.GuildIdNamed(store, name);
        Assert.NotNull(guildId);
        return guildId;
    }

    /// <summary>From the run's menu to the guild map, moved to one of its views.</summary>
    static string Map(string view, string first = "GuildMapPanel") =>
        $"tap guildButton\nwait {first} 20\nsleep 1\n" + (view == "Enemy" ? "tap enemyButton\nsleep 0.6\n" : "");

    /// <summary>From an attack's result back to the map, which the run restores as it was, at the enemy's half.</summary>
    const string Back = "key Escape\nwait GuildMapPanel 30\nsleep 1\ntap enemyButton\nsleep 0.6\n";

    static string Defend(string building) =>
        $"tap enterDefenseButton in {building}Building\nwait GuildWarEnterPanel\ntap enterButton\n"
        + "wait GuildWarDeployDecisionView 30\ndeploy GuildWarDefense\ntap confirmButton\nwait GuildMapPanel 30\nsleep 1\n";

    static string Attack(string building) =>
        $"tap enterOffenseButton in {building}Building\ntap challengeButton\nwait GuildWarEnterPanel\ntap enterButton\n"
        + "wait GuildWarOffenseScene 30\nsleep 1\ndeploy GuildWarOffense\nsleep 1\ntap closeButton\n"
        + "wait GuildWarOffenseResultPanel 120\nsleep 1\n";

    /// <summary>Starts the game's program over the client's data folder and plays the script through it.</summary>
    string Play(Client client, string script)
    {
        var path = Path.Combine(scratch, $"{++turn:00}-{client.Name}.txt");
        File.WriteAllText(path, $"launch {server.Address}\nwait DungeonScene 60\nsleep 1\n{script}\n");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                ToolsProgram,
                "drive",
                path,
                "--data",
                client.Folder,
                "--pictures",
                Path.Combine(Pictures, $"{turn:00}-{client.Name}"),
                "--clock-file",
                clockFile,
                "--language",
                client.Language,
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var program = Process.Start(start)!;
        var output = program.StandardOutput.ReadToEndAsync();
        var errors = program.StandardError.ReadToEndAsync();
        if (!program.WaitForExit(Patience))
            program.Kill(entireProcessTree: true);
        program.WaitForExit();
        var said = output.GetAwaiter().GetResult() + errors.GetAwaiter().GetResult();
        Assert.True(program.ExitCode == 0, $"{Path.GetFileName(path)} failed:\n{said}\n{server.Log}");
        return said;
    }

    /// <summary>The program of the developers' tools of this build, beside the tests.</summary>
    static string ToolsProgram
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            var configuration = here.Parent!.Name;
            var root = here;
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "tools", "Vantrel.Tools.csproj")))
                root = root.Parent;
            Assert.NotNull(root);
            var program = Path.Combine(root.FullName, "tools", "bin", configuration, "net10.0", "tools.dll");
            Assert.True(File.Exists(program), $"Build the tools first: {program}");
            return program;
        }
    }

    /// <summary>The codes the server answered a method with, in order: a code alone, or the first of a pair.</summary>
    static IEnumerable<string> Codes(string output, string method) =>
        output
            .Split('\n')
            .Where(line => line.StartsWith(method + ": ", StringComparison.Ordinal))
            .Select(line => AnswerCode().Match(line[(method.Length + 2)..]).Groups["code"].Value);

    [GeneratedRegex("""^(\{"Item1":)?"(?<code>\w+)"|^(?<code>\w+)""")]
    private static partial Regex AnswerCode();

    static string Code(string output, string method) => Codes(output, method).Last();

    GuildWar War(string guildId)
    {
        using var store = new Store(server.DataFolder);
        var war = GuildWars.LastWarIn(store, guildId);
        Assert.NotNull(war);
        return war;
    }

    GuildWarBuilding Building(string guildId, GuildWarBuildingType type) =>
        War(guildId).Buildings.Single(building => building.Type == type);

    string Defender(string guildId, GuildWarBuildingType type) => Building(guildId, type).Defender ?? "";

    long MemberHonor(Client member)
    {
        using var store = new Store(server.DataFolder);
        return Server.Worlds.Guilds.MemberHonorIn(store, member.GameId);
    }

    void MoveClock(DateTimeOffset to)
    {
        File.WriteAllText(clockFile, to.ToString("O"));
        Thread.Sleep(ClockLook);
    }
}
