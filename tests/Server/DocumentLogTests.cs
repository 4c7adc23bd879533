using Newtonsoft.Json.Linq;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Network.Hubs;
using Vantrel.Server.Players;
using Vantrel.Server.Storage;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Server;

/// <summary>A game is stored as a snapshot and the bundles after it; replayed, they must give the live document.</summary>
public sealed class DocumentLogTests : ServerFixture
{
    [Fact]
    public async Task TheLogReplayedOverItsSnapshotIsTheLiveDocumentThroughoutRandomPlay()
    {
        const int Operations = 1500;
        const int ComparedEvery = 5;
        var random = new Random(18);
        var player = await JoinAsync();
        var parted = new Dictionary<string, int>();
        var replayed = 0;
        for (var done = 1; done <= Operations; done++)
        {
            switch (random.Next(20))
            {
                case 0:
                    Time.Advance(TimeSpan.FromMinutes(random.Next(1, 600)));
                    await player.RunAsync(nameof(IGameHub.UpdateGameHeartBeat), false);
                    break;
                case 1:
                    await player.RunAsync(nameof(IGameHub.UpdateGameHeartBeat), false);
                    break;
                case 2:
                    await player.RunAsync(
                        nameof(IWorldHub.SetSettingProperty),
                        nameof(Settings.PvpRoomPush),
                        done % 2 == 0
                    );
                    break;
                default:
                    Time.Advance(TimeSpan.FromSeconds(random.Next(1, 30)));
                    await player.PlayStepAsync();
                    break;
            }

            if (done % ComparedEvery == 0)
                replayed += await CompareAsync(player, parted);
        }

        // Most comparisons replay bundles over a snapshot, rather than read a snapshot alone.
        Assert.InRange(replayed, Operations, int.MaxValue);
        Assert.True(
            parted.Count == 0,
            "Parted from the live document: "
                + string.Join(", ", parted.Select(entry => $"{entry.Key} ({entry.Value})"))
        );
    }

    /// <summary>Counts each field in which the stored game parts from the live one, and says how many bundles it replayed.</summary>
    private async Task<int> CompareAsync(BarePlayer player, Dictionary<string, int> parted)
    {
        var live = await Service<PlayerRegistry>().Find(player.Guest.UserId)!.Inspect(game => Json(game!));
        using var store = new Store(Folder);
        var stored = new SavedGames(store).Read(player.GameId);
        foreach (var path in Differences(live, Json(stored.Replay())))
            parted[path] = parted.GetValueOrDefault(path) + 1;
        return stored.Bundles.Count;
    }

    /// <summary>
    /// The document as JSON, but for the changes of the last bundle: a load begins a bundle of its own, so only
    /// that bundle's number and name are ever read again.
    /// </summary>
    private static JObject Json(Game game)
    {
        var json = JObject.Parse(DataBase.SerializeToJson(game));
        var last = (JObject)json[nameof(Game.LastPayloadBundle)]!;
        last.Remove("Payloads");
        last.Remove("Results");
        return json;
    }

    private static IEnumerable<string> Differences(JToken? live, JToken? replayed) =>
        (live, replayed) switch
        {
            _ when JToken.DeepEquals(live, replayed) => [],
            (JObject left, JObject right) => left.Properties()
                .Select(property => property.Name)
                .Union(right.Properties().Select(property => property.Name))
                .SelectMany(name => Differences(left[name], right[name])),
            (JArray left, JArray right) when left.Count == right.Count => left.Zip(right, Differences)
                .SelectMany(found => found),
            _ => [(live ?? replayed)!.Path],
        };
}
