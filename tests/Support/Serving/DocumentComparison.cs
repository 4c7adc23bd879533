using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using Vantrel.Desktop.Serving;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Network.Hubs;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Support.Serving;

/// <summary>
/// Plays a seeded run of operations against a server in a process of its own, replaying each bundle into a copy of
/// the document as the client does, and after each bundle compares that copy with the one the server stored, field
/// by field. Fields that only the server reads are passed over; every other difference is counted by its path.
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
    ];

    public sealed record Outcome(int Operations, IReadOnlyDictionary<string, int> Parted, TimeSpan Duration);

    public static async Task<Outcome> RunAsync(string folder, int operations, int seed, Action<string>? progress = null)
    {
        var random = new Random(seed);
        var parted = new Dictionary<string, int>();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        using var server = LocalServer.Start(folder, isTestZone: true);
        await using var player = await BarePlayer.JoinAsync(server.Address);
        using var stored = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(folder, Store.FileName),
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString()
        );
        stored.Open();
        for (var done = 0; done < operations; done++)
        {
            await (
                random.Next(10) switch
                {
                    0 => player.RunAsync(nameof(IGameHub.UpdateGameHeartBeat), false),
                    _ => player.PlayStepAsync(),
                }
            );
            foreach (var path in Differences(Json(player.Game), Json(Read(stored, player.GameId))))
            {
                var general = Indexes().Replace(path, "[*]");
                parted[general] = parted.GetValueOrDefault(general) + 1;
            }

            if ((done + 1) % 1000 == 0)
                progress?.Invoke($"{done + 1} operations, {parted.Count} fields parted so far.");
        }

        return new Outcome(operations, parted, watch.Elapsed);
    }

    /// <summary>The document as the server stored it, read beside the running server.</summary>
    static Game Read(SqliteConnection stored, string gameId) =>
        SavedGames.Read((sql, read) => StoredGame.Query(stored, sql, read), gameId).Replay();

    static JToken Json(Game game) => JToken.Parse(DataBase.SerializeToJson(game));

    static IEnumerable<string> Differences(JToken? ours, JToken? theirs) =>
        (ours, theirs) switch
        {
            _ when JToken.DeepEquals(ours, theirs) => [],
            _ when IsServerOnly((ours ?? theirs)!.Path) => [],
            (JObject left, JObject right) => left.Properties()
                .Select(property => property.Name)
                .Union(right.Properties().Select(property => property.Name))
                .SelectMany(name => Differences(left[name], right[name])),
            (JArray left, JArray right) when left.Count == right.Count => left.Zip(right, Differences)
                .SelectMany(found => found),
            _ => [(ours ?? theirs)!.Path],
        };

    /// <summary>A name with a dot is one field of the document; a name without one, that field of any record.</summary>
    static bool IsServerOnly(string path) =>
        ServerOnly.Any(name =>
            path == name || (!name.Contains('.') && path.EndsWith("." + name, StringComparison.Ordinal))
        );

    /// <summary>List places, and the keys of rooms and of items, which differ from run to run.</summary>
    [GeneratedRegex(@"\[[^\]]*\]|(?<=\.)[0-9][0-9,]*(?=\.|\[|$)|(?<=\.)[0-9A-Za-z_-]{16,}")]
    private static partial Regex Indexes();
}
