using Vantrel.Network.Hubs;
using Vantrel.Server;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Tests.Server;

public sealed class ReadAheadTests : ServerFixture
{
    [Fact]
    public async Task TheOneStoredGameIsReadAsTheServerStartsAndStaysAsItWasStored()
    {
        var player = await JoinAsync();
        await player.RunAsync("SetNickName", "Early");
        await StopAsync();
        var stored = DataBase.SerializeToJson(StoredGame.Read(Folder, player.GameId, Database));

        await StartAsync(isTestZone: true);
        Assert.Equal(player.GameId, await Server.ReadAhead);
        Assert.Equal(stored, DataBase.SerializeToJson(StoredGame.Read(Folder, player.GameId, Database)));
        var again = await JoinAsync(player);
        Assert.Equal("Early", again.Game.User.NickName);

        // Of several games, none is read ahead: which logs in first is not known.
        await JoinAsync();
        await StartAsync(isTestZone: true);
        Assert.Null(await Server.ReadAhead);
    }

    /// <summary>
    /// The login seats the game read ahead, and the document that follows is made from it: that document is the very
    /// text that reading and preparing the stored game afresh gives, bundles after the snapshot and all.
    /// </summary>
    [Fact]
    public async Task TheDocumentAfterALoginOnTheGameReadAheadIsTheOneAFreshLoadGives()
    {
        // On the test's clock, so that the day has not turned between the last store and the login: a new day
        // draws the day's quests afresh, and two loads would draw them apart.
        var clockFile = Path.Combine(Folder, "clock");
        await File.WriteAllTextAsync(clockFile, Time.GetUtcNow().UtcDateTime.ToString("O"));
        var server = await StartProcessAsync(isTestZone: true, clockFile);
        var player = await JoinAsync();
        // A member's guild quests are drawn once a day: a game that has none draws them at every load.
        await Guilders.FoundAsync(player, "Readers");
        await player.FetchGameAsync();
        for (var step = 0; step < 5; step++)
            await player.PlayStepAsync();
        server.Kill();
        using (var store = new Store(Folder))
            Assert.NotEmpty(new SavedGames(store).Read(player.GameId).Bundles);

        Time.Advance(TimeSpan.FromMinutes(1));
        await StartAsync(isTestZone: true);
        Assert.Equal(player.GameId, await Server.ReadAhead);
        var readAhead = Service<SavedGames>().Ahead.KeptGame;
        var back = await ConnectAsync(player);
        await back.LogInAsync(nameof(ILoginHub.LoadGame));
        var seated = await Service<PlayerRegistry>().Find(player.Guest.UserId)!.Inspect(game => game);
        Assert.NotNull(readAhead);
        Assert.Same(readAhead, seated);

        // Read beside the seated game, with nothing stored: what the document's request read and prepared before.
        var fresh = FreshDocument(player);
        Assert.Equal(Text(fresh), Text(FreshDocument(player)));
        var sent = await back.AskAsync<byte[]>(nameof(IGameHub.GetGame));
        Assert.Equal(Text(fresh), Text(sent));

        // And the stored game is that document, as before.
        using var after = new Store(Folder);
        var written = new SavedGames(after).Read(player.GameId);
        Assert.Equal((Text(sent), 0), (Text(written.Snapshot), written.Bundles.Count));
    }

    /// <summary>A change stored after the read ahead, or after the login, is in the game that the player is then sent.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AChangeStoredAfterTheReadAheadIsNeverLost(bool isBeforeTheLogin)
    {
        var player = await JoinAsync();
        await StopAsync();
        await StartAsync(isTestZone: true);
        Assert.Equal(player.GameId, await Server.ReadAhead);

        var back = await ConnectAsync(player);
        if (isBeforeTheLogin)
            Change();
        await back.LogInAsync(nameof(ILoginHub.LoadGame));
        if (isBeforeTheLogin)
            Assert.True(await Service<PlayerRegistry>().Find(player.Guest.UserId)!.Inspect(HasChange));
        else
            Change();

        await back.FetchGameAsync();
        Assert.True(HasChange(back.Game));

        void Change()
        {
            using var clock = Clock.Use(Time);
            StoredGame.Edit(
                Folder,
                player.GameId,
                game => game.Statistics.Tutorials.Add(TutorialCode.DragEquip, Clock.Now)
            );
        }

        static bool HasChange(Game? game) => game!.Statistics.Tutorials.ContainsKey(TutorialCode.DragEquip);
    }

    private byte[] FreshDocument(BarePlayer player) =>
        Service<ModelScope>().Run(() => Blob.Pack(LiveGame.Load(player.Guest.UserId, Service<SharedWorld>()).Game));

    private static string Text(byte[] zipped) => Encoding.UTF8.GetString(Blob.Unzip(zipped));
}
