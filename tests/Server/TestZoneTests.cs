/*
 * Checks the server calls kept for test accounts, asking for them by name over a joined player's
 * connection, and that they refuse ordinary accounts and bad input. A player who joins before
 * StartAsync(isTestZone: true) is an ordinary one and a player who joins after it is a tester, so
 * where a test needs both, the ordinary player acts first. Calls that change the caller's game are
 * followed by FetchGameAsync, because the assertions read the player's own copy of it. Guild calls
 * are judged by their answers, by a later read of the guild or by the chat line pushed to another
 * member.
 */
using Newtonsoft.Json.Linq;
using Vantrel.Model.Base;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;

namespace Vantrel.Tests.Server;

/// <summary>What a test account may do with the games of others.</summary>
public sealed class TestZoneTests : OrdinaryServerFixture
{
    [Fact]
    public async Task ATestAccountTakesACopyOfAnotherTestersGameButNeverOfAnOrdinaryPlayers()
    {
        var ordinary = await JoinAsync();
        await ordinary.PlayStepAsync();
        // Taken before the server starts anew as a test zone, since the refusals below need both
        // the id and the name of a game that does exist.
        var (ordinaryId, ordinaryName) = (ordinary.GameId, ordinary.Game.User.NickName);

        await StartAsync(isTestZone: true);
        var tester = await JoinAsync();
        var other = await JoinAsync();
        for (var step = 0; step < 6; step++)
        {
            await other.PlayStepAsync();
        }

        // An existing ordinary game is refused by name and by id with the same false that an
        // unknown name gets, and the tester's own game is left to take the copy that succeeds
        // next.
        Assert.False(await tester.AskAsync<bool>("LoadGameTest", ordinaryName));
        Assert.False(await tester.AskAsync<bool>("LoadGameTest", ordinaryId));
        Assert.False(await tester.AskAsync<bool>("LoadGameTest", "nobody at all"));
        Assert.True(await tester.AskAsync<bool>("LoadGameTest", other.Game.User.NickName));

        // Joining again as the same tester reads the game from the server. Its id and nickname
        // must still be the tester's own, while the holdings and the current room are those of the
        // other player.
        var copy = await JoinAsync(tester);
        Assert.Equal((tester.GameId, tester.Game.User.NickName), (copy.GameId, copy.Game.User.NickName));
        Assert.Equal(Holdings(other.Game), Holdings(copy.Game));
        Assert.Equal(other.Game.Dungeon.GetCurrentRoom()?.Key, copy.Game.Dungeon.GetCurrentRoom()?.Key);
    }

    /// <summary>The guilds read the plainest way, the floor that the list and the search are measured by.</summary>
    [Fact]
    public async Task ThePlainListingAnswersWhatTheListAndTheSearchAnswerAndOnlyToATester()
    {
        var ordinary = await JoinAsync();
        await Guilders.FoundAsync(ordinary, "Ordinaries");
        // Shows that the guild is there to be listed, so the empty plain listing that follows
        // comes from the caller being no tester.
        Assert.Single(await ordinary.AskAsync<List<Guild>>("ListGuild"));
        Assert.Empty(await ordinary.AskAsync<List<Guild>>("PlainListGuildTest", ""));

        await StartAsync(isTestZone: true);
        var master = await JoinAsync();
        await Guilders.FoundAsync(master, "Testers");
        await Guilders.FoundAsync(await JoinAsync(), "Bystanders");
        var buff = DataBase.Instance.BuffBases.Values.First(record => record.Type == BuffType.Dungeon);
        // Runs one round more than the price needs: for a cost of 2500 it gives at 0, 1000, 2000
        // and 3000, which is 4000 points. The guild thus still has points after buying, and the
        // zero asserted on the listed guild shows that listings withhold the balance.
        for (var given = 0L; given < buff.Cost + 1000; given += 1000)
        {
            Assert.True(await master.AskAsync<bool>("AddGuildPointTest", 1000));
        }

        Assert.Equal(GuildError.Ok, await master.AskAsync<GuildError>("BuyGuildBuff", buff.Code));

        // All four calls start while the array is built, before the first await. The second pair
        // searches with outer spaces and capitals, so both searches must trim the text and ignore
        // case to find "Testers".
        foreach (
            var (real, plain) in ((Task<List<Guild>>, Task<List<Guild>>)[])
                [
                    (master.AskAsync<List<Guild>>("ListGuild"), master.AskAsync<List<Guild>>("PlainListGuildTest", "")),
                    (
                        master.AskAsync<List<Guild>>("SearchGuild", " TEST "),
                        master.AskAsync<List<Guild>>("PlainListGuildTest", " TEST ")
                    ),
                ]
        )
        {
            var (answer, floor) = (await real, await plain);
            // Compared as JSON, so the guilds' order and every serialized field must agree, not
            // just the names.
            Assert.Equal(DataBase.SerializeToJson(answer), DataBase.SerializeToJson(floor));
            var testers = Assert.Single(floor, guild => guild.GuildName == "Testers");
            Assert.Equal((0, true), (testers.Data.Point, testers.Data.Buff.ContainsKey(buff.Code)));
        }
    }

    /// <summary>The guild line said plainly, the floor that the chat line is measured by.</summary>
    [Fact]
    public async Task ThePlainLineReachesTheGuildAsALineDoesAndOnlyFromATesterInIt()
    {
        var ordinary = await JoinAsync();
        var ordinaryGuild = await Guilders.FoundAsync(ordinary, "Ordinaries");
        await ordinary.AskAsync<UserBlock>("PlainChatTest", ChannelType.Guild, "unheard", ordinaryGuild);
        // The answer to the plain line isn't looked at; that the guild's chat stays empty is what
        // proves the refusal.
        Assert.Empty(await ordinary.AskAsync<List<ChatData>>("GetChats", ordinaryGuild));

        await StartAsync(isTestZone: true);
        var (master, member, outsider) = (await JoinAsync(), await JoinAsync(), await JoinAsync());
        await ArrangeAsync(member, Guilders.MayApply);
        var guildId = await Guilders.FoundAsync(master, "Testers");
        Assert.Equal(GuildError.Ok, await Guilders.RequestAsync(member, guildId));
        foreach (var player in new[] { master, member, outsider })
        {
            // The outsider reads the guild's chat just as the member does, so having read it can't
            // be what lets a player speak there.
            await player.AskAsync<List<ChatData>>("GetChats", guildId);
        }

        // A master of another guild is no member of this one.
        await Guilders.FoundAsync(outsider, "Others");
        await outsider.AskAsync<UserBlock>("PlainChatTest", ChannelType.Guild, "let me in", guildId);
        await member.AskAsync<UserBlock>("PlainChatTest", ChannelType.Group, "wrong channel", guildId);
        // Only spaces and a zero-width space, which must count as an empty message. The three
        // refused lines are sent before the good one, so that a leaked one would reach the master
        // first.
        await member.AskAsync<UserBlock>("PlainChatTest", ChannelType.Guild, " \u200B ", guildId);
        // The message ends in U+202E, the right-to-left override, which must be stripped: the
        // master hears "plain hello" without it.
        Assert.Equal(
            UserBlock.Empty,
            await member.AskAsync<UserBlock>("PlainChatTest", ChannelType.Guild, "plain hello\u202E", guildId)
        );
        var heard = await master.NextPushAsync<ChatData>();
        Assert.Equal(
            ("plain hello", "Testers", member.Game.User.NickName),
            (heard.Message, heard.GuildName, heard.NickName)
        );
        // Only lines of the heard line's channel are compared, and exactly one may be left, so a
        // refused line that was stored without being pushed would fail here.
        Assert.Equal(
            [heard.ChatId],
            (await master.AskAsync<List<ChatData>>("GetChats", guildId))
                .Where(line => line.Channel == heard.Channel)
                .Select(line => line.ChatId)
        );
    }

    [Fact]
    public async Task AGuildsRunningBuffEndsWithinAMinuteOrAtOnce()
    {
        await StartAsync(isTestZone: true);
        var master = await JoinAsync();
        await Guilders.FoundAsync(master, "Testers");
        // Two buffs are needed, as one is set to end within a minute and the other is removed
        // outright.
        var buffs = DataBase
            .Instance.BuffBases.Values.Where(record => record.Type == BuffType.Dungeon)
            .Take(2)
            .ToList();
        // Nothing is bought yet, so there is no running buff to remove and the answer is false.
        Assert.False(await master.AskAsync<bool>("RemoveGuildBuffTest", buffs[0].Code));

        foreach (var buff in buffs)
        {
            // Rounds the price up to whole thousands: a cost of 2500 takes three rounds and gives
            // 3000.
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
        // An exact match, which holds only while Time stands still between the shutdown call and
        // this line.
        Assert.Equal(Time.GetUtcNow().UtcDateTime.AddMinutes(1), data.Buff[buffs[0].Code].EndTime);
        Assert.False(data.Buff.ContainsKey(buffs[1].Code));
    }

    [Fact]
    public async Task AJumpPastTheLastFloorOpensTheNextDifficultyAsAClearByPlayWould()
    {
        await StartAsync(isTestZone: true);
        var tester = await JoinAsync();
        // Plays on until a dungeon is open, at most 20 steps; the assertion after the loop tells a
        // run that never got there from a failing jump.
        for (var step = 0; step < 20 && tester.Game.Dungeon.State != DungeonState.Open; step++)
        {
            await tester.PlayStepAsync();
        }

        Assert.Equal(DungeonState.Open, tester.Game.Dungeon.State);
        // One past the last stage, which must end the run as cleared and unlock Nightmare instead
        // of opening a stage that doesn't exist.
        await tester.RunAsync("JumpStageTest", Dungeon.LastStage + 1);

        await tester.FetchGameAsync();
        Assert.Equal(
            (DungeonState.Cleared, DifficultyInfo.Nightmare),
            (tester.Game.Dungeon.State, tester.Game.Statistics.UnlockedDifficult)
        );
    }

    [Fact]
    public async Task ARandomTormentScrollIsGivenForTheNextHellRunAndPutOnTheRunUnderWay()
    {
        await StartAsync(isTestZone: true);
        var tester = await JoinAsync();
        await tester.RunAsync("SetRandomTormentScrollTest", 7);
        // A level above the maximum must give nothing and leave the first scroll on the run, hence
        // the single scroll of level 7 below.
        await tester.RunAsync("SetRandomTormentScrollTest", TormentScroll.MaxLevel + 1);

        await tester.FetchGameAsync();
        var given = Assert.Single(tester.Game.TormentScrolls.Values);
        Assert.Equal((7, given.Id), (tester.Game.Dungeon.TormentScroll.Level, tester.Game.Dungeon.TormentScroll.Id));
    }

    [Fact]
    public async Task ARecordedRoomKeepsOnlyThePlaceAndStepsThatTheClientSent()
    {
        await StartAsync(isTestZone: true);
        var tester = await JoinAsync();
        var sent = ScenarioRoom(tester.Game);
        // These four values are forged. The recorded room must come back open, with zero counts
        // and no gold find, whatever the client claims.
        sent["State"] = (int)RoomState.Completed;
        sent["ClearCount"] = 9;
        sent["DefeatCount"] = 4;
        sent["GoldFind"] = 1_000_000;

        // JRaw puts the text into the call as it stands, so the server reads exactly the edited
        // JSON.
        await tester.RunAsync("RecordRoomTest", new JRaw(sent.ToString()));

        await tester.FetchGameAsync();
        var recorded = Assert.Single(tester.Game.Dungeon.RecordedRooms.Values);
        Assert.Equal(
            (Room.GetKey(true, 3, 2, 1), RoomState.Open, 0, 0, Fixed.Zero),
            (recorded.Key, recorded.State, recorded.ClearCount, recorded.DefeatCount, recorded.GoldFind)
        );
        // The root decision is kept as sent: its "$type" must name the class that the server built
        // from it.
        Assert.Equal(sent["RootDecision"]!["$type"]!.ToString(), recorded.RootDecision!.GetType().Name);
    }

    [Fact]
    public async Task AHostileRecordedRoomIsRefusedAndTheGameGoesOn()
    {
        await StartAsync(isTestZone: true);
        var tester = await JoinAsync();
        await tester.PlayStepAsync();
        // Each entry spoils one thing in a fresh room: a missing root, a number out of range, a
        // type that is no decision, or a loop. A refusal can so be traced to that one change.
        var hostile = new Action<JObject>[]
        {
            room => room.Remove("RootDecision"),
            room => room["Difficult"] = 99,
            room => room["Stage"] = 0,
            room => room["Stage"] = int.MaxValue,
            room => room["Row"] = -1,
            room => room["Column"] = Room.ColumnCount,
            room => room["HiddenType"] = 9999,
            room => room["DungeonType"] = -3,
            room => room["RootDecision"]!["$type"] = "FileInfo",
            room => room["RootDecision"] = new JObject { ["$type"] = "System.IO.FileInfo, System.IO" },
            room => room["RootDecision"] = new JObject { ["$type"] = nameof(Game) },
            LoopBack,
        };
        var before = Holdings(tester.Game);

        foreach (var spoil in hostile)
        {
            var room = ScenarioRoom(tester.Game);
            spoil(room);
            await Record(room);
            await tester.FetchGameAsync();
            Assert.Empty(tester.Game.Dungeon.RecordedRooms);
        }

        // After all the refusals the holdings are unchanged and play goes on. The unspoiled room
        // is then accepted, which shows that the earlier ones were refused for what was spoiled in
        // them.
        Assert.Equal(before, Holdings(tester.Game));
        await tester.PlayStepAsync();
        await Record(ScenarioRoom(tester.Game));
        await tester.FetchGameAsync();
        Assert.Single(tester.Game.Dungeon.RecordedRooms);

        async Task Record(JObject room)
        {
            // A refusal may come as an exception or as a quiet return, so neither is judged here;
            // the callers look at RecordedRooms after fetching the game.
            try
            {
                await tester.RunAsync("RecordRoomTest", new JRaw(room.ToString()));
            }
            catch (Exception)
            {
                // A room that cannot even be read is refused by the hub itself.
            }
        }

        // The root's own steps lead back to the root, as a step read by reference could.
        static void LoopBack(JObject room)
        {
            var root = (JObject)room["RootDecision"]!;
            // Descendants leaves out the root itself, so this is the first typed object nested in
            // it. First throws if there is none, so the scenario must have a further step.
            var step = root.Descendants().OfType<JObject>().First(node => node.ContainsKey("$type"));
            // Json.NET by default expects "$id" ahead of an object's ordinary properties, hence
            // AddFirst. A root {"$type": A, child: {"$type": B}} becomes {"$id": "root", "$type":
            // A, child: {"$ref": "root"}}, which points back at itself when read.
            root.AddFirst(new JProperty("$id", "root"));
            step.Replace(new JObject { ["$ref"] = "root" });
        }
    }

    /// <summary>A room of a scenario with further steps, as the stage panel makes one.</summary>
    private static JObject ScenarioRoom(Game game)
    {
        // Sorted by code in ordinal order, so that each call picks the same scenario whatever
        // order the dictionary yields.
        var scenario = DataBase
            .Instance.DecisionBases.Values.OfType<ScenarioDecisionBase>()
            .OrderBy(record => record.Code, StringComparer.Ordinal)
            .First(record => record.Type == RoomHiddenType.Unknown);
        var room = new Room(1, 3, 2, 1, scenario.Type, DungeonType.Stage, GuildWarBuildingType.Gate);
        // Opening the room gives it the root decision that the tests edit, so it has to come
        // before the room is written out as JSON.
        room.Open(DecisionFactory.CreateWithScenarioBase(scenario), game);
        return JObject.Parse(DataBase.SerializeToJson(room));
    }
}
