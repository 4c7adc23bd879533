using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Vantrel.Desktop.Serving;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;
using Vantrel.Server;
using Vantrel.Server.Hubs;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Tests.Server;

public class ChatTests : ServerFixture
{
    [StoreFact]
    public async Task AGuildLineNeedsTheSendersOwnGuildAndAGroupLineComesBackToItsSender()
    {
        var speaker = await JoinAsync();
        await speaker.RunAsync("SetNickName", "Oriel");
        foreach (var guildId in (string?[])[null, "", "someone-elses"])
        {
            await speaker.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Guild, "hello guild", guildId);
        }

        await speaker.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, "<color=red>hi</color>", "");
        var echoed = await speaker.NextPushAsync<ChatData>();
        Assert.Equal(("Oriel", "<color=red>hi</color>"), (echoed.NickName, echoed.Message));
        var lines = await speaker.AskAsync<List<ChatData>>("GetChats", "someone-elses");
        Assert.Equal([echoed.ChatId], lines.ConvertAll(line => line.ChatId));
    }

    [StoreFact]
    public async Task AGuildLineReachesItsMembersWithTheGuildBesideItAndNoOneElse()
    {
        var (master, member, outsider) = (await JoinAsync(), await JoinAsync(), await JoinAsync());
        await ArrangeAsync(member, game => game.Statistics.UnlockedDifficult = 3);
        var guildId = await Guilders.FoundAsync(master, "Lanterns", mark: 2, frame: 3);
        Assert.Equal(
            GuildError.Ok,
            (await member.AskAsync<(GuildError, PayloadBundle?)>("RequestJoinGuild", guildId)).Item1
        );
        foreach (var player in new[] { master, member, outsider })
        {
            await player.AskAsync<List<ChatData>>("GetChats", guildId);
        }

        await outsider.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Guild, "let me in", guildId);
        await member.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Guild, "hello guild", guildId);
        var heard = await master.NextPushAsync<ChatData>();
        Assert.Equal(
            ("hello guild", "Lanterns", 2, 3),
            (heard.Message, heard.GuildName, heard.GuildEmblemMark, heard.GuildEmblemFrame)
        );
        Assert.Equal(heard.ChatId, (await member.NextPushAsync<ChatData>()).ChatId);

        var kept = await master.AskAsync<List<ChatData>>("GetChats", guildId);
        Assert.Equal(["hello guild"], kept.Where(line => line.Channel == heard.Channel).Select(line => line.Message));
        Assert.DoesNotContain(
            await outsider.AskAsync<List<ChatData>>("GetChats", guildId),
            line => line.Channel == heard.Channel
        );
    }

    [StoreFact]
    public async Task EachLineShowsTheGuildBadgeAsTheLastAnsweredChangeLeftIt()
    {
        var (master, member, rival) = (await JoinAsync(), await JoinAsync(), await JoinAsync());
        foreach (var player in new[] { member, rival })
        {
            await ArrangeAsync(
                player,
                game =>
                {
                    game.Statistics.UnlockedDifficult = Guilds.RequiredDifficulty;
                    game.TryAddItem(new Diamond(1_000), ItemState.Bag);
                }
            );
        }

        var guildId = await Guilders.FoundAsync(master, "Lanterns", mark: 2, frame: 3);
        var rivalGuild = await Guilders.FoundAsync(rival, "Beacons");
        await member.AskAsync<(GuildError, PayloadBundle?)>("RequestJoinGuild", guildId);
        await master.AskAsync<List<ChatData>>("GetChats", guildId);

        async Task<ChatData> HeardAsync()
        {
            Time.Advance(ChatPace.Interval);
            Assert.Equal(
                0,
                (await member.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Guild, "hi", guildId)).Code
            );
            return await master.NextPushAsync<ChatData>();
        }

        static (string, string, int, int, long) Badge(ChatData line) =>
            (line.GuildId, line.GuildName, line.GuildEmblemMark, line.GuildEmblemFrame, line.GuildRank);

        // Without honour a guild has no place; each gift moves the places of the guilds it passes.
        Assert.Equal((guildId, "Lanterns", 2, 3, 0L), Badge(await HeardAsync()));
        await member.AskAsync<(GuildError, PayloadBundle?)>("DonateGuild", Guilds.SmallDonation);
        Assert.Equal(1, (await HeardAsync()).GuildRank);
        await rival.AskAsync<(GuildError, PayloadBundle?)>("DonateGuild", Guilds.LargeDonation);
        Assert.Equal(2, (await HeardAsync()).GuildRank);
        Assert.Equal(GuildError.Ok, await master.AskAsync<GuildError>("ChangeGuildEmblem", guildId, 4, 5));
        Assert.Equal((guildId, "Lanterns", 4, 5, 2L), Badge(await HeardAsync()));

        // Once the rival's guild is gone, and the member is out, the line shows no guild at all.
        Assert.Equal(GuildError.Ok, (await rival.AskAsync<(GuildError, Guild?)>("OutGuild", rivalGuild)).Item1);
        Assert.Equal(1, (await HeardAsync()).GuildRank);
        Assert.Equal(GuildError.Ok, await master.AskAsync<GuildError>("BanGuildMember", guildId, member.GameId));
        Time.Advance(ChatPace.Interval);
        await member.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, "outside", "");
        var outside = await member.NextPushAsync<ChatData>();
        Assert.Equal(("outside", "", 0L), (outside.Message, outside.GuildName, outside.GuildRank));
    }

    [StoreFact]
    public async Task AMemberWhoLeavesOrIsBannedStopsHearingTheGuildAtOnce()
    {
        // Group changes as slow as across machines: the answer must still come after them.
        await StartWithSlowGroupsAsync(TimeSpan.FromMilliseconds(300), TimeSpan.FromMilliseconds(300));
        var (master, leaver, banned) = (await JoinAsync(), await JoinAsync(), await JoinAsync());
        var guildId = await Guilders.FoundAsync(master, "Embers");
        foreach (var member in new[] { leaver, banned })
        {
            await ArrangeAsync(member, game => game.Statistics.UnlockedDifficult = 3);
            Assert.Equal(
                GuildError.Ok,
                (await member.AskAsync<(GuildError, PayloadBundle?)>("RequestJoinGuild", guildId)).Item1
            );
        }

        foreach (var player in new[] { master, leaver, banned })
        {
            await player.AskAsync<List<ChatData>>("GetChats", guildId);
        }

        Assert.Equal(GuildError.Ok, (await leaver.AskAsync<(GuildError, Guild?)>("OutGuild", guildId)).Item1);
        Assert.Equal(GuildError.Ok, await master.AskAsync<GuildError>("BanGuildMember", guildId, banned.GameId));

        // The guild's line goes to the master alone; the departed hear the group line after it first.
        await master.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Guild, "members only", guildId);
        await master.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, "everyone", "");
        Assert.Equal("members only", (await master.NextPushAsync<ChatData>()).Message);
        foreach (var departed in new[] { leaver, banned })
        {
            Assert.Equal("everyone", (await departed.NextPushAsync<ChatData>()).Message);
        }
    }

    [StoreFact]
    public async Task AMemberBannedWhileJoiningTheGuildsGroupEndsOutsideIt()
    {
        await StartWithSlowGroupsAsync(add: TimeSpan.FromMilliseconds(800), remove: TimeSpan.FromMilliseconds(50));
        var (master, banned) = (await JoinAsync(), await JoinAsync());
        var guildId = await Guilders.FoundAsync(master, "Cinders");
        await ArrangeAsync(banned, game => game.Statistics.UnlockedDifficult = 3);
        Assert.Equal(
            GuildError.Ok,
            (await banned.AskAsync<(GuildError, PayloadBundle?)>("RequestJoinGuild", guildId)).Item1
        );
        await master.AskAsync<List<ChatData>>("GetChats", guildId);

        // The ban is stored, and its group change done, while the member's own is still on its way.
        var following = banned.AskAsync<bool>("UpdateGuildMessageGroup", guildId);
        await Task.Delay(200);
        Assert.Equal(GuildError.Ok, await master.AskAsync<GuildError>("BanGuildMember", guildId, banned.GameId));
        await following;

        await master.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Guild, "members only", guildId);
        await master.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, "everyone", "");
        Assert.Equal("everyone", (await banned.NextPushAsync<ChatData>()).Message);
    }

    [StoreFact]
    public async Task AChannelKeepsItsNewestLinesAndEachAnsweredLineIsAmongThem()
    {
        var (speaker, reader) = (await JoinAsync(), await JoinAsync());
        var said = Enumerable.Range(0, DataBase.MaxChatCount + 3).Select(line => $"line {line}").ToList();
        foreach (var line in said)
        {
            await speaker.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, line, "");
            Time.Advance(ChatPace.Interval);
        }

        // Read by another player, right after the last answer: what was answered is kept, and no more than the newest.
        var kept = await reader.AskAsync<List<ChatData>>("GetChats", "");
        Assert.Equal(Enumerable.Reverse(said).Take(DataBase.MaxChatCount), kept.Select(line => line.Message));
    }

    [StoreFact]
    public async Task APlayerWhoTalksTooFastIsRefusedUntilTheNextLineIsDueAndNobodyHearsTheRest()
    {
        var (speaker, listener) = (await JoinAsync(), await JoinAsync());
        for (var line = 0; line < ServerOptions.DefaultChatBurst; line++)
        {
            Assert.Equal(0, (await SayAsync(speaker, $"line {line}")).Code);
        }

        var refused = await SayAsync(speaker, "one too many");
        Assert.Equal(
            (ChatRooms.TooFast, Time.GetUtcNow().UtcDateTime + ChatPace.Interval),
            (refused.Code, refused.EndTime)
        );
        Assert.Equal(0, (await SayAsync(listener, "my turn")).Code);
        Time.Advance(ChatPace.Interval);
        Assert.Equal(0, (await SayAsync(speaker, "at last")).Code);
        Assert.Equal(ChatRooms.TooFast, (await SayAsync(speaker, "and again")).Code);
        // A line said after the last refusal, so that a refused line pushed after all would be heard before it.
        Assert.Equal(0, (await SayAsync(listener, "the end")).Code);

        var heard = new List<string>();
        while (heard.LastOrDefault() != "the end")
        {
            heard.Add((await listener.NextPushAsync<ChatData>()).Message);
        }

        Assert.Equal(
            [
                .. Enumerable.Range(0, ServerOptions.DefaultChatBurst).Select(line => $"line {line}"),
                "my turn",
                "at last",
                "the end",
            ],
            heard
        );
    }

    private static Task<UserBlock> SayAsync(BarePlayer speaker, string line) =>
        speaker.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, line, "");

    [StoreFact]
    public async Task InvisibleAndDirectionCharactersNeverReachTheOthers()
    {
        var (speaker, listener) = (await JoinAsync(), await JoinAsync());
        (string Sent, string Heard)[] lines =
        [
            ("pay\u200Bpal", "paypal"),
            ("\u202Eevil\u202C text", "evil text"),
            ("\u2066a\u2069\u200E\u200F\uFEFFb", "ab"),
            ("one\ntwo\u0007", "one two"),
            ("\u200B\u200D", ""),
        ];
        foreach (var (sent, _) in lines)
        {
            await speaker.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, sent, "");
        }

        var heard = new List<string>();
        while (heard.Count < lines.Count(line => line.Heard.Length > 0))
        {
            heard.Add((await listener.NextPushAsync<ChatData>()).Message);
        }

        Assert.Equal(lines.Select(line => line.Heard).Where(text => text.Length > 0), heard);
    }

    [StoreFact]
    public async Task ARestrictedPlayerIsRefusedWithTheRestrictionUntilItEnds()
    {
        var server = await StartProcessAsync(isTestZone: true);
        var (speaker, listener) = (await JoinAsync(), await JoinAsync());
        await speaker.RunAsync("SetNickName", "Rowdy");
        var (code, output) = await MailTests.RunAsync([
            "sanction",
            "Rowdy",
            "--data",
            Folder,
            .. DatabaseArguments,
            "--code",
            "100",
            "--days",
            "3",
        ]);
        Assert.True(code == 0, output);

        var block = await speaker.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, "still here", "");
        Assert.Equal(100, block.Code);
        Assert.InRange(
            block.EndTime - TimeProvider.System.GetUtcNow().UtcDateTime,
            TimeSpan.FromDays(2.9),
            TimeSpan.FromDays(3)
        );
        var shown = await speaker.AskAsync<UserBlock>("ChatWithItem", ChannelType.Group, ChatType.Equip, "any", "");
        Assert.Equal(100, shown.Code);
        // The server's own log tells the restriction once, as it takes hold, and again when it is lifted.
        await AssertLoggedOnceAsync(server, $"Chat of game {speaker.GameId} restricted for reason 100 until");

        Assert.Equal(
            1,
            (
                await MailTests.RunAsync(["sanction", "nobody", "--data", Folder, .. DatabaseArguments, "--days", "3"])
            ).Code
        );
        Assert.Equal(
            0,
            (
                await MailTests.RunAsync(["sanction", "Rowdy", "--data", Folder, .. DatabaseArguments, "--days", "0"])
            ).Code
        );
        Assert.Equal(0, (await speaker.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, "sorry", "")).Code);
        Assert.Equal("sorry", (await listener.NextPushAsync<ChatData>()).Message);
        await AssertLoggedOnceAsync(server, $"Chat of game {speaker.GameId} no longer restricted.");
    }

    /// <summary>
    /// The server keeps the restrictions between lines; another writer of the same folder, as the operator's command
    /// is, must still be heard by the very next question, and a restriction kept must still end with its time.
    /// </summary>
    [StoreFact]
    public void ARestrictionWrittenBesideTheServerHoldsForTheNextQuestionAndEndsOnTime()
    {
        using var clock = Clock.Use(Time);
        // Nothing but a change's mark may make this one read again.
        var (kept, command) = (KeptSanctions(TimeSpan.Zero, TimeSpan.FromDays(1)), CommandSanctions());
        var (rowdy, calm) = ("rowdy", "calm");
        Assert.Equal(0, kept.Of(rowdy).Code);

        command.Impose(rowdy, 100, Clock.UtcNow.AddHours(2));
        Assert.Equal((100, 0), (kept.Of(rowdy).Code, kept.Of(calm).Code));
        command.Impose(rowdy, 200, Clock.UtcNow.AddHours(1));
        Assert.Equal(200, kept.Of(rowdy).Code);

        Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(UserBlock.Empty, kept.Of(rowdy));
        command.Impose(calm, 300, Clock.UtcNow.AddDays(3));
        command.Impose(calm, 0, Clock.UtcNow);
        Assert.Equal(0, kept.Of(calm).Code);
    }

    [StoreFact]
    public async Task ARestrictionWrittenWithoutItsMarkStillHoldsSoonAfter()
    {
        using var clock = Clock.Use(Time);
        var kept = KeptSanctions(TimeSpan.Zero, TimeSpan.FromMilliseconds(100));
        Assert.Equal(0, kept.Of("rowdy").Code);
        Service<IStorage>()
            .Execute($"REPLACE INTO chat_sanctions VALUES ('rowdy', 800, {Clock.UtcNow.AddDays(1).Ticks})");

        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (kept.Of("rowdy").Code == 0 && patience.Elapsed < TimeSpan.FromSeconds(10))
            await Task.Delay(20);
        Assert.Equal(800, kept.Of("rowdy").Code);
    }

    /// <summary>
    /// Where a file's time is coarse, a change's mark may keep the time that the mark had when the table was last
    /// read: a reading taken before the mark had stood still long enough is not trusted after it.
    /// </summary>
    [StoreFact(OnlySqlite = "a shared database has no mark: its restrictions are read for every line")]
    public void AChangeWhoseMarkKeptItsCoarseTimeHoldsOnceTheMarkHasSettled()
    {
        using var clock = Clock.Use(Time);
        var (kept, command) = (KeptSanctions(TimeSpan.FromMilliseconds(500), TimeSpan.FromDays(1)), CommandSanctions());
        var mark = SanctionsMark;
        command.Impose("calm", 300, Clock.UtcNow.AddDays(1));
        var coarse = File.GetLastWriteTimeUtc(mark);
        Assert.Equal(0, kept.Of("rowdy").Code);

        command.Impose("rowdy", 100, Clock.UtcNow.AddDays(1));
        File.SetLastWriteTimeUtc(mark, coarse);
        Thread.Sleep(700);
        Assert.Equal((100, 300), (kept.Of("rowdy").Code, kept.Of("calm").Code));
    }

    /// <summary>
    /// A change that left no mark, as where the mark cannot be written, must not wait for a line's background read
    /// after a quiet while: the first line then reads the table itself.
    /// </summary>
    [StoreFact(OnlySqlite = "a shared database has no mark: its restrictions are read for every line")]
    public void AChangeWithoutItsMarkHoldsForTheFirstLineAfterAQuietWhile()
    {
        using var clock = Clock.Use(Time);
        var kept = KeptSanctions(TimeSpan.Zero, TimeSpan.FromMilliseconds(50));
        // A folder in the mark's place: the command's change is stored, and it says that the mark was not written.
        var mark = SanctionsMark;
        File.Delete(mark);
        Directory.CreateDirectory(mark);
        try
        {
            Assert.Equal(0, kept.Of("rowdy").Code);
            Assert.False(CommandSanctions().Impose("rowdy", 200, Clock.UtcNow.AddDays(1)));
            Thread.Sleep(200);
            Assert.Equal(200, kept.Of("rowdy").Code);
        }
        finally
        {
            Directory.Delete(mark);
        }
    }

    /// <summary>
    /// A read beside the lines that began before a change of the server's own must not put what it found over what a
    /// line read after the change, even where the change's mark kept its coarse time.
    /// </summary>
    [StoreFact(OnlySqlite = "a shared database has no mark: its restrictions are read for every line")]
    public void AReadBesideTheLinesThatBeganBeforeAChangeDoesNotOutliveIt()
    {
        using var clock = Clock.Use(Time);
        var store = new HeldRead(Service<IStorage>());
        var kept = new ChatSanctions(store, Service<ServerOptions>())
        {
            MarkSettling = TimeSpan.FromMilliseconds(200),
            LongestKept = TimeSpan.FromSeconds(1),
        };
        var mark = SanctionsMark;
        kept.Impose("calm", 300, Clock.UtcNow.AddDays(1));
        var coarse = File.GetLastWriteTimeUtc(mark);
        Assert.Equal(0, kept.Of("rowdy").Code);
        // Read again once the mark has stood still, so that the reading kept is trusted until it is a second old.
        Thread.Sleep(300);
        Assert.Equal(0, kept.Of("rowdy").Code);
        Thread.Sleep(1100);

        store.HoldsNext = true;
        kept.ReadAgainIfDue();
        Assert.True(store.HasRead.Wait(TimeSpan.FromSeconds(10)));
        kept.Impose("rowdy", 100, Clock.UtcNow.AddDays(1));
        File.SetLastWriteTimeUtc(mark, coarse);
        Assert.Equal(100, kept.Of("rowdy").Code);
        store.Go.Set();
        Assert.True(store.IsDone.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal((100, 300), (kept.Of("rowdy").Code, kept.Of("calm").Code));
    }

    /// <summary>The store, whose next committed read is held once it has read until it is let go.</summary>
    private sealed class HeldRead(IStorage store) : IStorage
    {
        public readonly ManualResetEventSlim HasRead = new(),
            Go = new(),
            IsDone = new();

        public volatile bool HoldsNext;

        public List<T> QueryCommitted<T>(FormattableString sql, Func<System.Data.IDataRecord, T> read)
        {
            var rows = store.QueryCommitted(sql, read);
            if (HoldsNext)
            {
                HoldsNext = false;
                HasRead.Set();
                Go.Wait();
            }

            return rows;
        }

        /// <summary>The read beside the lines lets its commit go once it has kept what it found.</summary>
        public Task TakeCommit()
        {
            var commit = store.TakeCommit();
            IsDone.Set();
            return commit;
        }

        public void Define(string tables) => store.Define(tables);

        public void Execute(FormattableString sql) => store.Execute(sql);

        public void ExecuteLater(FormattableString sql) => store.ExecuteLater(sql);

        public List<T> Query<T>(FormattableString sql, Func<System.Data.IDataRecord, T> read) => store.Query(sql, read);

        public void Transact(Action work) => store.Transact(work);

        public Task CommitSoFar() => store.CommitSoFar();

        public void CommitNow() => store.CommitNow();
    }

    /// <summary>The server's restrictions as a server keeps them, read again after the times given.</summary>
    private ChatSanctions KeptSanctions(TimeSpan markSettling, TimeSpan longestKept) =>
        new(Service<IStorage>(), Service<ServerOptions>()) { MarkSettling = markSettling, LongestKept = longestKept };

    /// <summary>The restrictions as the operator's command writes them, beside the server.</summary>
    private ChatSanctions CommandSanctions() => new(Service<IStorage>(), Service<ServerOptions>());

    private string SanctionsMark => Path.Combine(Service<ServerOptions>().DataFolder, ChatSanctions.MarkFileName);

    private static async Task AssertLoggedOnceAsync(LocalServer server, string line)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!server.Log.Contains(line, StringComparison.Ordinal) && patience.Elapsed < TimeSpan.FromSeconds(10))
            await Task.Delay(50);
        Assert.Single(server.Log.Split('\n'), logged => logged.Contains(line, StringComparison.Ordinal));
    }

    [StoreFact]
    public async Task TheBlockListHoldsRealOthersUpToItsLimitWithOneProfileEach()
    {
        var (player, other) = (await JoinAsync(), await JoinAsync());
        foreach (var gameId in (string[])[player.GameId, "nobody", other.GameId, other.GameId])
        {
            await player.RunAsync("BlockUser", gameId);
        }

        Assert.Equal([other.GameId], player.Game.Settings.BlockedUsers);
        var profiles = await player.AskAsync<List<Profile>>("GetBlockedUserProfiles");
        Assert.Equal(other.Game.User.NickName, Assert.Single(profiles).NickName);

        await ArrangeAsync(
            player,
            game =>
            {
                game.Settings.BlockedUsers.Clear();
                for (var i = 0; i < Settings.BlockedUserMax; i++)
                    game.Settings.BlockedUsers.Add($"gone{i}");
            }
        );
        await player.RunAsync("BlockUser", other.GameId);
        Assert.Equal(Settings.BlockedUserMax, player.Game.Settings.BlockedUsers.Count);
        Assert.DoesNotContain(other.GameId, player.Game.Settings.BlockedUsers);
    }

    private Task StartWithSlowGroupsAsync(TimeSpan add, TimeSpan remove) =>
        StartAsync(
            isTestZone: true,
            replacing: services =>
                services.AddSingleton<HubLifetimeManager<PlayerHub>>(provider => new SlowGroupChanges(
                    provider.GetRequiredService<ILogger<DefaultHubLifetimeManager<PlayerHub>>>(),
                    add,
                    remove
                ))
        );

    /// <summary>Group changes that take their time, as they do where the groups live on another machine.</summary>
    private sealed class SlowGroupChanges(
        ILogger<DefaultHubLifetimeManager<PlayerHub>> log,
        TimeSpan addTime,
        TimeSpan removeTime
    ) : DefaultHubLifetimeManager<PlayerHub>(log)
    {
        public override async Task AddToGroupAsync(
            string connectionId,
            string groupName,
            CancellationToken cancellationToken = default
        )
        {
            await Task.Delay(addTime, cancellationToken);
            await base.AddToGroupAsync(connectionId, groupName, cancellationToken);
        }

        public override async Task RemoveFromGroupAsync(
            string connectionId,
            string groupName,
            CancellationToken cancellationToken = default
        )
        {
            await Task.Delay(removeTime, cancellationToken);
            await base.RemoveFromGroupAsync(connectionId, groupName, cancellationToken);
        }
    }
}

/// <summary>The same tests with the games kept in PostgreSQL.</summary>
[OnPostgres]
public sealed class ChatTestsOnPostgres : ChatTests;
