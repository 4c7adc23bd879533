using System.Data;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Network;
using Vantrel.Server;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Tests.Server;

public class GuildTests : ServerFixture
{
    [StoreFact]
    public async Task AGuildIsFoundedFoundJoinedAndLeftWithTheWaitAfterLeaving()
    {
        var (master, applicant) = (await JoinAsync(), await JoinAsync());
        var none = await GetGuildAsync(applicant);
        Assert.Equal((false, 0, 0), (none.IsInGuild, none.Members!.Count, none.JoinRequests!.Count));
        Assert.NotNull(none.Data);

        var guildId = await FoundAsync(master, "Ravens", GuildJoinType.ManualApproval);
        Assert.Equal(GuildError.DuplicatedName, await CreateAsync(applicant, "RAVENS"));

        Assert.Equal(GuildError.InvalidCondition, await JoinGuildAsync(applicant, guildId));
        await ArrangeAsync(applicant, game => game.Statistics.UnlockedDifficult = Guilds.RequiredDifficulty);
        var found = await applicant.AskAsync<List<Guild>>("SearchGuild", "aven");
        Assert.Equal(guildId, found.Single().GuildId);
        Assert.Empty(await applicant.AskAsync<List<Guild>>("SearchGuild", "%"));

        Assert.Equal(GuildError.Ok, await JoinGuildAsync(applicant, guildId));
        Assert.Equal(GuildError.DuplicatedRequest, await JoinGuildAsync(applicant, guildId));
        Assert.Equal(
            applicant.GameId,
            (await NextGuildPushAsync(master, guild => guild.JoinRequests is [_])).JoinRequests![0].GameId
        );
        Assert.Equal(guildId, (await GetGuildAsync(applicant)).JoinRequests!.Single().GuildId);
        Assert.Equal(guildId, (await applicant.AskAsync<List<Guild>>("ListJoinRequests")).Single().GuildId);

        // Only the master approves, and only for the guild that is the master's.
        Assert.Equal(
            GuildError.NotGuildMember,
            await ChangeAsync(applicant, "ApproveJoinRequest", guildId, applicant.GameId)
        );
        Assert.Equal(GuildError.Ok, await ChangeAsync(master, "ApproveJoinRequest", guildId, applicant.GameId));
        var joined = await NextGuildPushAsync(applicant, guild => guild.IsInGuild);
        Assert.Equal((guildId, 2, 0), (joined.GuildId, joined.Members!.Count, joined.JoinRequests!.Count));
        Assert.True(joined.Members.Single(member => member.GameId == master.GameId).IsOnline);

        Assert.Equal(
            GuildError.NoPermission,
            await ChangeAsync(applicant, "ChangeGuildJoinType", guildId, GuildJoinType.AutoApproval)
        );
        Assert.Equal(GuildError.GuildMemberExists, (await OutAsync(master, guildId)).Error);

        var (left, seen) = await OutAsync(applicant, guildId);
        Assert.Equal((GuildError.Ok, false), (left, seen!.IsInGuild));
        Assert.Equal(GuildError.PendingTime, await JoinGuildAsync(applicant, guildId));
        Time.Advance(Guilds.DepartureWait + TimeSpan.FromMinutes(1));
        Assert.Equal(GuildError.Ok, await JoinGuildAsync(applicant, guildId));
        Assert.Equal(GuildError.Ok, await ChangeAsync(master, "ApproveJoinRequest", guildId, applicant.GameId));

        // Handing over makes the master a member, who may then leave.
        Assert.Equal(GuildError.CannotYourself, await ChangeAsync(master, "ChangeGuildMaster", guildId, master.GameId));
        Assert.Equal(GuildError.Ok, await ChangeAsync(master, "ChangeGuildMaster", guildId, applicant.GameId));
        Assert.Equal(GuildError.Ok, await ChangeAsync(applicant, "BanGuildMember", guildId, master.GameId));
        Assert.False((await GetGuildAsync(master)).IsInGuild);
        Assert.Equal(GuildError.Ok, (await OutAsync(applicant, guildId)).Error);
        var gone = await applicant.AskAsync<Guild>("InfoGuild", guildId);
        Assert.Equal((false, 0), (gone.IsInGuild, gone.Members!.Count));
        Assert.Empty(await master.AskAsync<List<Guild>>("ListGuild"));
    }

    [StoreFact]
    public async Task TheNewsOfEveryKindOfGuildChangeWaitsForItsCommit()
    {
        var (master, applicant) = (await JoinAsync(), await JoinAsync());
        await ArrangeAsync(applicant, game => game.Statistics.UnlockedDifficult = Guilds.RequiredDifficulty);

        // A founding and a request store a bundle after the guild's own transaction; the rest store none.
        var founded = await HeardOnceStoredAsync(
            async () => Assert.Equal(GuildError.Ok, await CreateAsync(master, "Herons", GuildJoinType.ManualApproval)),
            () => NextGuildPushAsync(master, guild => guild.IsInGuild)
        );
        var guildId = founded.GuildId;
        await HeardOnceStoredAsync(
            async () => Assert.Equal(GuildError.Ok, await JoinGuildAsync(applicant, guildId)),
            () => NextGuildPushAsync(master, guild => guild.JoinRequests is [_])
        );
        await HeardOnceStoredAsync(
            async () =>
                Assert.Equal(GuildError.Ok, await ChangeAsync(master, "ApproveJoinRequest", guildId, applicant.GameId)),
            () => NextGuildPushAsync(applicant, guild => guild.IsInGuild)
        );
        await HeardOnceStoredAsync(
            async () =>
                Assert.Equal(GuildError.Ok, await ChangeAsync(master, "ChangeGuildIntroduction", guildId, "Quiet.")),
            () => NextGuildPushAsync(applicant, guild => guild.Introduction == "Quiet.")
        );
        await HeardOnceStoredAsync(
            async () => Assert.Equal(GuildError.Ok, (await OutAsync(applicant, guildId)).Error),
            () => NextGuildPushAsync(master, guild => guild.Members is [_])
        );
    }

    [StoreFact]
    public async Task ANameThatIsNotOnlyLettersOfTheRightWidthIsRefused()
    {
        var player = await JoinAsync();
        string[] names =
        [
            "<b>Ab</b>",
            "Ab\ncd",
            "Ab\u200Bcd",
            "Abc\u202Ed",
            "Abcשלום",
            "Abc1",
            "Ab c",
            "Abc",
            "가",
            "가나다라마바사아자차카",
            new string('a', 10_000),
        ];
        foreach (var name in names)
        {
            Assert.Equal((name, GuildError.InvalidCondition), (name, await CreateAsync(player, name)));
        }

        Assert.False((await GetGuildAsync(player)).IsInGuild);
        Assert.Equal(GuildError.Ok, await CreateAsync(player, "가나다라마바사아자차"));
    }

    [StoreFact]
    public async Task TheTextsAndControlsOfAGuildAreTheMastersAndChecked()
    {
        var (master, other) = (await JoinAsync(), await JoinAsync());
        var guildId = await FoundAsync(master, "가나", GuildJoinType.AutoApproval);
        var otherGuild = await FoundAsync(other, "Owls", GuildJoinType.AutoApproval);

        Assert.Equal(GuildError.Ok, await ChangeAsync(master, "ChangeGuildIntroduction", guildId, "one\r\ntwo\nthree"));
        Assert.Equal("one\ntwo\nthree", (await GetGuildAsync(master)).Introduction);
        foreach (var text in new[] { "a\nb\nc\nd", new string('가', 51), "a\u202Eb", "a\u0007" })
        {
            Assert.Equal(
                GuildError.InvalidCondition,
                await ChangeAsync(master, "ChangeGuildIntroduction", guildId, text)
            );
        }

        Assert.Equal(GuildError.InvalidCondition, await ChangeAsync(master, "ChangeGuildEmblem", guildId, 10, 0));
        Assert.Equal(GuildError.Ok, await ChangeAsync(master, "ChangeGuildEmblem", guildId, 9, 3));
        Assert.Equal(GuildError.GuildIdNotMatch, await ChangeAsync(master, "ChangeGuildEmblem", otherGuild, 1, 1));
        Assert.Equal(GuildError.GuildIdNotMatch, await ChangeAsync(master, "BanGuildMember", otherGuild, other.GameId));
        var guild = await GetGuildAsync(master);
        Assert.Equal((9, 3, "one\ntwo\nthree"), (guild.EmblemMark, guild.EmblemFrame, guild.Introduction));
        Assert.Equal((0, 0), ((await GetGuildAsync(other)).EmblemMark, (await GetGuildAsync(other)).EmblemFrame));
    }

    [StoreFact]
    public async Task AnAutomaticGuildTakesPlayersAtOnceUntilItIsFull()
    {
        var master = await JoinAsync();
        var guildId = await FoundAsync(master, "Larks", GuildJoinType.AutoApproval);
        var joiners = new List<BarePlayer>();
        for (var i = 0; i < Guilds.MaxMembers; i++)
        {
            var joiner = await JoinAsync();
            await ArrangeAsync(joiner, game => game.Statistics.UnlockedDifficult = Guilds.RequiredDifficulty);
            joiners.Add(joiner);
        }

        var answers = await Task.WhenAll(joiners.Select(joiner => JoinGuildAsync(joiner, guildId)));
        Assert.Equal(Guilds.MaxMembers - 1, answers.Count(answer => answer == GuildError.Ok));
        Assert.Equal(GuildError.MaxGuildMember, answers.Single(answer => answer != GuildError.Ok));
        Assert.Equal(Guilds.MaxMembers, (await GetGuildAsync(master)).Members!.Count);
    }

    [StoreFact]
    public async Task TwoMastersApprovingOnePlayerAtOnceLeaveThePlayerInOneGuild()
    {
        var (first, second, applicant) = (await JoinAsync(), await JoinAsync(), await JoinAsync());
        var firstId = await FoundAsync(first, "Herons", GuildJoinType.ManualApproval);
        var secondId = await FoundAsync(second, "Cranes", GuildJoinType.ManualApproval);
        await ArrangeAsync(applicant, game => game.Statistics.UnlockedDifficult = Guilds.RequiredDifficulty);
        Assert.Equal(GuildError.Ok, await JoinGuildAsync(applicant, firstId));
        Assert.Equal(GuildError.Ok, await JoinGuildAsync(applicant, secondId));

        var answers = await Task.WhenAll(
            ChangeAsync(first, "ApproveJoinRequest", firstId, applicant.GameId),
            ChangeAsync(second, "ApproveJoinRequest", secondId, applicant.GameId)
        );
        Assert.Single(answers, GuildError.Ok);
        var counts = new[]
        {
            (await GetGuildAsync(first)).Members!.Count,
            (await GetGuildAsync(second)).Members!.Count,
        };
        Assert.Equal(3, counts.Sum());
        Assert.Empty((await GetGuildAsync(first)).JoinRequests!);
        Assert.Empty((await GetGuildAsync(second)).JoinRequests!);
    }

    [StoreFact]
    public async Task DonationsQuestsAndBuffsFillTheGuildAndItsRanking()
    {
        var master = await JoinAsync();
        var guildId = await FoundAsync(master, "Swans", GuildJoinType.AutoApproval);
        await ArrangeAsync(master, game => game.TryPay(new Diamond(game.GetCurrencyCount<Diamond>())));
        Assert.Equal(GuildError.NotEnoughDiamonds, (await DonateAsync(master, 100)).Error);
        await ArrangeAsync(master, game => game.TryAddItem(new Diamond(1000), ItemState.Bag));
        Assert.Equal(0, (await master.AskAsync<GuildRanker>("GetGuildHonorRanker", guildId)).Rank);

        Assert.Equal(GuildError.InvalidRequest, (await DonateAsync(master, 200)).Error);
        Assert.Equal(GuildError.Ok, (await DonateAsync(master, 100)).Error);
        Assert.Equal(GuildError.Ok, (await DonateAsync(master, 300)).Error);
        var (twice, bundle) = await DonateAsync(master, 100);
        Assert.Equal((GuildError.DonationPendingTime, null), (twice, bundle));
        Assert.Equal(600, master.Game.GetCurrencyCount<Diamond>());
        var guild = await GetGuildAsync(master);
        Assert.Equal(
            (80L, 80L, 80),
            (guild.Honor, guild.Data.GetCurrency("GuildPoint")!.Count, guild.Members![0].Honor)
        );

        // The guild day turns at five in the morning; no urged quest is left to cost honour then.
        var quest = DataBase.Instance.GuildQuestBases.Values.First();
        await ArrangeAsync(master, game => ArrangeQuest(game, quest, finished: false, urged: false));
        Time.Advance(TimeSpan.FromHours(17) + TimeSpan.FromMinutes(1));
        Assert.Equal(GuildError.Ok, (await DonateAsync(master, 100)).Error);
        Assert.Equal(500, StoredGame.Read(Folder, master.GameId, Database).GetCurrencyCount<Diamond>());

        await ArrangeAsync(master, game => ArrangeQuest(game, quest, finished: true, urged: false));
        await master.RunAsync("CompleteGuildQuest", quest.Key);
        await master.RunAsync("CompleteGuildQuest", quest.Key);
        Assert.True(master.Game.GuildQuestScores.Single().IsReceived);
        var afterQuest = await GetGuildAsync(master);
        Assert.Equal(100 + quest.Honor(), afterQuest.Honor);
        Assert.Equal(100 + quest.Honor(), afterQuest.Members![0].Honor);

        await master.RunAsync("RenewGuildQuest");
        Assert.Equal(490, master.Game.GetCurrencyCount<Diamond>());
        Assert.NotEqual(1, master.Game.GuildQuestScores.Count);

        var buff = DataBase.Instance.BuffBases.Values.First(record => record.Type == BuffType.Dungeon);
        Assert.Equal(GuildError.InvalidCondition, await ChangeAsync(master, "BuyGuildBuff", buff.Code));
        var purse = (await GetGuildAsync(master)).Data;
        purse.TryAddItem(new GuildPoint(buff.Cost));
        Service<IStorage>()
            .Execute($"UPDATE guilds SET data = {DataBase.SerializeToJson(purse)} WHERE guild_id = {guildId}");
        Assert.Equal(GuildError.Ok, await ChangeAsync(master, "BuyGuildBuff", buff.Code));
        Assert.Equal(GuildError.InvalidCondition, await ChangeAsync(master, "BuyGuildBuff", buff.Code));
        var bought = (await NextGuildPushAsync(master, _ => true, GuildNotifyType.GuildBuffChanged)).Data;
        Assert.Equal(Time.GetUtcNow().UtcDateTime.AddDays(7), bought.Buff[buff.Code].EndTime);

        var other = await JoinAsync();
        await FoundAsync(other, "Geese", GuildJoinType.AutoApproval);
        var ranking = await master.AskAsync<List<GuildRanker>>("GetGuildHonorRankerList", 0, 29);
        Assert.Equal((guildId, 1L), (ranking.Single().GuildId, ranking.Single().Rank));
    }

    [StoreFact]
    public async Task AMembersBadgeStandsWhereTheHonourRankingPutsItsGuildThroughGiftsAndDisbanding()
    {
        var (master, giver) = (await JoinAsync(), await JoinAsync());
        await ArrangeAsync(master, game => game.TryAddItem(new Diamond(1_000), ItemState.Bag));
        var server = master.Game.User.Server;
        var guilds = Service<Guilds>();
        // Honour and age repeat, so that ties of both are counted; a third have no honour and no place.
        var start = Time.GetUtcNow().UtcDateTime;
        var seeded = Enumerable
            .Range(0, 30)
            .Select(index => ($"seeded{index:D2}", $"Seeded{(char)('a' + index)}"))
            .ToList();
        Service<IStorage>()
            .Transact(() =>
            {
                foreach (var (index, (guildId, name)) in seeded.Index())
                {
                    Guilds.SeedIn(
                        Service<IStorage>(),
                        guildId,
                        server,
                        name,
                        GuildJoinType.ManualApproval,
                        index % 3 * 30,
                        [$"{guildId}-member"],
                        start.AddTicks(index % 4)
                    );
                }
            });
        var guildId = await FoundAsync(master, "Herons", GuildJoinType.AutoApproval);

        void AssertPlacesAgree()
        {
            foreach (
                var (id, member) in seeded
                    .Select(guild => (guild.Item1, $"{guild.Item1}-member"))
                    .Append((guildId, master.GameId))
            )
            {
                Assert.Equal((id, guilds.HonorRanker(id).Rank), (id, guilds.ProfileOf(member).GuildRank));
            }
        }

        AssertPlacesAgree();
        // 20 honour ties the guilds below the seeded 30, then 60 more ties the top ones and passes them by age.
        Assert.Equal(
            GuildError.Ok,
            (await master.AskAsync<(GuildError, PayloadBundle?)>("DonateGuild", Guilds.SmallDonation)).Item1
        );
        AssertPlacesAgree();
        Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(
            GuildError.Ok,
            (await master.AskAsync<(GuildError, PayloadBundle?)>("DonateGuild", Guilds.LargeDonation)).Item1
        );
        AssertPlacesAgree();
        Assert.Equal(GuildError.Ok, (await master.AskAsync<(GuildError, Guild?)>("OutGuild", guildId)).Item1);
        Assert.Equal(0, guilds.ProfileOf(master.GameId).GuildRank);
        AssertPlacesAgree();
    }

    [StoreFact]
    public async Task TheNewsOfAGiftShowsTheGiftWithEveryMembersName()
    {
        var (master, member) = (await JoinAsync(), await JoinAsync());
        await master.RunAsync("SetNickName", "Warden");
        await member.RunAsync("SetNickName", "Giver");
        var guildId = await FoundAsync(master, "Wrens", GuildJoinType.AutoApproval);
        await JoinAndGiveAsync(member, guildId);

        // The news is told once the gift is stored, so it holds the gift; a telling read older would never show it.
        var told = await NextGuildPushAsync(
            master,
            guild => guild.Members!.Exists(entry => entry.GameId == member.GameId && entry.Honor > 0)
        );
        Assert.Equal(
            [("Giver", member.GameId), ("Warden", master.GameId)],
            told.Members!.Select(entry => (entry.NickName, entry.GameId)).Order()
        );
        Assert.True(told.Honor > 0);
    }

    [StoreFact]
    public async Task ABannedMemberWaitsAsAfterLeavingAndKeepsTheDaysDonation()
    {
        var (master, member, other) = (await JoinAsync(), await JoinAsync(), await JoinAsync());
        var guildId = await FoundAsync(master, "Herons", GuildJoinType.AutoApproval);
        var otherGuild = await FoundAsync(other, "Cranes", GuildJoinType.AutoApproval);
        await JoinAndGiveAsync(member, guildId);
        var donated = (await GetGuildAsync(member)).Members!.Single(entry => entry.GameId == member.GameId);

        Assert.Equal(GuildError.Ok, await ChangeAsync(master, "BanGuildMember", guildId, member.GameId));
        Assert.Equal(
            GuildError.NotGuildMember,
            await ChangeAsync(member, "ChangeGuildJoinType", guildId, GuildJoinType.ManualApproval)
        );
        Assert.Equal((GuildError.NotGuildMember, null), await DonateAsync(member, 100));
        Assert.Equal(GuildError.PendingTime, await JoinGuildAsync(member, otherGuild));

        Time.Advance(Guilds.DepartureWait + TimeSpan.FromMinutes(1));
        Assert.Equal(GuildError.Ok, await JoinGuildAsync(member, otherGuild));
        var rejoined = (await GetGuildAsync(member)).Members!.Single(entry => entry.GameId == member.GameId);
        Assert.Equal((donated.LastDonationTime100, 0), (rejoined.LastDonationTime100, rejoined.Honor));
    }

    /// <summary>
    /// A kick waits for the guild's turn, not the giver's, so it may land between the gift's read of the member's row,
    /// which names the guild whose turn it waits for, and its write: the seam takes the giver out of the guild just
    /// after that read.
    /// </summary>
    [StoreFact]
    public async Task AGiverRemovedAfterTheCheckPaysNothingAndIsRefusedAsANonMember()
    {
        var kicking = new KickAfterGiftCheck();
        await StartAsync(isTestZone: true, replacing: kicking.Replace);
        var (master, member) = (await JoinAsync(), await JoinAsync());
        var guildId = await FoundAsync(master, "Larks", GuildJoinType.AutoApproval);
        await JoinAndGiveAsync(member, guildId);

        var diamonds = StoredGame.Read(Folder, member.GameId, Database).GetCurrencyCount<Diamond>();
        kicking.Target = member.GameId;
        Assert.Equal((GuildError.NotGuildMember, null), await DonateAsync(member, 300));
        Assert.Null(kicking.Target);
        Assert.Equal(diamonds, StoredGame.Read(Folder, member.GameId, Database).GetCurrencyCount<Diamond>());
        var guild = await GetGuildAsync(master);
        Assert.Equal((20L, 20L, 1), (guild.Honor, guild.Data.GetCurrency("GuildPoint")!.Count, guild.Members!.Count));

        // The document that paid in memory is dropped for the stored one: the next operation goes on from that, and
        // the player's copy, out of step with the document loaded afresh, fetches it again.
        await member.AskAsync<PayloadBundle>("RenewGuildQuest");
        Assert.Equal(
            diamonds - Guilds.RenewPrice,
            StoredGame.Read(Folder, member.GameId, Database).GetCurrencyCount<Diamond>()
        );
        await member.FetchGameAsync();
        AssertInStep(member);
    }

    [StoreFact]
    public async Task MasterCallsOfABannedADepartedOrAFormerMasterAreRefusedAndChangeNothing()
    {
        var (master, heir, banned, departed, applicant) = (
            await JoinAsync(),
            await JoinAsync(),
            await JoinAsync(),
            await JoinAsync(),
            await JoinAsync()
        );
        var guildId = await FoundAsync(master, "Swifts", GuildJoinType.AutoApproval);
        foreach (var member in new[] { heir, banned, departed, applicant })
        {
            await ArrangeAsync(
                member,
                game =>
                {
                    game.Statistics.UnlockedDifficult = Guilds.RequiredDifficulty;
                    game.TryAddItem(new Diamond(10_000), ItemState.Bag);
                }
            );
        }

        foreach (var member in new[] { heir, banned, departed })
        {
            Assert.Equal(GuildError.Ok, await JoinGuildAsync(member, guildId));
        }

        Assert.Equal(
            GuildError.Ok,
            await ChangeAsync(master, "ChangeGuildJoinType", guildId, GuildJoinType.ManualApproval)
        );
        Assert.Equal(GuildError.Ok, await JoinGuildAsync(applicant, guildId));
        Assert.Equal(GuildError.Ok, await ChangeAsync(master, "BanGuildMember", guildId, banned.GameId));
        Assert.Equal(GuildError.Ok, (await OutAsync(departed, guildId)).Error);
        Assert.Equal(GuildError.Ok, await ChangeAsync(master, "ChangeGuildMaster", guildId, heir.GameId));

        // The purse could pay for a hall buff, so only the caller's place refuses it.
        var buff = DataBase.Instance.BuffBases.Values.First(record => record.Type == BuffType.Dungeon);
        var purse = (await GetGuildAsync(heir)).Data;
        purse.TryAddItem(new GuildPoint(buff.Cost));
        Service<IStorage>()
            .Execute($"UPDATE guilds SET data = {DataBase.SerializeToJson(purse)} WHERE guild_id = {guildId}");
        var before = await GetGuildAsync(heir);

        foreach (var caller in new[] { banned, departed, master })
        {
            (string Method, object?[] Arguments)[] calls =
            [
                ("ChangeGuildEmblem", [guildId, 5, 5]),
                ("ChangeGuildIntroduction", [guildId, "Taken over"]),
                ("ChangeGuildJoinType", [guildId, GuildJoinType.AutoApproval]),
                ("ApproveJoinRequest", [guildId, applicant.GameId]),
                ("RejectJoinRequest", [guildId, applicant.GameId]),
                ("BanGuildMember", [guildId, heir.GameId]),
                ("ChangeGuildMaster", [guildId, caller.GameId]),
                ("BuyGuildBuff", [buff.Code]),
            ];
            foreach (var (method, arguments) in calls)
            {
                var error = await ChangeAsync(caller, method, arguments);
                Assert.True(error != GuildError.Ok, $"{method} by {caller.GameId} was taken");
            }
        }

        var after = await GetGuildAsync(heir);
        Assert.Equal(
            (before.EmblemMark, before.EmblemFrame, before.Introduction, before.JoinType),
            (after.EmblemMark, after.EmblemFrame, after.Introduction, after.JoinType)
        );
        Assert.Equal([applicant.GameId], after.JoinRequests!.Select(request => request.GameId));
        Assert.Equal(
            [(heir.GameId, GuildMemberRole.Master), (master.GameId, GuildMemberRole.Normal)],
            after.Members!.Select(member => (member.GameId, member.MemberRole)).OrderBy(member => member.MemberRole)
        );
        Assert.Equal((before.Data.Point, 0), (after.Data.Point, after.Data.GetValidBuffList().Count));
    }

    [StoreFact]
    public async Task OutsideAGuildOnlyWhatItsScreensShowIsAnswered()
    {
        var (master, outsider) = (await JoinAsync(), await JoinAsync());
        var guildId = await FoundAsync(master, "Storks", GuildJoinType.ManualApproval);
        await ArrangeAsync(master, game => game.TryAddItem(new Diamond(1000), ItemState.Bag));
        Assert.Equal(GuildError.Ok, (await DonateAsync(master, 100)).Error);
        await ArrangeAsync(outsider, game => game.Statistics.UnlockedDifficult = Guilds.RequiredDifficulty);
        Assert.Equal(GuildError.Ok, await JoinGuildAsync(outsider, guildId));

        var inside = await master.AskAsync<Guild>("InfoGuild", guildId);
        Assert.Equal((1, 20L), (inside.JoinRequests!.Count, inside.Data.GetCurrency("GuildPoint")!.Count));
        Assert.NotEqual(default, inside.Members![0].LastDonationTime100);

        var seen = new List<Guild>
        {
            await outsider.AskAsync<Guild>("InfoGuild", guildId),
            (await outsider.AskAsync<List<Guild>>("SearchGuild", "Stork")).Single(),
            (await outsider.AskAsync<List<Guild>>("ListGuild")).Single(),
            (await outsider.AskAsync<List<Guild>>("ListJoinRequests")).Single(),
        };
        Assert.All(
            seen,
            guild =>
            {
                Assert.Equal(("Storks", 20L), (guild.GuildName, guild.Honor));
                Assert.Empty(guild.JoinRequests ?? []);
                Assert.Empty(guild.Data.Currencies);
            }
        );
        var shown = Assert.Single(seen[0].Members!);
        Assert.Equal(
            (master.GameId, GuildMemberRole.Master, 20, default(DateTime), default(DateTime)),
            (shown.GameId, shown.MemberRole, shown.Honor, shown.LastDonationTime100, shown.JoinedTime)
        );
    }

    [StoreFact]
    public async Task ListsAndSearchesShowTheRunningBuffsOfTheDataAsItNowStandsTheOldestFirstAmongEquals()
    {
        var (master, other, outsider) = (await JoinAsync(), await JoinAsync(), await JoinAsync());
        var guildId = await FoundAsync(master, "Finches", GuildJoinType.AutoApproval);
        Time.Advance(TimeSpan.FromMinutes(1));
        var youngerId = await FoundAsync(other, "Finchlings", GuildJoinType.AutoApproval);
        var (first, second) = (DataBase.Instance.BuffBases.Values.First(), DataBase.Instance.BuffBases.Values.Last());
        var now = Time.GetUtcNow().UtcDateTime;
        void Store(params (BuffBase Record, TimeSpan Left)[] buffs)
        {
            var data = new GuildData();
            data.TryAddItem(new GuildPoint(50));
            foreach (var (record, left) in buffs)
            {
                data.Buff[record.Code] = new Buff(record) { EndTime = now + left };
            }

            Service<IStorage>()
                .Execute($"UPDATE guilds SET data = {DataBase.SerializeToJson(data)} WHERE guild_id = {guildId}");
        }
        async Task<List<string>[]> ShownAsync()
        {
            List<Guild>[] answers =
            [
                await outsider.AskAsync<List<Guild>>("ListGuild"),
                await outsider.AskAsync<List<Guild>>("SearchGuild", "finch"),
            ];
            Assert.All(answers, answer => Assert.Equal([guildId, youngerId], answer.ConvertAll(g => g.GuildId)));
            Assert.All(answers, answer => Assert.Empty(answer[0].Data.Currencies));
            return Array.ConvertAll(answers, answer => answer[0].Data.Buff.Keys.ToList());
        }

        Store((first, TimeSpan.FromHours(1)), (second, -TimeSpan.FromMinutes(1)));
        Assert.All(await ShownAsync(), shown => Assert.Equal([first.Code], shown));
        Time.Advance(TimeSpan.FromHours(2));
        Assert.All(await ShownAsync(), Assert.Empty);
        now = Time.GetUtcNow().UtcDateTime;
        Store((second, TimeSpan.FromDays(7)));
        Assert.All(await ShownAsync(), shown => Assert.Equal([second.Code], shown));
    }

    [StoreFact]
    public async Task AMembersBuffsAreTheRunningOnesOfTheDataAsStoredAndCopiesThatTheCallerMayChange()
    {
        var (master, outsider) = (await JoinAsync(), await JoinAsync());
        var guildId = await FoundAsync(master, "Plovers", GuildJoinType.AutoApproval);
        var records = DataBase.Instance.BuffBases.Values.Take(3).ToList();
        var now = Time.GetUtcNow().UtcDateTime;
        async Task StoreAsync(params (BuffBase Record, TimeSpan Left)[] buffs)
        {
            var data = new GuildData();
            foreach (var (record, left) in buffs)
            {
                data.Buff[record.Code] = new Buff(record) { EndTime = now + left };
            }

            Service<IStorage>()
                .Execute($"UPDATE guilds SET data = {DataBase.SerializeToJson(data)} WHERE guild_id = {guildId}");
            await Service<IStorage>().TakeCommit();
        }
        var (guilds, scope) = (Service<Guilds>(), Service<ModelScope>());
        List<Buff>? BuffsOf(string gameId) => scope.Run(() => guilds.BuffsOf(gameId));
        List<string> Running() => BuffsOf(master.GameId)!.ConvertAll(buff => buff.AttributeName);

        Assert.Null(BuffsOf(outsider.GameId));
        await StoreAsync(
            (records[2], TimeSpan.FromHours(1)),
            (records[0], -TimeSpan.FromMinutes(1)),
            (records[1], TimeSpan.FromHours(2))
        );
        Assert.Equal([records[2].AttributeName, records[1].AttributeName], Running());

        // What one caller does to its buffs is not what the next is given.
        var taken = BuffsOf(master.GameId)!;
        taken.ForEach(buff => (buff.EndTime, buff.AttributeName) = (now - TimeSpan.FromDays(1), "changed"));
        Assert.Equal([records[2].AttributeName, records[1].AttributeName], Running());

        Time.Advance(TimeSpan.FromMinutes(90));
        Assert.Equal([records[1].AttributeName], Running());
        await StoreAsync((records[0], TimeSpan.FromDays(7)));
        Assert.Equal([records[0].AttributeName], Running());
    }

    [StoreFact]
    public async Task ADeletedAccountLeavesItsGuildToTheNextMemberOrEndsIt()
    {
        var (master, member, applicant, loner) = (
            await JoinAsync(),
            await JoinAsync(),
            await JoinAsync(),
            await JoinAsync()
        );
        var guildId = await FoundAsync(master, "Falcons", GuildJoinType.ManualApproval);
        var lonely = await FoundAsync(loner, "Kestrels", GuildJoinType.AutoApproval);
        foreach (var player in new[] { member, applicant })
        {
            await ArrangeAsync(player, game => game.Statistics.UnlockedDifficult = Guilds.RequiredDifficulty);
            Assert.Equal(GuildError.Ok, await JoinGuildAsync(player, guildId));
        }

        Assert.Equal(GuildError.Ok, await ChangeAsync(master, "ApproveJoinRequest", guildId, member.GameId));
        var guilds = Service<Guilds>();
        Assert.Equal(2, guilds.Info(guildId, master.GameId).Members!.Count);

        Assert.True(await master.AskAsync<bool>("DeleteAccount"));
        var handed = await NextGuildPushAsync(member, guild => guild.Members!.Count == 1);
        Assert.Equal(
            (member.GameId, GuildMemberRole.Master),
            (handed.Members![0].GameId, handed.Members[0].MemberRole)
        );
        Assert.Null(guilds.GuildIdOf(master.GameId));

        Assert.True(await applicant.AskAsync<bool>("DeleteAccount"));
        Assert.Empty(guilds.Info(guildId, member.GameId).JoinRequests!);

        Assert.True(await loner.AskAsync<bool>("DeleteAccount"));
        Assert.Equal("", guilds.Info(lonely, "").GuildId);
        Assert.Equal(
            ["Falcons"],
            (await member.AskAsync<List<Guild>>("SearchGuild", "s")).ConvertAll(g => g.GuildName)
        );
    }

    [StoreFact]
    public async Task GuildFestivalMilestonesCountTheRestoresOfTheGuildMates()
    {
        var (master, mate) = (await JoinAsync(), await JoinAsync());
        // The festival's window comes from the clock at which the shared data was made, which may be this clock.
        var secondDay = new DateTimeOffset(master.Game.Festival.Find(FestivalType.Guild)!.StartTime.AddDays(1));
        if (secondDay > Time.GetUtcNow())
            Time.SetUtcNow(secondDay);
        await ArrangeAsync(master, game => game.TryAddItem(new Medal(10), ItemState.Bag));
        await ArrangeAsync(
            mate,
            game =>
            {
                game.Statistics.UnlockedDifficult = Guilds.RequiredDifficulty;
                game.TryAddItem(new Medal(50), ItemState.Bag);
            }
        );
        var guildId = await FoundAsync(master, "Larks", GuildJoinType.AutoApproval);
        await mate.RunAsync("AddFestivalPoint", FestivalType.Guild, -1, 1);
        Assert.Equal(GuildError.Ok, await JoinGuildAsync(mate, guildId));
        for (var point = 0; point < 4; point++)
        {
            await mate.RunAsync("AddFestivalPoint", FestivalType.Guild, -1, 1);
        }
        await master.RunAsync("AddFestivalPoint", FestivalType.Guild, -1, 1);

        // A point bought outside the guild is shared with nobody, and nobody's own points are on their own entry.
        var entries = (await GetGuildAsync(master)).Members!.ToDictionary(
            member => member.GameId,
            member => member.Data
        );
        Assert.Equal(
            (master.Game.DataVersion, 4),
            (entries[master.GameId].DataVersion, entries[master.GameId].FestivalPoint)
        );
        Assert.Equal(1, entries[mate.GameId].FestivalPoint);
        Assert.Equal(0, mate.Game.GetCurrencyCount<Medal>());

        // Twenty restores of the mates reach the first milestone, and no more.
        var guilds = Service<Guilds>();
        var received = master.Game.Festival.Find(FestivalType.Guild)!.FestivalReceivedRewards;
        await master.RunAsync("AddFestivalRewardItem", FestivalType.Guild, 8);
        Assert.Empty(received);
        guilds.AddFestivalPoint(mate.GameId, master.Game.DataVersion, 96);
        await master.RunAsync("AddFestivalRewardItem", FestivalType.Guild, 9);
        await master.RunAsync("AddFestivalRewardItem", FestivalType.Guild, 8);
        Assert.Equal([8], received);

        // Points kept under another data version count as none and are started again.
        var older = new Version(0, 1);
        Assert.Equal(0, guilds.FestivalPointOf(master.GameId, older));
        guilds.AddFestivalPoint(mate.GameId, older, 2);
        Assert.Equal(
            (0, 2),
            (
                guilds.FestivalPointOf(master.GameId, master.Game.DataVersion),
                guilds.FestivalPointOf(master.GameId, older)
            )
        );

        // Leaving drops the entry and what it kept.
        Assert.Equal(GuildError.Ok, (await OutAsync(mate, guildId)).Error);
        Assert.Equal(0, guilds.FestivalPointOf(mate.GameId, master.Game.DataVersion));
    }

    [StoreFact]
    public async Task AnUrgedQuestLeftUndoneCostsHonourWhenTheDayTurns()
    {
        var master = await JoinAsync();
        await FoundAsync(master, "Kites", GuildJoinType.AutoApproval);
        await ArrangeAsync(master, game => game.TryAddItem(new Diamond(300), ItemState.Bag));
        await DonateAsync(master, 100);
        var quest = DataBase.Instance.GuildQuestBases.Values.First();
        await ArrangeAsync(master, game => ArrangeQuest(game, quest, finished: false, urged: true));

        await master.RunAsync("UpdateGameHeartBeat", false);
        Assert.Equal(20, (await GetGuildAsync(master)).Members![0].Honor);
        Time.Advance(TimeSpan.FromDays(1));
        await master.RunAsync("UpdateGameHeartBeat", false);
        Assert.Equal(0, (await GetGuildAsync(master)).Members![0].Honor);
    }

    [StoreFact]
    public async Task AJoinAndAnApprovalSurviveARestart()
    {
        var (master, applicant) = (await JoinAsync(), await JoinAsync());
        var guildId = await FoundAsync(master, "Crows", GuildJoinType.ManualApproval);
        await ArrangeAsync(applicant, game => game.Statistics.UnlockedDifficult = Guilds.RequiredDifficulty);
        await JoinGuildAsync(applicant, guildId);
        await ChangeAsync(master, "ApproveJoinRequest", guildId, applicant.GameId);

        await StartAsync(isTestZone: true);
        var again = await JoinAsync(applicant);
        var guild = await GetGuildAsync(again);
        Assert.Equal((guildId, 2), (guild.GuildId, guild.Members!.Count));
        Assert.False(guild.Members.Single(member => member.GameId == master.GameId).IsOnline);
    }

    [StoreFact]
    public async Task AKilledServerKeepsEveryAnsweredApprovalAndNoPlayerInTwoGuilds()
    {
        var server = await StartProcessAsync(isTestZone: true);
        var (first, second) = (await JoinAsync(), await JoinAsync());
        var guilds = new[]
        {
            await FoundAsync(first, "Ospreys", GuildJoinType.ManualApproval),
            await FoundAsync(second, "Plovers", GuildJoinType.ManualApproval),
        };
        var applicants = new List<BarePlayer>();
        for (var i = 0; i < 4; i++)
        {
            var applicant = await JoinAsync();
            await ArrangeAsync(applicant, game => game.Statistics.UnlockedDifficult = Guilds.RequiredDifficulty);
            await JoinGuildAsync(applicant, guilds[0]);
            await JoinGuildAsync(applicant, guilds[1]);
            applicants.Add(applicant);
        }

        // Members come and go through both guilds until the server is killed in the middle of it.
        var masters = new[] { (Master: first, GuildId: guilds[0]), (Master: second, GuildId: guilds[1]) };
        var churning = Task.Run(async () =>
        {
            for (var round = 0; ; round++)
            {
                foreach (var applicant in applicants)
                {
                    var (master, guildId) = masters[round % 2];
                    await ChangeAsync(master, "ApproveJoinRequest", guildId, applicant.GameId);
                    await ChangeAsync(master, "BanGuildMember", guildId, applicant.GameId);
                    await JoinGuildAsync(applicant, guilds[0]);
                    await JoinGuildAsync(applicant, guilds[1]);
                }
            }
        });
        await Task.Delay(1500);
        server.Kill();
        await Assert.ThrowsAnyAsync<Exception>(() => churning);

        await StartAsync(isTestZone: true);
        var stored = Service<Guilds>();
        var members = guilds.SelectMany(id => stored.Info(id, "").Members!).ToList();
        Assert.Equal(members.Count, members.Select(member => member.GameId).Distinct().Count());
        Assert.All(guilds, id => Assert.Equal(GuildMemberRole.Master, stored.Info(id, "").Members![0].MemberRole));
        // Joining ends every other request in the same transaction.
        Assert.All(members, member => Assert.Empty(stored.RequestedGuilds(member.GameId)));
    }

    private static void ArrangeQuest(Game game, GuildQuest quest, bool finished, bool urged)
    {
        game.GuildQuestScores.Clear();
        game.GuildQuestScores.Add(new GuildQuestScore(quest.Key, finished ? quest.TargetScore : 0, urged));
    }

    private static async Task<Guild> GetGuildAsync(BarePlayer player) =>
        (
            await player.AskAsync<(Guild Guild, GuildWar? Own, GuildWar? Opponent, PayloadBundle? Bundle)>("GetGuild")
        ).Guild;

    private static async Task<GuildError> CreateAsync(
        BarePlayer player,
        string name,
        GuildJoinType type = GuildJoinType.AutoApproval
    )
    {
        var (error, bundle) = await player.AskAsync<(GuildError, PayloadBundle?)>("CreateGuild", name, 0, 0, type, "");
        if (bundle is not null)
        {
            Assert.True(player.Game.ExecutePayloadBundle(bundle, executesPayloads: true));
        }

        return error;
    }

    private static async Task<string> FoundAsync(BarePlayer player, string name, GuildJoinType type)
    {
        Assert.Equal(GuildError.Ok, await CreateAsync(player, name, type));
        return (await GetGuildAsync(player)).GuildId;
    }

    /// <summary>A player who may join a guild joins it and gives it 100 of the diamonds given for it.</summary>
    private async Task JoinAndGiveAsync(BarePlayer member, string guildId)
    {
        await ArrangeAsync(
            member,
            game =>
            {
                game.Statistics.UnlockedDifficult = Guilds.RequiredDifficulty;
                game.TryAddItem(new Diamond(1000), ItemState.Bag);
            }
        );
        Assert.Equal(GuildError.Ok, await JoinGuildAsync(member, guildId));
        Assert.Equal(GuildError.Ok, (await DonateAsync(member, 100)).Error);
    }

    private static async Task<GuildError> JoinGuildAsync(BarePlayer player, string guildId)
    {
        var (error, bundle) = await player.AskAsync<(GuildError, PayloadBundle?)>("RequestJoinGuild", guildId);
        if (bundle is not null)
        {
            Assert.True(player.Game.ExecutePayloadBundle(bundle, executesPayloads: true));
        }

        return error;
    }

    private static async Task<(GuildError Error, PayloadBundle? Bundle)> DonateAsync(BarePlayer player, int count)
    {
        var answer = await player.AskAsync<(GuildError, PayloadBundle?)>("DonateGuild", count);
        if (answer.Item2 is { } bundle)
        {
            Assert.True(player.Game.ExecutePayloadBundle(bundle, executesPayloads: true));
        }

        return answer;
    }

    private static async Task<(GuildError Error, Guild? Guild)> OutAsync(BarePlayer player, string guildId) =>
        await player.AskAsync<(GuildError, Guild?)>("OutGuild", guildId);

    private static Task<GuildError> ChangeAsync(BarePlayer player, string method, params object?[] arguments) =>
        player.AskAsync<GuildError>(method, arguments);

    private static async Task<Guild> NextGuildPushAsync(
        BarePlayer player,
        Func<Guild, bool> awaited,
        GuildNotifyType type = GuildNotifyType.GuildChanged
    )
    {
        while (true)
        {
            var push = await player.NextPushAsync<NotifyData>();
            if (push.Type != NotifyType.GuildChanged)
            {
                continue;
            }

            var (kind, json) = DataBase.DeserializeFromJson<GuildNotifyData>(push.Message);
            if (kind == type && DataBase.DeserializeFromJson<Guild>(json) is var guild && awaited(guild))
            {
                return guild;
            }
        }
    }
}

/// <summary>
/// The server's store, through which the target player is taken out of the guild, as a kick takes a member out, once
/// the check of a gift has read the membership and before the gift is written.
/// </summary>
internal sealed class KickAfterGiftCheck
{
    private const string GiftCheck = "donated300 END FROM guild_members";

    private string? target;

    public string? Target
    {
        get => Volatile.Read(ref target);
        set => Volatile.Write(ref target, value);
    }

    public void Replace(IServiceCollection services)
    {
        var store = (IStorage)services.Last(service => service.ServiceType == typeof(IStorage)).ImplementationInstance!;
        services.AddSingleton<IStorage>(new Kicking(store, this));
    }

    private sealed class Kicking(IStorage store, KickAfterGiftCheck owner) : PassingStore(store)
    {
        public override List<T> Query<T>(FormattableString sql, Func<IDataRecord, T> read) =>
            KickAfter(sql, Inner.Query(sql, read));

        public override List<T> QueryCommitted<T>(FormattableString sql, Func<IDataRecord, T> read) =>
            KickAfter(sql, Inner.QueryCommitted(sql, read));

        private List<T> KickAfter<T>(FormattableString sql, List<T> rows)
        {
            if (
                sql.Format.Contains(GiftCheck, StringComparison.Ordinal)
                && Interlocked.Exchange(ref owner.target, null) is { } gameId
            )
            {
                Guilds.ForgetMembershipIn(Inner, gameId);
            }

            return rows;
        }
    }
}

/// <summary>The same tests with the games kept in PostgreSQL.</summary>
[OnPostgres]
public sealed class GuildTestsOnPostgres : GuildTests;
