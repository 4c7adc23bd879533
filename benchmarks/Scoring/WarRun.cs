using System.Diagnostics;
using System.Runtime;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json;
using Vantrel.Model;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Dungeons.RoomKinds;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.Server;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;
using Vantrel.Tests.Content.Battles;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// A guild war on a server in this process, on a hand-wound clock: two full guilds, every member attacking a building
/// in turn, against the same fights run alone; and the change of phase over a thousand guilds.
/// </summary>
static class WarRun
{
    const int ManyGuilds = 1000;
    const int Replays = 5;
    const int WarmUpFights = 20;
    const int MostReadyingRounds = 30;
    const int QuietReadyingRounds = 2;
    const int Echoes = 9;
    const int CommitsPerAttack = 2;
    const string Beginning = "BeginOffenseBuilding";

    /// <summary>A Wednesday noon, in a war; the next preparation starts on Thursday at 05:00.</summary>
    static readonly DateTimeOffset Wednesday = new(2026, 12, 2, 12, 0, 0, TimeSpan.Zero);

    static readonly DateTimeOffset Thursday = new(2026, 12, 3, 5, 1, 0, TimeSpan.Zero);

    static readonly string[] WarmUpMonsters = ["Goblin", "Wolf", "GoblinArcher", "Shroom", "Slime"];

    static readonly GuildWarBuildingType[] Buildings = Enum.GetValues<GuildWarBuildingType>();

    /// <summary>
    /// The members read the server's answers into the same values as the game's client, by the model's settings, but
    /// each object as it comes: the server's own writer puts an object's "$type" first, so nothing need be gathered
    /// whole to look for it, as the crowd's players read their bundles.
    /// </summary>
    static readonly JsonSerializerSettings AnswersInOrder = new(DataBase.JsonModelSettings)
    {
        MetadataPropertyHandling = MetadataPropertyHandling.Default,
    };

    public static async IAsyncEnumerable<Score> Battles()
    {
        var clock = new FakeTimeProvider(Wednesday);
        var folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        try
        {
            await using var server = await StartAsync(folder, clock);
            var sides = new[]
            {
                await FoundAsync(server, folder, clock, "Reds"),
                await FoundAsync(server, folder, clock, "Blues"),
            };
            clock.SetUtcNow(Thursday);
            foreach (var side in sides)
            {
                foreach (var (member, building) in side.Zip(Buildings))
                    await DefendAsync(member, building);
            }

            // A server that has run for a while: the same war fought once, unmeasured, in Friday's war; the defences
            // stay for Monday's, which is measured. Its battles are then fought again as the floor fights them until
            // the runtime has promoted the battle's code, so that the attacks and their floor both fight on the code
            // of a server that has fought for a while: the floor's own replays would otherwise ready that code only
            // after the attacks, and time the code at a readiness the attacks never had.
            clock.SetUtcNow(Thursday.AddDays(1));
            WarmUpBattles();
            var store = server.Services.GetRequiredService<IStorage>();
            var data = server.Services.GetRequiredService<StaticData>();
            using var heard = new ServerStages();
            // Friday's war is heard and stamped as the measured one is, and then forgotten: the first stage heard
            // would otherwise have the measure's own summing compiled within the measured war's first call.
            var (fridays, _, _) = await WarAsync(folder, clock, sides, store, data, heard, Legs(), new());
            heard.Clear();
            var readying = await ReadyAsync(sides[0][0], fridays.Count);
            clock.SetUtcNow(Thursday.AddDays(2));
            await sides[0][0].AskAsync<(GuildWar? Own, GuildWar? Opponent)>("GetGuildWar");
            clock.SetUtcNow(Thursday.AddDays(4));
            var legs = Legs();
            var paused = new CollectorPauses();
            var (attacks, trips, commits) = await WarAsync(folder, clock, sides, store, data, heard, legs, paused);
            var (alone, metered) = await FloorsAsync(sides[0][0], attacks.Count);
            var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

            // The same war once more, after the floor's fights: a second pair of the attacks and their floor, on code
            // that the readying rounds, the attacks and the floor have all run by then.
            clock.SetUtcNow(Thursday.AddDays(5));
            await sides[0][0].AskAsync<(GuildWar? Own, GuildWar? Opponent)>("GetGuildWar");
            clock.SetUtcNow(Thursday.AddDays(6));
            var (warmAttacks, warmTrips, warmCommits) = await WarAsync(folder, clock, sides, store, data, null, null);
            var (_, warmMetered) = await FloorsAsync(sides[0][0], warmAttacks.Count);
            var (war, carried) = (attacks.Sum(), trips.Sum());
            yield return new Score(
                $"Guild war, {attacks.Count} attacks of two full guilds, as the clients wait",
                war,
                "ms"
            );
            yield return new Score("… of which the trips to the server and back, as an echo takes them", carried, "ms");
            // The server and the members share this process, so a collection's pause that falls within a timed call
            // holds it for the pause's whole length; which attacks it falls on is chance, and it moves the row. A
            // background collection begun before a call may pause within it as well, and is not counted as begun.
            yield return new Score(
                $"… of which the collector's pauses within the timed calls, {paused.Collections} collections begun "
                    + "within them",
                paused.Milliseconds,
                "ms"
            );
            // Each of an attack's two calls is stored before it is answered, and the server fights a war's battle with
            // the statistics and the damage meter that its result shows, so the same work done plainly is that fight
            // and two commits of the server's own store.
            var commit = commits.Median();
            var plainly = metered + CommitsPerAttack * commit * attacks.Count;
            yield return new Score("… the same fights alone", alone, "ms");
            yield return new Score("… the same fights with their statistics and damage meter", metered, "ms");
            yield return new Score("… a bare commit of the server's store, median", commit, "ms");
            yield return new Score(
                "… rounds of the earlier war's fights that readied the battle's code before the attacks",
                readying,
                ""
            );
            yield return new Score(
                "… settled on the server, against the fights with their statistics and damage meter and two bare "
                    + $"commits an attack (load average {load})",
                (war - carried) / plainly,
                "×"
            ).AtMost(1.5);
            yield return new Score(
                "… settled on the server, against the fights alone and two bare commits an attack",
                (war - carried) / (alone + CommitsPerAttack * commit * attacks.Count),
                "×"
            );
            yield return new Score("… settled on the server, against the fights alone", (war - carried) / alone, "×");
            var warmPlainly = warmMetered + CommitsPerAttack * warmCommits.Median() * warmAttacks.Count;
            yield return new Score(
                "… the same war again once the floor's fights have readied the battle's code, as the clients wait",
                warmAttacks.Sum(),
                "ms"
            );
            yield return new Score("… its fights with their statistics and damage meter", warmMetered, "ms");
            yield return new Score(
                "… settled on the server then, against its fights with their statistics and damage meter and two "
                    + "bare commits an attack",
                (warmAttacks.Sum() - warmTrips.Sum()) / warmPlainly,
                "×"
            );
            // Where the attacks' time went on the server, from each call's arrival to its answer; the battle's call is
            // one of those that decide in the room, and the stages count every call of the attacks' rooms.
            foreach (
                var method in (string[])["BeginOffenseBuilding", "DecideInRoom", "DeployHeroInBattle", "LeaveRoom"]
            )
            {
                if (heard.Call(method) is (var spent, > 0 and var count))
                    yield return new Score(
                        $"… on the server, {count} calls of {method}, arrival to answer",
                        spent,
                        "ms"
                    );
            }
            foreach (var (stage, spent, count) in heard.Stages())
                yield return new Score(
                    $"… on the server, the operations of the attacks' rooms: {stage}, {count} in all",
                    spent,
                    "ms"
                );
            // The two timed calls apart: the stages of the beginnings' operations and of the battles'.
            foreach (var part in (string[])[Beginning, WarPlayers.BattleCall])
            {
                foreach (var (stage, spent, count) in heard.Stages(part))
                    yield return new Score($"… on the server, {part} alone: {stage}, {count} in all", spent, "ms");
            }
            // And their way as the member waits, leg by leg, where the calls carry their moments (the servers' cycle
            // measured); the way back holds the member's reading of the answer into its value.
            foreach (var (part, taken) in legs.Where(part => part.Value.Count > 0))
            {
                foreach (
                    var (leg, spent) in (List<(string, Func<BarePlayer.AnswerStages, TimeSpan>)>)
                        [
                            ("from the asking to the call's frame written", stages => stages.Sending),
                            ("the way in, to the call's frame parsed on the server", stages => stages.WayIn),
                            ("the server, to the answer's frame written", stages => stages.Server),
                            ("the way back, to the answer's frame parsed", stages => stages.WayBack),
                            ("… of which the answer read into its value", stages => stages.Reading),
                            ("from the answer parsed to the member going on", stages => stages.GoingOn),
                        ]
                )
                    yield return new Score(
                        $"… as the member waits, {taken.Count} calls of {part}: {leg}",
                        taken.Sum(stages => spent(stages).TotalMilliseconds),
                        "ms"
                    );
            }
            foreach (var side in sides)
            {
                foreach (var member in side)
                    await member.DisposeAsync();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The fights of the running war's battles, as its log keeps their rooms, each fought alone and metered as the
    /// server meters a war's battle: the median of their turns, summed over the rooms.
    /// </summary>
    static async Task<(double Alone, double Metered)> FloorsAsync(BarePlayer member, int attacks)
    {
        var rooms = await FoughtRoomsAsync(member, attacks);

        // The two floors in turns, so that a slow moment of the machine falls on both alike.
        var (alone, metered) = (0.0, 0.0);
        foreach (var room in rooms)
        {
            var turns = Enumerable.Range(0, Replays).Select(_ => (Fight(room, false), Fight(room, true))).ToList();
            alone += turns.ConvertAll(turn => turn.Item1).Median();
            metered += turns.ConvertAll(turn => turn.Item2).Median();
        }

        return (alone, metered);
    }

    /// <summary>
    /// Fights a war's battles as the floor does, round after round, until two rounds in a row have the runtime compile
    /// no new code: the methods that the battles run are then promoted, as on a server that has fought for a while.
    /// The answer is how many rounds that took.
    /// </summary>
    static async Task<int> ReadyAsync(BarePlayer member, int attacks)
    {
        var rooms = await FoughtRoomsAsync(member, attacks);
        var (rounds, quiet) = (0, 0);
        while (rounds < MostReadyingRounds && quiet < QuietReadyingRounds)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            foreach (var room in rooms)
            {
                Fight(room, false);
                Fight(room, true);
            }

            rounds++;
            quiet = JitInfo.GetCompiledMethodCount() == compiled ? quiet + 1 : 0;
        }

        return rounds;
    }

    /// <summary>The rooms of the running war's battles, as its log keeps them.</summary>
    static async Task<List<Room>> FoughtRoomsAsync(BarePlayer member, int attacks)
    {
        var guildId = (await member.AskAsync<(GuildWar? Own, GuildWar? Opponent)>("GetGuildWar")).Own!.GuildId;
        var rooms = (await member.AskAsync<List<GuildWarBattleLog>>("GetGuildWarBattleLog", guildId))
            .Select(log => log.Room)
            .OfType<Room>()
            .ToList();
        if (rooms.Count != attacks)
            throw new InvalidOperationException($"{rooms.Count} of {attacks} attacks were fought.");
        return rooms;
    }

    /// <summary>The change from preparation to war of 1,000 guilds, timed from the boundary to the last write.</summary>
    public static async IAsyncEnumerable<Score> PhaseChange()
    {
        var clock = new FakeTimeProvider(Wednesday);
        var folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        try
        {
            await using var server = await StartAsync(folder, clock);
            var store = server.Services.GetRequiredService<IStorage>();
            var wars = server.Services.GetRequiredService<GuildWars>();
            // The server's own turns run on its data and clock; a turn begun from here must too.
            var scope = server.Services.GetRequiredService<ModelScope>();
            store.Transact(() =>
            {
                for (var i = 0; i < ManyGuilds; i++)
                {
                    Guilds.SeedIn(
                        store,
                        $"g{i:D5}",
                        "1",
                        "Guild" + ToLetters(i),
                        GuildJoinType.AutoApproval,
                        i * 7919 % ManyGuilds,
                        [$"m{i:D5}"],
                        DateTime.MinValue,
                        memberHonor: i
                    );
                }
            });

            var pairing = Cross(Thursday);
            var warPhase = Cross(Thursday.AddDays(1));
            var settling = Cross(Thursday.AddDays(2));
            var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
            yield return new Score($"Guild war, {ManyGuilds:N0} guilds paired for a preparation", pairing, "ms").Under(
                1000
            );
            yield return new Score("… moved to the war phase", warPhase, "ms").Under(1000);
            yield return new Score($"… scored, ranked and paired anew (load average {load})", settling, "ms").Under(
                1000
            );

            // From the boundary to the end of the change-over, whichever starts it: the server's own wait for the
            // boundary, or this call, which waits for a change-over under way.
            double Cross(DateTimeOffset boundary)
            {
                var watch = Stopwatch.StartNew();
                clock.SetUtcNow(boundary.AddSeconds(-59));
                scope.Run(() =>
                {
                    wars.Turn();
                    return true;
                });
                return watch.Elapsed.TotalMilliseconds;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Every member attacks a building in turn; the times of the attacks and of the trips they carried.</summary>
    static async Task<(List<double> Attacks, List<double> Trips, List<double> Commits)> WarAsync(
        string folder,
        FakeTimeProvider clock,
        List<BarePlayer>[] sides,
        IStorage store,
        StaticData data,
        ServerStages? heard,
        Dictionary<string, List<BarePlayer.AnswerStages>>? legs,
        CollectorPauses? paused = null
    )
    {
        var (attacks, trips, commits) = (new List<double>(), new List<double>(), new List<double>());
        foreach (var side in sides)
        {
            foreach (var (member, building) in side.Zip(Buildings))
            {
                Edit(folder, clock, member, game => game.TryAddItem(new PieceOfTalaria(1), ItemState.Bag));
                await member.FetchGameAsync();
                await member.RunAsync("UseGuildCurrencyItem", new PieceOfTalaria(1));
                var echo = new List<double>();
                for (var i = 0; i < Echoes; i++)
                    echo.Add(await Timing.MillisecondsAsync(() => EchoAsync(member, data.Version)));
                trips.Add(2 * echo.Median());
                heard?.IsHeard = true;
                attacks.Add(await AttackAsync(member, building, heard, legs, paused));
                heard?.IsHeard = false;
                for (var i = 0; i < CommitsPerAttack; i++)
                    commits.Add(await Timing.MillisecondsAsync(() => CommitBarelyAsync(store, member)));
            }
        }

        return (attacks, trips, commits);
    }

    static Task<GameServer> StartAsync(string folder, FakeTimeProvider clock) =>
        GameServer.StartAsync(
            new()
            {
                DataFolder = folder,
                Urls = ServerOptions.FreeLoopbackUrl,
                IsTestZone = true,
                Clock = clock,
            }
        );

    /// <summary>Guild names are letters only.</summary>
    static string ToLetters(int number) =>
        string.Concat(number.ToString("D5").Select(digit => (char)('a' + digit - '0')));

    /// <summary>A guild of five, each member with five heroes ready on both sides of the war.</summary>
    static async Task<List<BarePlayer>> FoundAsync(
        GameServer server,
        string folder,
        FakeTimeProvider clock,
        string name
    )
    {
        var master = await BarePlayer.JoinAsync(server.Address, protocol: AnswersInOrder);
        var guildId = await Guilders.FoundAsync(master, name);
        List<BarePlayer> members = [master];
        while (members.Count < Guilds.MaxMembers)
        {
            var member = await BarePlayer.JoinAsync(server.Address, protocol: AnswersInOrder);
            Edit(folder, clock, member, game => game.Statistics.UnlockedDifficult = Guilds.RequiredDifficulty);
            await member.FetchGameAsync();
            await member.AskAsync<(GuildError, PayloadBundle?)>("RequestJoinGuild", guildId);
            members.Add(member);
        }

        foreach (var member in members)
        {
            Edit(folder, clock, member, WarPlayers.Ready);
            await member.FetchGameAsync();
        }

        return members;
    }

    static void Edit(string folder, FakeTimeProvider clock, BarePlayer player, Action<Game> change)
    {
        using var time = Clock.Use(clock);
        StoredGame.Edit(folder, player.GameId, change);
    }

    internal static async Task DefendAsync(BarePlayer member, GuildWarBuildingType building)
    {
        if (await WarPlayers.DefendAsync(member, building) is var code and not GuildWarCode.Ok)
            throw new InvalidOperationException($"No defence on {building}: {code}.");
    }

    /// <summary>
    /// An attack played as a player plays it; what it costs the server to settle is the call that begins it and the
    /// one that fights the battle and writes its result, timed from the client.
    /// </summary>
    static async Task<double> AttackAsync(
        BarePlayer member,
        GuildWarBuildingType building,
        ServerStages? heard,
        Dictionary<string, List<BarePlayer.AnswerStages>>? legs,
        CollectorPauses? paused
    )
    {
        heard?.Part = Beginning;
        paused?.Begin();
        var watch = Stopwatch.StartNew();
        var (code, bundle) = await member.AskAsync<(GuildWarCode, PayloadBundle?)>(Beginning, building, false, false);
        var settling = watch.Elapsed.TotalMilliseconds;
        paused?.End();
        heard?.Part = null;
        KeepLegs(legs, Beginning, member);
        if (code != GuildWarCode.Ok)
            throw new InvalidOperationException($"No attack on {building}: {code}.");
        member.Game.ExecutePayloadBundle(bundle!, executesPayloads: true);
        return settling + await PlayRoomAsync(member, heard, legs, paused);
    }

    /// <summary>The collections begun in this process, and its collector's pauses, within the stretches timed.</summary>
    sealed class CollectorPauses
    {
        (TimeSpan Paused, int Collections) begun;

        public double Milliseconds { get; private set; }

        public int Collections { get; private set; }

        public void Begin() => begun = (GC.GetTotalPauseDuration(), GC.CollectionCount(0));

        public void End()
        {
            Milliseconds += (GC.GetTotalPauseDuration() - begun.Paused).TotalMilliseconds;
            Collections += GC.CollectionCount(0) - begun.Collections;
        }
    }

    static Dictionary<string, List<BarePlayer.AnswerStages>> Legs() =>
        new() { [Beginning] = [], [WarPlayers.BattleCall] = [] };

    static void KeepLegs(Dictionary<string, List<BarePlayer.AnswerStages>>? legs, string call, BarePlayer member)
    {
        if (legs is not null && member.LastAnswerStages.Asked != 0)
            legs[call].Add(member.LastAnswerStages);
    }

    /// <summary>
    /// A change of one row, until it is on the disk: the member's mark of the day's small gift, turned over and back
    /// by an attack's two commits.
    /// </summary>
    static Task CommitBarelyAsync(IStorage store, BarePlayer member)
    {
        Guilds.TurnSmallDonationIn(store, member.GameId);
        return store.TakeCommit();
    }

    /// <summary>
    /// The cheapest call there is: the server's own data version of the moment, which it finds current and answers with
    /// nothing. A test server opens every festival, so its data is not the one built in, and any other version would be
    /// answered with the whole of its data.
    /// </summary>
    static Task EchoAsync(BarePlayer member, string version) =>
        member.AskAsync<byte[]?>(nameof(Vantrel.Network.Hubs.IGameHub.GetDataBase), version);

    /// <summary>Plays the room to its end; the answer is the time of the battle's call.</summary>
    static async Task<double> PlayRoomAsync(
        BarePlayer member,
        ServerStages? heard,
        Dictionary<string, List<BarePlayer.AnswerStages>>? legs,
        CollectorPauses? paused
    )
    {
        var battle = 0.0;
        await WarPlayers.PlayRoomAsync(
            member,
            (call, milliseconds) =>
            {
                heard?.Part = null;
                if (call != WarPlayers.BattleCall)
                    return;
                paused?.End();
                battle += milliseconds;
                KeepLegs(legs, call, member);
            },
            call =>
            {
                heard?.Part = call == WarPlayers.BattleCall ? call : null;
                if (call == WarPlayers.BattleCall)
                    paused?.Begin();
            }
        );
        return battle;
    }

    /// <summary>
    /// The battle of a fought room from its first tick to its end, with nothing around it; metered, with the
    /// statistics and the damage meter that the server keeps of such a room's battle.
    /// </summary>
    static double Fight(Room fought, bool isMetered)
    {
        var room = DataBase.Copy(fought);
        return Timing.Milliseconds(() =>
        {
            var battle = new BattleController(room, allowsBattleLog: false);
            if (isMetered)
                battle.StartStatistics(
                    supportsDeadTick: room.Difficult == DifficultyInfo.Hardcore,
                    supportsDamageMeter: RoomKind.Of(room.ActivatedType).MetersDamage
                );
            var limit = fought.GetOpenDecisions().OfType<BattleDecision>().First().LimitSeconds;
            battle.Start(new BattleDecision(limit, null, null));
            while (battle.State != BattleController.BattleState.End)
                battle.Tick();
        });
    }

    static void WarmUpBattles()
    {
        for (var seed = 1; seed <= WarmUpFights; seed++)
        {
            var battle = new Skirmish(seed).Heroes(Skirmish.FirstParty).Monsters(WarmUpMonsters).Start();
            while (battle.State != BattleController.BattleState.End)
                battle.Tick();
        }
    }
}
