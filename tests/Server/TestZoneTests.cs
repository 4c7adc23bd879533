using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Guilds;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;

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

    [Fact]
    public async Task AGuildsRunningBuffEndsWithinAMinuteOrAtOnce()
    {
        await StartAsync(isTestZone: true);
        var master = await JoinAsync();
        var (error, _) = await master.AskAsync<(GuildError, PayloadBundle?)>(
            "CreateGuild",
            "Testers",
            0,
            0,
            GuildJoinType.AutoApproval,
            ""
        );
        Assert.Equal(GuildError.Ok, error);
        var buffs = DataBase
            .Instance.BuffBases.Values.Where(record => record.Type == BuffType.Dungeon)
            .Take(2)
            .ToList();
        Assert.False(await master.AskAsync<bool>("RemoveGuildBuffTest", buffs[0].Code));

        foreach (var buff in buffs)
        {
            for (var given = 0L; given < buff.Cost; given += 1000)
            {
                Assert.True(await master.AskAsync<bool>("AddGuildPointTest", 1000));
            }

            Assert.Equal(GuildError.Ok, await master.AskAsync<GuildError>("BuyGuildBuff", buff.Code));
        }

        Assert.True(await master.AskAsync<bool>("ShutdownGuildBuffInMinuteTest", buffs[0].Code));
        Assert.True(await master.AskAsync<bool>("RemoveGuildBuffTest", buffs[1].Code));
        Assert.False(await master.AskAsync<bool>("RemoveGuildBuffTest", buffs[1].Code));
        var data = (
            await master.AskAsync<(Guild Guild, GuildWar? Own, GuildWar? Opponent, PayloadBundle? Bundle)>("GetGuild")
        )
            .Guild
            .Data;
        Assert.Equal(Time.GetUtcNow().UtcDateTime.AddMinutes(1), data.Buff[buffs[0].Code].EndTime);
        Assert.False(data.Buff.ContainsKey(buffs[1].Code));
    }
}
