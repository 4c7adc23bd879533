using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;
using Vantrel.Presentation;
using Vantrel.Scene;
using Vantrel.Server;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.GuildMap;
using Vantrel.UI.GuildWarViews;
using MapSceneType = Vantrel.Presentation.GuildWarHelper.MapSceneType;

namespace Vantrel.Tests.Screens.Guilds;

/// <summary>
/// A war played on a server of its own whose clock a tester moves through the phases: the player in this client is
/// the master of one guild, the other members and the rival guild play through the hub, and a lone player's guild
/// meets the server's own.
/// </summary>
public sealed class GuildWarRunTests : IDisposable
{
    /// <summary>A Sunday in a preparation: guilds founded now wait for the next war.</summary>
    static readonly DateTimeOffset Sunday = new(2027, 1, 3, 12, 0, 0, TimeSpan.Zero);

    static readonly DateTimeOffset Tuesday = new(2027, 1, 5, 5, 1, 0, TimeSpan.Zero);

    /// <summary>Longer than a tester's clock waits before it reads its file again.</summary>
    static readonly TimeSpan ClockLook = TimeSpan.FromMilliseconds(400);

    readonly string clockFile = Path.Combine(Path.GetTempPath(), $"vantrel-clock-{Guid.NewGuid():N}");
    readonly TestServer server;
    readonly List<BarePlayer> players = [];

    public GuildWarRunTests()
    {
        File.WriteAllText(clockFile, Sunday.ToString("O"));
        server = new TestServer(isTestZone: true, clockFile);
    }

    public void Dispose()
    {
        foreach (var player in players)
            Sync(player.DisposeAsync().AsTask());
        server.Dispose();
        File.Delete(clockFile);
    }

    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Object;

    [Fact]
    public void AWarRunsFromPreparationToItsResultAsTheServersClockMoves()
    {
        using var time = Clock.Use(new TesterClock(clockFile));
        using var driver = new GameDriver { Server = server };

        // Sunday: two guilds of three, and a lone player's guild.
        driver.Play(Account.RichRun with { Edit = WarPlayers.Ready });
        Guilders.Found(driver, Guilders.UniqueName("Larks"), GuildJoinType.AutoApproval, 2, 3);
        driver.WaitForNews(() => Client.Guild.IsInGuild, "the guild");
        var ownId = Client.Guild.GuildId;
        BarePlayer[] mates = [Join(ownId), Join(ownId)];
        var (rivalMaster, rivalId) = Sync(
            Guilders.FoundAsync(server, Guilders.UniqueName("Moons"), GuildJoinType.AutoApproval)
        );
        players.Add(rivalMaster);
        Edit(rivalMaster, WarPlayers.Ready);
        BarePlayer[] rivals = [rivalMaster, Join(rivalId), Join(rivalId)];
        var (lone, loneId) = Sync(Guilders.FoundAsync(server, Guilders.UniqueName("Owls"), GuildJoinType.AutoApproval));
        players.Add(lone);
        Edit(lone, WarPlayers.Ready);

        // The two guilds with honour meet; the lone one has the least and meets the server's own.
        Guilders.SetHonor(server, ownId, 6000);
        Guilders.SetHonor(server, rivalId, 12000);

        // Tuesday: the preparation. Defenders are placed, and one moves; the masters mount their buffs.
        MoveClock(Tuesday);
        var (rivalSide, rivalsOpponent) = WarOf(rivals[0]);
        Assert.Equal((GuildWarState.Defense, ownId), (rivalSide!.State, rivalsOpponent!.GuildId));
        Assert.Equal(GuildWarCode.Ok, Sync(WarPlayers.DefendAsync(rivals[0], GuildWarBuildingType.Gate)));
        Assert.Equal(GuildWarCode.Ok, Sync(WarPlayers.DefendAsync(rivals[1], GuildWarBuildingType.Logistics)));
        Sync(rivals[1].RunAsync("ResetDefenseBuilding", GuildWarBuildingType.Logistics));
        Assert.Equal(GuildWarCode.Ok, Sync(WarPlayers.DefendAsync(rivals[1], GuildWarBuildingType.Center)));
        Assert.Equal(GuildWarCode.Ok, Sync(WarPlayers.DefendAsync(mates[0], GuildWarBuildingType.Gate)));
        Assert.Equal(
            GuildWarCode.Ok,
            Sync(rivals[0].AskAsync<GuildWarCode>("MountLogisticsBuff", "GateShield", "AttackRate", null))
        );
        Assert.Equal(GuildWarCode.Ok, driver.Call(hub => hub.MountLogisticsBuff("AttackRate", null, null)));
        Assert.Equal(
            GuildWarCode.InvalidPermission,
            Sync(mates[1].AskAsync<GuildWarCode>("MountLogisticsBuff", "AllShield", null, null))
        );
        var prepared = WarOf(rivals[0]).Own!;
        Assert.All(
            prepared.Buildings.Where(building => !string.IsNullOrEmpty(building.Defender)),
            building => Assert.Equal((false, 5), (building.Deploying, building.Heroes!.Count))
        );
        Assert.Equal(
            (rivals[0].GameId, rivals[1].GameId, (string?)null),
            (
                Defender(prepared, GuildWarBuildingType.Gate),
                Defender(prepared, GuildWarBuildingType.Center),
                Defender(prepared, GuildWarBuildingType.Logistics)
            )
        );
        Assert.Equal(GuildWarCode.DefenseState, Sync(WarPlayers.AttackAsync(mates[1], GuildWarBuildingType.Gate)));
        Assert.Equal("(CPU) Legion", WarOf(lone).Opponent!.GuildName);

        // The map in preparation: its own half, the whole field and the rival's half.
        LoadWars(driver);
        var map = driver.Open(() => GuildMapPanel.Push(Stacker, MapSceneType.Home));
        Assert.Equal((MapSceneType.Home, GuildMapPanel.HalfScale), (map.ShownView, map.FieldScale));
        driver.Tap("fullScreenButton").Wait(0.6);
        Assert.Equal((MapSceneType.FullScreen, GuildMapPanel.WholeScale), (map.ShownView, map.FieldScale));
        driver.Shot("Preparation");
        driver.Tap("enemyButton").Wait(0.6);
        Assert.Equal((MapSceneType.Enemy, map.EnemyHalfPosition), (map.ShownView, map.FieldPosition));
        driver.Back().Settle();

        // Wednesday: the war. The rival gate's one counting buff is its shield barrier, which goes first.
        MoveClock(Tuesday.AddDays(1));
        var inWar = WarOf(mates[0]).Opponent!;
        var season = inWar.Season;
        Assert.Equal(
            (GuildWarState.Offense, true, false),
            (inWar.State, inWar.LogisticsBuffs.GateShield, inWar.LogisticsBuffs.AttackRate)
        );
        Assert.Equal(GuildWarCode.InvalidBuilding, Sync(WarPlayers.AttackAsync(mates[0], GuildWarBuildingType.Center)));
        Assert.Equal(GuildWarCode.OffenseState, Sync(WarPlayers.DefendAsync(mates[1], GuildWarBuildingType.Hall)));

        // Pieces of conquest make three symbols more; the sure win spends three and takes the first shield.
        Give(mates[0], new PieceOfConquest(3));
        for (var piece = 0; piece < 3; piece++)
            Sync(mates[0].RunAsync("UseGuildCurrencyItem", new PieceOfConquest(1)));
        Assert.Equal(
            GuildWarCode.Ok,
            Sync(WarPlayers.AttackAsync(mates[0], GuildWarBuildingType.Gate, forceWin: true))
        );
        Assert.Equal(1, Building(WarOf(mates[0]).Opponent!, GuildWarBuildingType.Gate).ShieldConsumeCount);
        Assert.Equal(
            GuildWarCode.ForceWinPendingTime,
            Sync(WarPlayers.AttackAsync(mates[0], GuildWarBuildingType.Gate, forceWin: true))
        );

        // The player attacks the Gate from the map, and the battle's result is shown.
        LoadWars(driver);
        map = driver.Open(() => GuildMapPanel.Push(Stacker, MapSceneType.Enemy));
        driver.Tap("enemyButton").Wait(0.6);
        var gate = map.Buildings.Single(building =>
            building is { Side: GuildWarState.Offense, Building.Type: GuildWarBuildingType.Gate }
        );
        driver.Tap("enterOffenseButton", gate).WaitFor<GuildWarAttackConfirmPopup>();
        driver.Tap("challengeButton").WaitFor<GuildWarEnterPanel>();
        driver
            .Tap("enterButton")
            .WaitUntil(
                () => Client.Game.Dungeon.GetCurrentRecordedRoom() is { DungeonType: DungeonType.GuildWarOffense },
                "the attack's room"
            );
        driver.WaitFor<GuildWarOffenseScene>(20);
        driver.Settle().Deploy(DungeonType.GuildWarOffense).Settle().Tap("Battle");
        driver.WaitFor<GuildWarOffenseResultPanel>(120);
        driver.Settle();
        driver.Shot("AttackResult");
        var logs = Sync(mates[0].AskAsync<List<GuildWarBattleLog>>("GetGuildWarBattleLog", ownId));
        Assert.Equal(2, logs.Count);
        Assert.Contains(logs, log => log is { ForceWin: true, Room: null });
        Assert.Contains(logs, log => log.Attacker == Client.Game.User.GameId && log.Room is not null);

        // A piece of talaria frees the order: the undefended market falls to three challenges of one member.
        Give(mates[1], new PieceOfTalaria(1));
        Sync(mates[1].RunAsync("UseGuildCurrencyItem", new PieceOfTalaria(1)));
        for (var attack = 0; attack < 3; attack++)
            Assert.Equal(GuildWarCode.Ok, Sync(WarPlayers.AttackAsync(mates[1], GuildWarBuildingType.Market)));
        Assert.Equal(0, Building(WarOf(mates[1]).Opponent!, GuildWarBuildingType.Market).DefenseCount);

        // The market sells a piece for honour; the lone guild fights the server's own.
        Sync(mates[1].RunAsync("BuyGuildStoreProduct", nameof(PieceOfBlessing)));
        Assert.Equal(1, mates[1].Game.GetCurrencyCount<PieceOfBlessing>());
        Give(lone, new PieceOfTalaria(1));
        Sync(lone.RunAsync("UseGuildCurrencyItem", new PieceOfTalaria(1)));
        Assert.Equal(GuildWarCode.Ok, Sync(WarPlayers.AttackAsync(lone, GuildWarBuildingType.Market)));

        // Thursday: the war is scored, ranked and settled, and a new preparation begins.
        MoveClock(Tuesday.AddDays(2));
        Assert.Equal(GuildWarState.Defense, WarOf(mates[0]).Own!.State);
        var (ownScore, rivalScore) = (
            int.Parse(Result(mates[0], ownId).Score, System.Globalization.CultureInfo.InvariantCulture),
            int.Parse(Result(rivals[0], rivalId).Score, System.Globalization.CultureInfo.InvariantCulture)
        );
        Assert.True(ownScore >= (3 * GuildWar.DefenseScore) + GuildWar.BuildingScore);
        Assert.Equal(0, rivalScore);
        var ranker = driver.Call(hub => hub.GetGuildWarRanker(ownId))!;
        Assert.Equal(ownScore * (ownScore >= GuildWar.GreatMargin ? 5 : 3), ranker.Honor);
        Assert.Equal(season, Result(lone, loneId).Season);
        Assert.True(WarOf(rivals[0]).Own!.PreviousMarketCorrupted);

        // The map shows last season's result once, and not on the next opening.
        LoadWars(driver);
        driver.Run(() => Preference.SetInt(PreferenceKeys.GuildWarResult, 0));
        driver.Open(() => GuildMapPanel.Push(Stacker, MapSceneType.Home));
        var result = driver.WaitFor<GuildWarResultPanel>();
        driver.Settle();
        Assert.Equal(GuildWarHelper.GetResultIndex(ownScore, rivalScore), result.ShownBanner);
        driver.Shot("SeasonResult");
        driver.Tap("confirmButton").WaitUntilGone<GuildWarResultPanel>().Back().Settle();
        driver.Open(() => GuildMapPanel.Push(Stacker, MapSceneType.Home));
        driver.Settle().Wait(1);
        Assert.Null(driver.Find<GuildWarResultPanel>());

        // What the server stored: both sides of each war, every battle, the results, the points and the reward's tier.
        using var store = new Store(server.DataFolder);
        Assert.Equal(4, GuildWars.PairedSidesIn(store, season));
        Assert.Equal(6, GuildWars.LoggedBattlesIn(store, season));
        Assert.Equal(3, GuildWars.ScoredGuildsIn(store, season)); // not the server's guild
        Assert.Equal(1, GuildWars.RewardsIn(store, ownId));
        Assert.Equal(ranker.Honor, GuildWars.RankingPointsIn(store, ownId));
    }

    static void LoadWars(GameDriver driver) =>
        driver.Call(hub => Client.SocialLoader.LoadGuildWar(hub).ContinueWith(_ => 0, TaskScheduler.Default));

    BarePlayer Join(string guildId)
    {
        var player = Sync(Guilders.ApplicantAsync(server));
        players.Add(player);
        Assert.Equal(GuildError.Ok, Sync(Guilders.RequestAsync(player, guildId)));
        Edit(player, WarPlayers.Ready);
        return player;
    }

    void Edit(BarePlayer player, Action<Game> change)
    {
        StoredGame.Edit(server.DataFolder, player.GameId, change);
        Sync(player.FetchGameAsync());
    }

    void Give(BarePlayer player, IItem item) => Edit(player, game => game.TryAddItem(item, ItemState.Bag));

    void MoveClock(DateTimeOffset to)
    {
        File.WriteAllText(clockFile, to.ToString("O"));
        Thread.Sleep(ClockLook);
    }

    static (GuildWar? Own, GuildWar? Opponent) WarOf(BarePlayer player) =>
        Sync(player.AskAsync<(GuildWar?, GuildWar?)>("GetGuildWar"));

    static GuildWarResult Result(BarePlayer player, string guildId) =>
        Sync(player.AskAsync<GuildWarResult>("GetPreviousGuildWarResult", guildId));

    static GuildWarBuilding Building(GuildWar war, GuildWarBuildingType type) =>
        war.Buildings.Single(building => building.Type == type);

    static string? Defender(GuildWar war, GuildWarBuildingType type) =>
        Building(war, type).Defender is { Length: > 0 } defender ? defender : null;

    static T Sync<T>(Task<T> task) => Task.Run(() => task).GetAwaiter().GetResult();

    static void Sync(Task task) => Task.Run(() => task).GetAwaiter().GetResult();
}
