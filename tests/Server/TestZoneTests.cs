namespace Vantrel.Tests.Server;

/// <summary>What a test account may do with the games of others.</summary>
public sealed class TestZoneTests : ServerFixture
{
    public override Task InitializeAsync() => StartAsync(isTestZone: false);

    [Fact]
    public async Task ATestAccountTakesACopyOfAnotherTestersGameButNeverOfAnOrdinaryPlayers()
    {
        var ordinary = await JoinAsync();
        await ordinary.PlayStepAsync();
        var (ordinaryId, ordinaryName) = (ordinary.GameId, ordinary.Game.User.NickName);

        await StartAsync(isTestZone: true);
        var tester = await JoinAsync();
        var other = await JoinAsync();
        for (var step = 0; step < 6; step++)
        {
            await other.PlayStepAsync();
        }

        Assert.False(await tester.AskAsync<bool>("LoadGameTest", ordinaryName));
        Assert.False(await tester.AskAsync<bool>("LoadGameTest", ordinaryId));
        Assert.False(await tester.AskAsync<bool>("LoadGameTest", "nobody at all"));
        Assert.True(await tester.AskAsync<bool>("LoadGameTest", other.Game.User.NickName));

        var copy = await JoinAsync(tester);
        Assert.Equal((tester.GameId, tester.Game.User.NickName), (copy.GameId, copy.Game.User.NickName));
        Assert.Equal(Holdings(other.Game), Holdings(copy.Game));
        Assert.Equal(other.Game.Dungeon.GetCurrentRoom()?.Key, copy.Game.Dungeon.GetCurrentRoom()?.Key);
    }
}
