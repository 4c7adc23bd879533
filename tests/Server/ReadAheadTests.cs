using Vantrel.Model;
using Vantrel.Tests.Support.Serving;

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
}
