using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Vantrel.Common;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

/// <summary>A game is stored as a snapshot and the bundles after it; replayed, they must give the live document.</summary>
public sealed partial class DocumentLogTests : ServerFixture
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
    /// <summary>A file of the servers before the log holds whole documents alone; it loads, and its games play on.</summary>
    [Fact]
    public async Task AFileOfWholeDocumentsWithoutALogLoadsAndPlaysOn()
    {
        var player = await JoinAsync();
        for (var step = 0; step < 10; step++)
            await player.PlayStepAsync();
        await StopAsync();
        using (var earlier = new Store(Folder))
            earlier.Execute($"DROP TABLE bundles");

        await StartAsync(isTestZone: true);
        var again = await JoinAsync(player);
        Assert.Equal(
            (player.Game.Dungeon.CurrentRoomKey, player.Game.Currencies.Count),
            (again.Game.Dungeon.CurrentRoomKey, again.Game.Currencies.Count)
        );
        for (var step = 0; step < 10; step++)
            await again.PlayStepAsync();

        using var store = new Store(Folder);
        var stored = new SavedGames(store).Read(again.GameId);
        Assert.Equal(10, stored.Bundles.Count);
        Assert.Equal(again.Game.PayloadId, stored.Replay().PayloadId);
    }

    /// <summary>
    /// The snapshot and the bundles are read object by object as they come, since the server's writer puts each "$type"
    /// first; they must give what the shared settings give, and a text where a "$type" stands later is still read.
    /// </summary>
    [Fact]
    public async Task AStoredGameReadsInOrderAsTheSharedSettingsReadIt()
    {
        var player = await JoinAsync();
        for (var step = 0; step < 40; step++)
            await player.PlayStepAsync();
        using var store = new Store(Folder);
        var stored = new SavedGames(store).Read(player.GameId);
        Assert.NotEmpty(stored.Bundles);

        var snapshot = Encoding.UTF8.GetString(Blob.Unzip(stored.Snapshot));
        Assert.True(DataBase.ReadsInOrder(snapshot));
        Assert.Equal(
            DataBase.SerializeToJson(DataBase.DeserializeFromJson<Game>(snapshot)),
            DataBase.SerializeToJson(DataBase.DeserializeWhereTypesStandFirst<Game>(snapshot))
        );
        foreach (var (bundle, _) in stored.Bundles)
        {
            var text = Encoding.UTF8.GetString(Blob.Unzip(bundle));
            Assert.True(DataBase.ReadsInOrder(text));
            Assert.Equal(
                DataBase.SerializeToJson(DataBase.DeserializeFromJson<PayloadBundle>(text)),
                DataBase.SerializeToJson(DataBase.DeserializeWhereTypesStandFirst<PayloadBundle>(text))
            );
        }

        // The same game, its snapshot's "$type" names each moved behind the member that followed it.
        var replayed = DataBase.SerializeToJson(stored.Replay());
        var late = LateType().Replace(snapshot, "{${member},${type},");
        Assert.NotEqual(snapshot, late);
        Assert.False(DataBase.ReadsInOrder(late));
        var reordered = stored with { Snapshot = CoreZip.Zip(late) };
        Assert.Equal(replayed, DataBase.SerializeToJson(reordered.Replay()));
    }

    /// <summary>A log with a bundle missing cannot give the game that was answered, so it is not read as if it could.</summary>
    [Fact]
    public async Task ALogWithABundleMissingIsRefusedAndKept()
    {
        var server = await StartProcessAsync(isTestZone: true);
        var player = await JoinAsync();
        for (var step = 0; step < 5; step++)
            await player.PlayStepAsync();
        server.Kill();
        using (var store = new Store(Folder))
        {
            var missing = store.QueryNumber($"SELECT min(bundle_id) + 2 FROM bundles WHERE game_id = {player.GameId}");
            store.Execute($"DELETE FROM bundles WHERE bundle_id = {missing}");
            Assert.Throws<InvalidDataException>(() => new SavedGames(store).ReadGame(player.GameId));
        }

        await StartAsync(isTestZone: true);
        var (status, _, reason) = await (await ConnectAsync(player)).LogInAsync("LoadGame");
        Assert.Equal((HubStatusCode.BannedUser, 1000), (status, reason));
        await StopAsync();
        using var kept = new Store(Folder);
        Assert.Equal(4, new SavedGames(kept).Read(player.GameId).Bundles.Count);
    }

    private async Task<int> CompareAsync(BarePlayer player, Dictionary<string, int> parted)
    {
        var live = await Service<PlayerRegistry>().Find(player.Guest.UserId)!.Inspect(game => Json(game!));
        using var store = new Store(Folder);
        var stored = new SavedGames(store).Read(player.GameId);
        foreach (var (path, _, _) in DocumentDifference.All(live, Json(stored.Replay())))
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

    /// <summary>An object's "$type" and the plain member after it, from the opening brace on.</summary>
    [GeneratedRegex("""\{\s*(?<type>"\$type":\s*"\w+"),\s*(?<member>"\w+":\s*[^,{}\[\]"]+),""")]
    private static partial Regex LateType();
}
