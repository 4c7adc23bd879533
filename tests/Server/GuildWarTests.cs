using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Guilds;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.Server.Worlds;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Server;

public sealed class GuildWarTests : ServerFixture
{
    /// <summary>Thursday 05:00 UTC after the fixture's Wednesday: a preparation starts.</summary>
    private static readonly DateTimeOffset Thursday = new(2026, 12, 3, 5, 0, 0, TimeSpan.Zero);

    private static readonly DateTimeOffset Friday = Thursday.AddDays(1);

    private static readonly DateTimeOffset Saturday = Thursday.AddDays(2);

    [Fact]
    public async Task TwoGuildsPrepareFightAndAreScoredAndRanked()
    {
        var (red, redGuild) = await FoundGuildAsync("Reds");
        var (blue, blueGuild) = await FoundGuildAsync("Blues");
        Assert.Equal((null, null), await WarOfAsync(blue));

        Time.SetUtcNow(Thursday.AddMinutes(1));
        var (own, opponent) = await WarOfAsync(red);
        Assert.Equal((redGuild, blueGuild, GuildWarState.Defense), (own!.GuildId, own.OpponentGuildId, own.State));
        Assert.Equal((blueGuild, own.Season), (opponent!.GuildId, opponent.Season));

        await DefendAsync(blue, GuildWarBuildingType.Gate);
        var gate = Building((await WarOfAsync(red)).Opponent!, GuildWarBuildingType.Gate);
        Assert.Equal((blue.GameId, false, 5), (gate.Defender, gate.Deploying, gate.Heroes!.Count));
        Assert.Equal(GuildWarCode.DefenseState, (await AttackAsync(red, GuildWarBuildingType.Gate)).Code);

        Time.SetUtcNow(Friday.AddMinutes(1));
        Assert.Equal(GuildWarState.Offense, (await WarOfAsync(red)).Own!.State);
        Assert.Equal(GuildWarCode.OffenseState, (await BeginDefenseAsync(red, GuildWarBuildingType.Hall)).Code);
        Assert.Equal(GuildWarCode.InvalidBuilding, (await AttackAsync(red, GuildWarBuildingType.Center)).Code);

        var (code, bundle) = await AttackAsync(red, GuildWarBuildingType.Gate);
        Assert.Equal(GuildWarCode.Ok, code);
        Assert.NotNull(bundle);
        Assert.Equal(red.GameId, Building((await WarOfAsync(blue)).Own!, GuildWarBuildingType.Gate).Attacker);
        await PlayRoomAsync(red);
        var log = Assert.Single(await red.AskAsync<List<GuildWarBattleLog>>("GetGuildWarBattleLog", redGuild));
        Assert.Equal((red.GameId, blue.GameId, GuildWarBuildingType.Gate), (log.Attacker, log.Defender, log.Building));
        Assert.NotNull(log.Room);
        gate = Building((await WarOfAsync(blue)).Own!, GuildWarBuildingType.Gate);
        Assert.Equal(("", log.Win ? 2 : 3), (gate.Attacker, gate.DefenseCount));

        // A piece of conquest makes the third symbol; the sure win spends all three, once a day.
        Assert.Equal(
            GuildWarCode.SymbolOfConquestNotEnough,
            (await AttackAsync(red, GuildWarBuildingType.Gate, true)).Code
        );
        await ArrangeAsync(red, game => game.TryAddItem(new PieceOfConquest(1), ItemState.Bag));
        await red.RunAsync("UseGuildCurrencyItem", new PieceOfConquest(1));
        Assert.Equal(3, red.Game.GetCurrencyCount<SymbolOfConquest>());
        var defences = gate.DefenseCount;
        Assert.Equal(GuildWarCode.Ok, (await AttackAsync(red, GuildWarBuildingType.Gate, forceWin: true)).Code);
        Assert.Equal(0, red.Game.GetCurrencyCount<SymbolOfConquest>());
        gate = Building((await WarOfAsync(blue)).Own!, GuildWarBuildingType.Gate);
        Assert.Equal(defences - 1, gate.DefenseCount);
        await ArrangeAsync(red, game => game.TryAddItem(new SymbolOfConquest(3), ItemState.Bag));
        Assert.Equal(GuildWarCode.ForceWinPendingTime, (await AttackAsync(red, GuildWarBuildingType.Gate, true)).Code);
        var logs = await blue.AskAsync<List<GuildWarBattleLog>>("GetGuildWarBattleLog", blueGuild);
        Assert.Equal((2, true, null), (logs.Count, logs[1].ForceWin, logs[1].Room));
        Assert.Empty(await blue.AskAsync<List<GuildWarBattleLog>>("GetGuildWarBattleLog", redGuild));

        // The next preparation scores the war, ranks the guilds and pairs them again, the defence kept.
        var score = GuildWars.ScoreAgainst((await WarOfAsync(blue)).Own!);
        Time.SetUtcNow(Saturday.AddMinutes(1));
        // The history also holds the war against the server's guild, which the first guild met before the second came.
        var history = await red.AskAsync<List<GuildWarResult>>("GetGuildWarHistory", redGuild);
        var result = history[0];
        Assert.Equal(2, history.Count);
        Assert.Equal((own.Season, $"{score}", "0"), (result.Season, result.Score, result.OpponentScore));
        var previous = await blue.AskAsync<GuildWarResult>("GetPreviousGuildWarResult", blueGuild);
        Assert.Equal((own.Season, "0", $"{score}"), (previous.Season, previous.Score, previous.OpponentScore));
        var ranked = Assert.Single(await red.AskAsync<List<GuildRanker>>("GetGuildWarRankerList", 0, 29));
        Assert.Equal((redGuild, score * 3L, 1L), (ranked.GuildId, ranked.Honor, ranked.Rank));
        Assert.Equal(0, (await red.AskAsync<GuildRanker>("GetGuildWarRanker", blueGuild)).Rank);
        var next = (await WarOfAsync(red)).Opponent!;
        Assert.Equal((own.Season + 1, GuildWarState.Defense), (next.Season, next.State));
        Assert.Equal(
            (3, blue.GameId),
            (Building(next, GuildWarBuildingType.Gate).DefenseCount, Building(next, GuildWarBuildingType.Gate).Defender)
        );

        // The first guild's members claim the reward of its place once.
        Assert.NotNull(await red.AskAsync<RankBase?>("GetPreviousRankBase", RankType.GuildWar));
        Assert.Null(await blue.AskAsync<RankBase?>("GetPreviousRankBase", RankType.GuildWar));
        var before = Holdings(red.Game);
        await red.RunAsync("GetRankReward", RankType.GuildWar);
        Assert.NotEqual(before, Holdings(red.Game));
        before = Holdings(red.Game);
        await red.RunAsync("GetRankReward", RankType.GuildWar);
        Assert.Equal(before, Holdings(red.Game));
    }

    [Fact]
    public async Task AGuildLeftOverMeetsAGuildOfTheServerAndScoresAgainstIt()
    {
        var (lone, loneGuild) = await FoundGuildAsync("Lonely");
        Time.SetUtcNow(Friday.AddMinutes(1));
        var (own, rival) = await WarOfAsync(lone);
        Assert.Equal((rival!.GuildId, loneGuild), (own!.OpponentGuildId, rival.OpponentGuildId));
        Assert.Equal(GuildWars.ServerMadeName, rival.GuildName);
        Assert.False(Guilds.IsValidName(rival.GuildName));

        Assert.Equal(GuildWarCode.Ok, (await AttackAsync(lone, GuildWarBuildingType.Gate)).Code);
        await PlayRoomAsync(lone);
        var gate = Building((await WarOfAsync(lone)).Opponent!, GuildWarBuildingType.Gate);
        Assert.Equal((2, ""), (gate.DefenseCount, gate.Attacker));

        Time.SetUtcNow(Saturday.AddMinutes(1));
        var result = await lone.AskAsync<GuildWarResult>("GetPreviousGuildWarResult", loneGuild);
        Assert.Equal((GuildWars.ServerMadeName, $"{GuildWars.DefenseScore}"), (result.OpponentGuildName, result.Score));
        Assert.Equal(0, (await lone.AskAsync<GuildWarResult>("GetPreviousGuildWarResult", "nothing")).Season);
    }

    // ---- steps ----

    private async Task<(BarePlayer Master, string GuildId)> FoundGuildAsync(string name)
    {
        var master = await JoinAsync();
        var (error, bundle) = await master.AskAsync<(GuildError, PayloadBundle?)>(
            "CreateGuild",
            name,
            0,
            0,
            GuildJoinType.AutoApproval,
            ""
        );
        Assert.Equal(GuildError.Ok, error);
        await ArrangeAsync(master, ReadyForWar);
        var guild = await master.AskAsync<(Guild Guild, GuildWar? Own, GuildWar? Opponent, PayloadBundle? Bundle)>(
            "GetGuild"
        );
        return (master, guild.Guild.GuildId);
    }

    /// <summary>Five heroes ready on each side of the war, and symbols to spend.</summary>
    private static void ReadyForWar(Game game)
    {
        foreach (var mode in new[] { DungeonType.GuildWarDefense, DungeonType.GuildWarOffense })
        {
            foreach (var info in game.GetHeroInfos(mode).Take(DeckStateExtensions.BattleStates.Length))
            {
                info.SetDeckState(DeckState.Pile);
            }
        }
    }

    private static async Task<(GuildWar? Own, GuildWar? Opponent)> WarOfAsync(BarePlayer player) =>
        await player.AskAsync<(GuildWar?, GuildWar?)>("GetGuildWar");

    private static GuildWarBuilding Building(GuildWar war, GuildWarBuildingType type) =>
        war.Buildings.Single(building => building.Type == type);

    private static async Task<(GuildWarCode Code, PayloadBundle? Bundle)> BeginDefenseAsync(
        BarePlayer player,
        GuildWarBuildingType type
    ) => await ReplayAsync(player, await player.AskAsync<(GuildWarCode, PayloadBundle?)>("BeginDefenseBuilding", type));

    private static async Task<(GuildWarCode Code, PayloadBundle? Bundle)> AttackAsync(
        BarePlayer player,
        GuildWarBuildingType type,
        bool forceWin = false
    ) =>
        await ReplayAsync(
            player,
            await player.AskAsync<(GuildWarCode, PayloadBundle?)>("BeginOffenseBuilding", type, false, forceWin)
        );

    private static Task<(GuildWarCode, PayloadBundle?)> ReplayAsync(
        BarePlayer player,
        (GuildWarCode Code, PayloadBundle? Bundle) answer
    )
    {
        if (answer.Bundle is { } bundle)
        {
            Assert.True(player.Game.ExecutePayloadBundle(bundle, executesPayloads: true));
        }

        return Task.FromResult(answer);
    }

    /// <summary>Opens the placement, puts the first five cards on the field and confirms.</summary>
    private static async Task DefendAsync(BarePlayer player, GuildWarBuildingType type)
    {
        Assert.Equal(GuildWarCode.Ok, (await BeginDefenseAsync(player, type)).Code);
        await PlaceTeamAsync(player, DungeonType.GuildWarDefense);
        await PlayRoomAsync(player);
    }

    private static async Task PlaceTeamAsync(BarePlayer player, DungeonType mode)
    {
        var cards = player
            .Game.GetItemInfos()
            .Where(info => info.Item is HeroCard && info.HasState(mode.GetDefaultItemState()))
            .ToList();
        foreach (var (card, slot) in cards.Zip(DeckStateExtensions.BattleStates))
        {
            await player.RunAsync("DeployHeroInBattle", mode, slot, card.Key);
        }
    }

    /// <summary>Lets every step of the recorded room choose by itself until the room is left.</summary>
    private static async Task PlayRoomAsync(BarePlayer player)
    {
        for (var step = 0; step < 20 && player.Game.Dungeon.GetCurrentRecordedRoom() is { } room; step++)
        {
            if (room.State == Model.Dungeons.RoomState.Open && room.GetCurrentDecision() is { } decision)
            {
                await player.RunAsync("DecideInRoom", room.Key, decision.Id, Model.Decisions.IDecision.AutoIndex);
            }
            else
            {
                await player.RunAsync("LeaveRoom", room.Key, -1);
            }
        }
    }
}
