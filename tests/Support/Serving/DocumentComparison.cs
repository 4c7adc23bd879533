using System.Diagnostics;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantrel.Content;
using Vantrel.Desktop.Serving;
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Network.Hubs;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Support.Serving;

/// <summary>
/// Plays seeded runs of operations against a server in a process of its own, a few players at once, each replaying
/// its bundles into its copy of the document as the client does. Every so many operations, and after each player's
/// last, that copy is held against the one the server stored, field by field. Fields that only the server reads are
/// passed over; every other difference is counted by its path.
/// </summary>
public static partial class DocumentComparison
{
    /// <summary>Fields that no bundle carries because only the server reads them, and its record of its last answer.</summary>
    static readonly string[] ServerOnly =
    [
        "LastPayloadBundle",
        "LastUpdatedTime",
        "LastStoreAdsTime",
        "Dungeon.LastAutoEquippedStage",
        "Dungeon.DefeatStreak",
        "Dungeon.TotalHeroLevelCard",
        "Defense.GameStarted",
        "Defense.GameStartedTime",
        "GuildQuestUpdatedTime",
        "UnluckyElapsed",
        "IsDropped",
        "DefeatCount",
        "Dungeon.Statistics",
        "Statistics.DungeonStatistics",
        "PointPerDay",
    ];

    /// <summary>After how many operations in all the progress is told.</summary>
    const int ReportEvery = 1000;

    /// <summary>How a run is played: operations in all, shared among the players, and a comparison every so many of each.</summary>
    public sealed record Plan(int Operations, int Seed, int Players = 4, int CheckEvery = 10);

    /// <summary>A field that parted, how often, and the first time: after which operation, with both values.</summary>
    public sealed record Parting(string Path, int Count, string First);

    /// <param name="IsStopped">The run was stopped before it had played all its operations.</param>
    public sealed record Outcome(
        int Operations,
        int Checks,
        IReadOnlyList<Parting> Parted,
        TimeSpan Duration,
        bool IsStopped = false
    );

    public static async Task<Outcome> RunAsync(
        string folder,
        Plan plan,
        Action<string>? progress = null,
        string url = "http://127.0.0.1:0",
        CancellationToken stop = default
    )
    {
        using var data = DataBase.Use(GameData.Install());
        var watch = Stopwatch.StartNew();
        var tally = new Tally();
        using var server = LocalServer.Start(folder, isTestZone: true, url: url);
        using var store = new Store(folder);
        var saved = new SavedGames(store);
        var players = Enumerable.Range(0, plan.Players).ToList();
        await Task.WhenAll(
            players.Select(index =>
                Task.Run(() =>
                    PlayAsync(
                        server.Address,
                        saved,
                        new Random(plan.Seed + index),
                        plan.Operations / plan.Players + (index < plan.Operations % plan.Players ? 1 : 0),
                        plan.CheckEvery,
                        tally,
                        progress,
                        stop
                    )
                )
            )
        );
        return new Outcome(
            tally.Operations,
            tally.Checks,
            tally.Parted(),
            watch.Elapsed,
            stop.IsCancellationRequested && tally.Operations < plan.Operations
        );
    }

    static async Task PlayAsync(
        Uri server,
        SavedGames saved,
        Random random,
        int operations,
        int checkEvery,
        Tally tally,
        Action<string>? progress,
        CancellationToken stop
    )
    {
        await using var player = await BarePlayer.JoinAsync(server);
        var stored = new StoredCopy();
        // A stop lets the operation in flight finish and be compared, so that what is reported was played whole.
        for (var done = 1; done <= operations && !stop.IsCancellationRequested; done++)
        {
            var bundle = await (
                random.Next(10) switch
                {
                    0 => player.RunAsync(nameof(IGameHub.UpdateGameHeartBeat), false),
                    _ => player.PlayStepAsync(),
                }
            );
            tally.Time(Phase.Answer, player.LastRun.Answer);
            tally.Time(Phase.Replay, player.LastRun.Replay);
            if (done % checkEvery == 0 || done == operations || stop.IsCancellationRequested)
            {
                var began = Stopwatch.GetTimestamp();
                var document = saved.Read(player.GameId);
                var game = stored.Follow(document);
                var read = Stopwatch.GetTimestamp();
                BuildMonstersAsTheServerDid(player.Game, game);
                tally.Count(DocumentDifference.All(Json(player.Game), Json(game), IsServerOnly), bundle.Method);
                tally.Time(Phase.Read, Stopwatch.GetElapsedTime(began, read));
                tally.Time(Phase.Compare, Stopwatch.GetElapsedTime(read));
                tally.Sizes(document.Snapshot.Length, document.Bundles.Count);
            }

            if (tally.Done() % ReportEvery == 0)
                progress?.Invoke(tally.Report());
        }
    }

    /// <summary>
    /// The stored game as a load replays it, kept between comparisons: while the snapshot stays the same, only the
    /// bundles stored since the last comparison are applied to it. Replaying every bundle since the snapshot at each
    /// comparison cost more with each one that the player had played in a room whose record grew.
    /// </summary>
    sealed class StoredCopy
    {
        private byte[]? snapshot;
        private int applied;
        private Game? game;

        public Game Follow(StoredDocument document)
        {
            if (game is null || applied > document.Bundles.Count || !document.Snapshot.AsSpan().SequenceEqual(snapshot))
            {
                (snapshot, applied, game) = (document.Snapshot, document.Bundles.Count, document.Replay());
                return game;
            }

            foreach (var (bundle, untold) in document.Bundles.Skip(applied))
                StoredDocument.Apply(game, bundle, untold);
            applied = document.Bundles.Count;
            return game;
        }
    }

    /// <summary>
    /// A monster remembers its energies from its first build on, which the client makes too, when it plays the fight
    /// or shows the monster. This copy plays no fight, so it builds those monsters that the server has built.
    /// </summary>
    static void BuildMonstersAsTheServerDid(Game copy, Game stored)
    {
        foreach (var (key, room) in copy.Dungeon.Rooms.Concat(copy.Dungeon.RecordedRooms))
        {
            var theirs =
                stored.Dungeon.Rooms.GetValueOrDefault(key) ?? stored.Dungeon.RecordedRooms.GetValueOrDefault(key);
            if (theirs is null || theirs.RedSpawners.Count != room.RedSpawners.Count)
                continue;
            foreach (var (ours, built) in room.RedSpawners.Zip(theirs.RedSpawners))
            {
                if (ours is MonsterSpawner monster && !HasEnergies(monster) && HasEnergies(built))
                    monster.CreateCombat(room.GetCombatPreparer());
            }
        }

        static bool HasEnergies(ISpawner spawner) => JObject.FromObject(spawner, Serializer)["energies"] is JArray;
    }

    static readonly JsonSerializer Serializer = JsonSerializer.Create(DataBase.JsonModelSettings);

    static JToken Json(Game game) => JToken.FromObject(game, Serializer);

    /// <summary>A name with a dot is one field of the document; a name without one, that field of any record.</summary>
    static bool IsServerOnly(string path) =>
        ServerOnly.Any(name =>
            path == name || (!name.Contains('.') && path.EndsWith("." + name, StringComparison.Ordinal))
        ) || BattleNotes().IsMatch(path);

    /// <summary>
    /// The damage figures of a hero in a fight. Each side fills them as it plays the fight, and the client clears
    /// them when its fight begins; a room recorded for the journal carries them whole.
    /// </summary>
    [GeneratedRegex(@"^Dungeon\.Rooms\..*Spawners\[[0-9]+\]\.Statistics$")]
    private static partial Regex BattleNotes();

    /// <summary>List places, and the keys of rooms and of items, which differ from run to run.</summary>
    [GeneratedRegex(@"\[[^\]]*\]|(?<=\.)[0-9][0-9,]*(?=\.|\[|$)|(?<=\.)[0-9A-Za-z_-]{16,}")]
    private static partial Regex Indexes();

    /// <summary>Where a player's time goes: waiting for an answer, replaying it, reading the stored game, comparing.</summary>
    enum Phase
    {
        Answer,
        Replay,
        Read,
        Compare,
    }

    /// <summary>What the players found, gathered from their threads.</summary>
    sealed class Tally
    {
        private readonly Lock gate = new();
        private readonly Dictionary<string, Parting> parted = [];
        private readonly long[] phaseTicks = new long[Enum.GetValues<Phase>().Length];
        private int operations;
        private int checks;
        private int snapshotBytes;
        private int bundlesAfter;
        private int checksReported;

        public void Time(Phase phase, TimeSpan spent) => Interlocked.Add(ref phaseTicks[(int)phase], spent.Ticks);

        /// <summary>The last stored game compared: its snapshot's size and how many bundles follow it.</summary>
        public void Sizes(int snapshot, int bundles) => (snapshotBytes, bundlesAfter) = (snapshot, bundles);

        /// <summary>The figures so far, with the time of each phase since the last report, by operation or comparison.</summary>
        public string Report()
        {
            var ticks = new long[phaseTicks.Length];
            for (var phase = 0; phase < ticks.Length; phase++)
                ticks[phase] = Interlocked.Exchange(ref phaseTicks[phase], 0);
            var checksSince = Math.Max(1, Checks - Interlocked.Exchange(ref checksReported, Checks));
            double PerOperation(Phase phase) => TimeSpan.FromTicks(ticks[(int)phase]).TotalMilliseconds / ReportEvery;
            double PerCheck(Phase phase) => TimeSpan.FromTicks(ticks[(int)phase]).TotalMilliseconds / checksSince;
            return string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"{Operations} operations, {Checks} comparisons, {Fields} fields parted; an operation waited {PerOperation(Phase.Answer):F1} ms for its answer and took {PerOperation(Phase.Replay):F1} ms to replay, a comparison {PerCheck(Phase.Read):F1} ms to read the stored game ({snapshotBytes / 1024} KB and {bundlesAfter} bundles) and {PerCheck(Phase.Compare):F1} ms to compare."
            );
        }

        public int Operations => Volatile.Read(ref operations);

        public int Checks => Volatile.Read(ref checks);

        public int Fields
        {
            get
            {
                lock (gate)
                    return parted.Count;
            }
        }

        public int Done() => Interlocked.Increment(ref operations);

        public void Count(IEnumerable<(string Path, JToken? Ours, JToken? Theirs)> differences, string method)
        {
            var found = differences
                .Select(difference => (General: Indexes().Replace(difference.Path, "[*]"), difference))
                .ToList();
            Interlocked.Increment(ref checks);
            lock (gate)
            {
                foreach (var (general, (path, ours, theirs)) in found.DistinctBy(entry => entry.General))
                {
                    parted[general] = parted.TryGetValue(general, out var before)
                        ? before with
                        {
                            Count = before.Count + 1,
                        }
                        : new(general, 1, $"after {method}: {Brief(ours)} here, {Brief(theirs)} stored ({path})");
                }
            }
        }

        public List<Parting> Parted()
        {
            lock (gate)
                return [.. parted.Values.OrderByDescending(parting => parting.Count)];
        }

        static string Brief(JToken? value) =>
            value?.ToString(Formatting.None) is { } text ? (text.Length > 80 ? text[..80] + "..." : text) : "nothing";
    }
}
