/*
 * Plays the server from the outside, as its players would: each test joins one or more players,
 * sends hub commands by name and checks the answers, the pushes and the player's own copy of the
 * game. RunAsync sends a command and hands back its payloads, while AskAsync reads a typed answer.
 * The private helpers build on one another: a party is gathered, its run is cleared, the arena is
 * entered with a ticket, and the room opened is played to its end. Days and seasons pass only as a
 * test advances the fixture's clock, so the order of fights, advances and reads is part of what is
 * tested.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.Server;
using Vantrel.Server.Worlds;

namespace Vantrel.Tests.Server;

/// <summary>
/// WorldTestsOnPostgres inherits this class, so a test added here runs there too and should hold
/// for either way of keeping the games.
/// </summary>
public class WorldTests : ServerFixture
{
    [StoreFact]
    public async Task PlayersOfOneLanguageHearEachOtherAndSeeEachOthersRank()
    {
        await StartProcessAsync(isTestZone: true);
        var (speaker, listener) = (await JoinAsync(), await JoinAsync());
        await speaker.RunAsync("SetNickName", "Aria");
        // Only the speaker's own entry is kept; its rank is compared below with the ladder's row
        // and with the rank written on the chat line.
        var (_, own) = await FightInArenaAsync(speaker);
        await FightInArenaAsync(listener);
        var ladder = await listener.AskAsync<List<Ranker>>("GetArenaRankerList", 1, 0, 29);
        Assert.Equal(own.Rank, ladder.Single(entry => entry.GameId == speaker.GameId).Rank);
        Assert.Equal("Aria", (await listener.AskAsync<Ranker>("GetArenaRanker", 0, speaker.GameId)).NickName);

        // The keys held before the gift are noted, because the command does not tell which piece
        // it made. The new piece is the one whose key is missing from this set, and Single fails
        // if there is not exactly one.
        var owned = speaker.Game.ItemInfos.Keys.ToHashSet();
        await speaker.RunAsync("AddRandomEquipsTest", 1, 0, EquipGrade.Rare, EquipGrade.Rare, EquipType.All);
        var equip = speaker.Game.GetItemInfos().Single(entry => !owned.Contains(entry.Key));

        await speaker.AskAsync<UserBlock>("ChatWithItem", ChannelType.Group, ChatType.Equip, equip.Key, "");
        var line = await listener.NextPushAsync<ChatData>();
        Assert.True(line.TryParseItem<Equip>(out var shown));
        // The speaker receives its own line as well, and both pushes must carry the same ChatId,
        // which shows that one line went to both players rather than a copy to each.
        Assert.Equal(
            ("Aria", equip.Key, line.ChatId, own.Rank),
            (line.NickName, shown.Key, (await speaker.NextPushAsync<ChatData>()).ChatId, line.Rank)
        );

        // The rest of the speaker's burst of lines, each cut to the longest a line may be; the channel's trimming to
        // its newest lines is the chat's own test.
        await listener.RunAsync("SetChatLanguage", "ko");
        // The line with the item has already used one of the burst, so one fewer is left: with a
        // burst of 5, the loop would send the lines numbered 0 to 3.
        var lines = ServerOptions.DefaultChatBurst - 1;
        for (var i = 0; i < lines; i++)
        {
            await speaker.AskAsync<UserBlock>(
                "ChatWithMessage",
                ChannelType.Group,
                $"{i}\n" + new string('a', 500),
                ""
            );
        }

        // The listener has changed language, so none of the speaker's later lines may reach it.
        // Its next push being its own "alone" proves that, since a line delivered wrongly would
        // have come first.
        await listener.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, "alone", "");
        Assert.Equal("alone", (await listener.NextPushAsync<ChatData>()).Message);
        var kept = await speaker.AskAsync<List<ChatData>>("GetChats", "");
        // The list starts with the newest line and counts the item's line plus those of the loop,
        // without "alone". The line break after the number has become a space. Four characters are
        // compared, which fits a number of one digit only: with a DefaultChatBurst above 11 the
        // last line would be number 10 or more, and the slice would have to grow.
        Assert.Equal(
            (lines + 1, $"{lines - 1} aa", ChatRooms.MaxMessageLength),
            (kept.Count, kept[0].Message[..4], kept[0].Message.Length)
        );
    }

    /// <summary>
    /// The order of the fights matters here: the first player must fight before any other team is
    /// known, and the second only after the first has an entry to be met.
    /// </summary>
    [StoreFact]
    public async Task ALonePlayerMeetsAMadeTeamAndTheNextMeetsThatPlayer()
    {
        var (first, second) = (await JoinAsync(), await JoinAsync());

        var (machine, firstEntry) = await FightInArenaAsync(first);
        // The name must not be valid for a player, so that nobody can take one that looks like a
        // made team's.
        Assert.False(User.IsValidNickName(machine.NickName, out _));
        // The hero is looked up by its code, spelled "Misterious", while the name shown is
        // "Mysterious"; the two spellings are both needed.
        Assert.Equal("(CPU) Mysterious", SparringTeams.NickNameOf(DataBase.GetEntityBase<HeroBase>("Misterious")));
        Assert.Equal(firstEntry.Spawners.Count, machine.Spawners.Count);
        // The fight may be won or lost, so the score is derived from the result: a victory gives 7
        // and a defeat 0. The rank is 1 either way, as nobody else has an entry yet.
        Assert.Equal((1, 1, 7 * firstEntry.Victory), (firstEntry.Rank, firstEntry.TotalBattleCount, firstEntry.Score));

        // Once a team has fought, the server fields it again, under its own name, rather than making one up.
        var (standIn, _) = await FightInArenaAsync(first);
        Assert.Equal((SparringTeams.GameId, true), (standIn.GameId, standIn.NickName.StartsWith("(CPU) ")));
        // The team fielded again is the one the player itself fought with the first time, so the
        // hero codes must match in the same order.
        Assert.Equal(firstEntry.Spawners.Select(hero => hero.BaseCode), standIn.Spawners.Select(hero => hero.BaseCode));

        // The second player joined at the start but has not fought until now, so the first is the
        // only player it can meet.
        Assert.Equal(first.GameId, (await FightInArenaAsync(second)).Enemy.GameId);
        var list = await first.AskAsync<List<Ranker>>("GetArenaRankerList", 1, 0, 29);
        // The percentage is the rank divided by the number of entries: 1 of 2 is 0.5 and 2 of 2 is
        // 1.
        Assert.Equal([(1, 0.5f), (2, 1f)], list.Select(entry => ((int)entry.Rank, entry.RankPercent)));
        Assert.NotEmpty((await first.AskAsync<Ranker>("GetArenaRanker", 0, second.GameId)).Spawners);
        // The ranking hub shows the place and the score, and is not sent the team.
        var hub = (await first.AskAsync<Dictionary<RankType, Ranker>>("GetAllRanker", first.GameId))[RankType.Arena];
        var listed = list.Single(entry => entry.GameId == first.GameId);
        Assert.Equal((listed.Rank, listed.Score, 0), (hub.Rank, hub.Score, hub.Spawners.Count));

        // The arena is paid every day, but starts anew only on Tuesday.
        Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2, (await first.AskAsync<List<Ranker>>("GetArenaRankerList", 1, 0, 29)).Count);
        Assert.NotNull(await first.AskAsync<RankBase?>("GetPreviousRankBase", RankType.Arena));
        Time.Advance(TimeSpan.FromDays(5));
        // Six days have passed by now, which takes the clock over a Tuesday. The server is started
        // again before the player rejoins, so the emptied ladder is also what a fresh start finds.
        await StartAsync(isTestZone: true);
        Assert.Empty(await (await JoinAsync(first)).AskAsync<List<Ranker>>("GetArenaRankerList", 1, 0, 29));
    }

    [StoreFact]
    public async Task TheTowerRanksBestRunsAndPaysOnceAfterFiveOClock()
    {
        var (early, late) = (await JoinAsync(), await JoinAsync());
        await ClimbAsync(early, floor: 3, points: 500, kargaths: 1);
        // The second run has more points but a lower floor, so it must not replace the first: it
        // would rank as 2,000,999 against 3,000,500.
        await ClimbAsync(early, floor: 2, points: 999, kargaths: 2);
        Time.Advance(TimeSpan.FromSeconds(5));
        await ClimbAsync(late, floor: 3, points: 500, kargaths: 1);

        var list = await late.AskAsync<List<Ranker>>("GetChaosOfTowerRankerList", 0, 29);
        Assert.Equal([early.GameId, late.GameId], list.Select(entry => entry.GameId));
        // A floor is worth a million and the points are added: 3 floors and 500 points make
        // 3,000,500. The factor and the cast drop the lower digits of the score, so both players
        // show the same figure although early, five seconds ahead, is listed first.
        Assert.All(list, entry => Assert.Equal(3_000_500, (long)(entry.Score * 1e-8f)));
        Assert.Null(await early.AskAsync<RankBase?>("GetPreviousRankBase", RankType.ChaosOfTower));

        // Seventeen hours carry the clock past five in the morning of the next day, when the
        // rankings are settled; the time pushed is the exact hour of the settling, not the moment
        // it was noticed.
        Time.Advance(TimeSpan.FromHours(17));
        var settled = (await late.NextPushAsync<ServerBoard>()).RankUpdatedTime;
        Assert.Equal(new DateTime(2026, 12, 3, 5, 0, 0), settled);
        Assert.Empty(await late.AskAsync<List<Ranker>>("GetChaosOfTowerRankerList", 0, 29));
        Assert.Equal(early.GameId, (await late.AskAsync<Ranker>("GetChaosOfTowerHallOfHonorRanker")).GameId);
        await early.RunAsync("UpdateGameHeartBeat", false);
        Assert.Equal(3, early.Game.GetCurrencyCount<ChaosOfTowerTicket>());

        // The rankings the player took no part in are marked as taken, so that only the tower's claim stays open.
        Assert.Equal(settled, early.Game.Progress.TormentRewardedTime);
        Assert.Equal(settled, early.Game.Progress.ArenaRewardedTime);
        Assert.True(early.Game.Progress.ChaosOfTowerRewardedTime < settled);
        var before = Holdings(early.Game);
        await early.RunAsync("GetRankReward", RankType.ChaosOfTower);
        Assert.NotEqual(before, Holdings(early.Game));
        // A refused command is recognised in these tests by an answer of exactly one payload, as
        // with the refused climbs in ClimbAsync, so the reward cannot be claimed twice.
        Assert.Single((await early.RunAsync("GetRankReward", RankType.ChaosOfTower)).Payloads);
    }

    [StoreFact]
    public async Task WorldBossDamageAddsUpOverFights()
    {
        var player = await JoinAsync();
        await ClearARunAsync(player);

        // A fight's seed is drawn afresh each time, and a party can fail to hurt the boss at all, so the fights go on
        // until two have scored; every fight counts towards the sum, the ones that scored nothing too.
        var fights = new List<(int Seed, Ranker Entry)>();
        while (fights.Count(fight => fight.Entry.ResultScore > 0) < 2)
        {
            // The limit is checked before each new fight, so at most eight are played, and the
            // seeds in the message let a failing series be looked into.
            Assert.True(
                fights.Count < 8,
                $"Eight fights, of seeds {string.Join(", ", fights.Select(fight => fight.Seed))}, scored {fights.Count(fight => fight.Entry.ResultScore > 0)} times."
            );
            await player.RunAsync("CreateWorldBossDungeonRoomTest", 1);
            // The seed is read before the room is played, while the fight is still the current
            // recorded one.
            var seed = player.Game.Dungeon.GetCurrentRecordedRoom()!.BattleSeed;
            fights.Add((seed, (await PlayRecordedRoomAsync(player)).OfType<BattleDecision>().Single().MyRanker!));
        }

        Assert.Equal(
            fights.Sum(fight => fight.Entry.ResultScore),
            (await player.AskAsync<Ranker>("GetWorldBossRanker", player.GameId)).Score
        );
    }

    [StoreFact]
    public async Task AnArenaFightCannotBeLeftToEscapeItsResult()
    {
        var player = await JoinAsync();
        var room = await EnterArenaAsync(player);
        // Leaving and deciding with -1 are both tried at every step of the room, not just at its
        // start, and both must be refused. Only then is a proper step played, which is what moves
        // the room towards its end.
        while (room.State == RoomState.Open)
        {
            Assert.Single((await player.RunAsync("LeaveRoom", room.Key, -1)).Payloads);
            Assert.Single(
                (await player.RunAsync("DecideInRoom", room.Key, room.GetCurrentDecision()!.Id, -1)).Payloads
            );
            await player.PlayStepAsync();
        }

        Assert.Equal(1, (await player.AskAsync<Ranker>("GetArenaRanker", 1, player.GameId)).TotalBattleCount);
    }

    [StoreFact]
    public async Task ARefusedEntryKeepsTheTimeWarpPotionsAndAnUnknownRankingIsRefused()
    {
        var player = await JoinAsync();
        await ClearARunAsync(player);
        await player.RunAsync("AddItemTest", new Potion(PotionBase.TimeWarpPotion, Game.ReservedPotionCount));
        // The potions are summed over all items of that code, read afresh from the game at each
        // call, so the count holds even if they lie in several stacks.
        long Potions() =>
            player
                .Game.ItemInfos.Values.Select(info => info.Item)
                .OfType<Potion>()
                .Where(potion => potion.Code == PotionBase.TimeWarpPotion)
                .Sum(potion => potion.Count);

        var held = Potions();
        // Three entries are refused in turn: the arena and the world boss with no ticket given for
        // them, then the boss numbered 99 although a ticket is now held. None may take potions or
        // leave a recorded room behind.
        await player.RunAsync("CreateArenaDungeonRoom", true);
        await player.RunAsync("CreateWorldBossDungeonRoom", 1, true);
        await player.RunAsync("AddItemTest", new WorldBossTicket(1));
        await player.RunAsync("CreateWorldBossDungeonRoom", 99, true);
        Assert.Equal((held, ""), (Potions(), player.Game.Dungeon.CurrentRecordedRoomKey));

        await player.RunAsync("AddItemTest", new ArenaTicket(1));
        // This is the same call as the first refused one; the ticket is all that has changed, and
        // now the reserved potions are spent.
        await player.RunAsync("CreateArenaDungeonRoom", true);
        Assert.Equal(held - Game.ReservedPotionCount, Potions());
        Assert.NotEmpty(player.Game.Dungeon.CurrentRecordedRoomKey);

        // The modes cover a defined but empty value, a number outside the ranking types in use and
        // a text. Claiming is refused for each, while asking for the previous tier answers null.
        foreach (var mode in new object[] { RankType.None, 99, "Defense" })
        {
            Assert.Single((await player.RunAsync("GetRankReward", mode)).Payloads);
            Assert.Null(await player.AskAsync<RankBase?>("GetPreviousRankBase", mode));
        }
    }

    [StoreFact]
    public async Task LadderRowsAndCardsShowThePlayersGuild()
    {
        var (member, loner) = (await JoinAsync(), await JoinAsync());
        await Guilders.FoundAsync(member, "Lanterns", mark: 2, frame: 3);
        var rankings = Service<Rankings>();
        // The scores are written straight to the ladder, so no fight is needed; 5 against 3 puts
        // the guild member's row first.
        rankings.Record(Ladder.Torment, member.GameId, entry => entry.Score = 5);
        rankings.Record(Ladder.Torment, loner.GameId, entry => entry.Score = 3);

        var rows = await loner.AskAsync<List<Ranker>>("GetTormentRankerList", 0, 29);
        Assert.Equal(
            [("Lanterns", 2, 3), ("", 0, 0)],
            rows.Select(row => (row.GuildName, row.GuildEmblemMark, row.GuildEmblemFrame))
        );
        Assert.Equal(rows[0].GuildId, (await loner.AskAsync<Ranker>("GetTormentRanker", member.GameId)).GuildId);
        var card = await loner.AskAsync<Ranker>("GetArenaRanker", 0, member.GameId);
        Assert.Equal(("Lanterns", 2), (card.GuildName, card.GuildEmblemMark));

        // A list is read again once its ladder has changed.
        rankings.Record(Ladder.Torment, loner.GameId, entry => entry.Score = 9);
        rows = await loner.AskAsync<List<Ranker>>("GetTormentRankerList", 0, 29);
        Assert.Equal([loner.GameId, member.GameId], rows.Select(row => row.GameId));
    }

    [StoreFact]
    public async Task AnArenaFightBegunBeforeTheSeasonTurnedCountsInNoSeason()
    {
        var player = await JoinAsync();
        await EnterArenaAsync(player);
        // 8 December 2026 is a Tuesday, and the clock is set one second past its five o'clock
        // turn. The step is worked out from the current time, so it lands there from any earlier
        // start.
        Time.Advance(new DateTime(2026, 12, 8, 5, 0, 1, DateTimeKind.Utc) - Time.GetUtcNow().UtcDateTime);
        await PlayRecordedRoomAsync(player);
        Assert.Equal(0, (await player.AskAsync<Ranker>("GetArenaRanker", 1, player.GameId)).TotalBattleCount);

        // A fight begun after the turn does count, which shows that the zero above came from the
        // old fight's date and not from a ladder that takes no entries.
        await FightInArenaAsync(player);
        Assert.Equal(1, (await player.AskAsync<Ranker>("GetArenaRanker", 1, player.GameId)).TotalBattleCount);
    }

    [StoreFact]
    public async Task OfSeveralArenasTheOneThatPaysMostIsRewarded()
    {
        var (player, rival) = (await JoinAsync(), await JoinAsync());
        var rankings = Service<Rankings>();
        // The player is first and alone in the normal arena, but second in the Hell one with 7
        // against 14. The tier expected is Hell's second place, so the better rank does not
        // decide.
        rankings.Record(Ladder.ArenaNormal, player.GameId, entry => entry.Score = 7);
        rankings.Record(Ladder.ArenaHell, player.GameId, entry => entry.Score = 7);
        rankings.Record(Ladder.ArenaHell, rival.GameId, entry => entry.Score = 14);
        Time.Advance(TimeSpan.FromDays(1));

        var tier = await player.AskAsync<RankBase>("GetPreviousRankBase", RankType.Arena);
        Assert.Equal(DataBase.GetRankBase(DifficultyInfo.Hell, 2, 1)!.Key, tier.Key);
    }

    [StoreFact]
    public async Task TormentRanksByLevelThenByWhoWasFirstAndPaysTheNextDay()
    {
        var (first, second, higher) = (await JoinAsync(), await JoinAsync(), await JoinAsync());
        foreach (var (player, level) in new[] { (first, 5), (second, 5), (higher, TormentScroll.MaxLevel) })
        {
            await SlayTheLastBossAsync(player, level);
            // The second between the kills gives each a time of its own, which is what orders the
            // two players of level 5.
            Time.Advance(TimeSpan.FromSeconds(1));
        }

        var list = await first.AskAsync<List<Ranker>>("GetTormentRankerList", 0, 29);
        // The figures fit 10,000 a level plus 250: level 5 gives 50,250, and 390,250 belongs to
        // level 39. A change to TormentScroll.MaxLevel therefore changes the first literal.
        Assert.Equal(
            [(higher.GameId, 390_250), (first.GameId, 50_250), (second.GameId, 50_250)],
            list.Select(entry => (entry.GameId, (int)(entry.Score * 1e-8f)))
        );

        Time.Advance(TimeSpan.FromDays(1));
        await higher.RunAsync("GetRankReward", RankType.Torment);
        var prize = DataBase.GetRankBase((int)Ladder.Torment, 1, 1)!.Rewards.OfType<PrismStone>().Single();
        // The prize is compared with everything the player holds of this currency, so the test
        // relies on none having been earned on the way.
        Assert.Equal(prize, higher.Game.GetCurrency<PrismStone>());
        Assert.Equal(0, (await higher.AskAsync<Ranker>("GetTormentRanker", higher.GameId)).Rank);
    }

    /// <summary>The jump past the last floor leaves the run on its first one; the pieces are still those of the end.</summary>
    [StoreFact]
    public async Task EveryDesignGivenToAClearedRunIsOfItsLastFloor()
    {
        await StartProcessAsync(isTestZone: true);
        var player = await JoinAsync();
        await ClearARunAsync(player);
        var owned = player.Game.ItemInfos.Keys.ToHashSet();
        await player.RunAsync("AddAllEquipsTest", EquipGrade.Epic);
        var given = EquipsGivenSince(player, owned);
        // Assert.All passes on an empty list, so this line is what makes sure that pieces were
        // given at all.
        Assert.NotEmpty(given);
        Assert.All(
            given,
            equip => Assert.Equal(Equip.GenerateQuality(DifficultyInfo.Normal, Dungeon.LastStage), equip.Quality)
        );
    }

    /// <summary>A party's worth, where every design would fill the bag: one piece for each part of each hero in play, put on.</summary>
    [StoreFact]
    public async Task ThePartyIsGivenOnePieceForEachPartOfEachHero()
    {
        await StartProcessAsync(isTestZone: true);
        var player = await JoinAsync();
        await GatherAPartyAsync(player);
        await player.RunAsync("JumpStageTest", Dungeon.LastStage);
        await player.RunAsync("ResetAllHeroLevelTest", Hero.LevelMax);
        // The heroes are copied to a list first, because the commands sent inside the loop change
        // the game being read.
        foreach (var info in player.Game.GetBattleHeroInfos(DungeonType.Stage).ToList())
        {
            foreach (var stat in Enum.GetValues<StatType>())
            {
                await player.RunAsync("StatUpHero", DungeonType.Stage, info.Hero.Code, stat, 70);
            }
        }

        var owned = player.Game.ItemInfos.Keys.ToHashSet();
        await player.RunAsync("AddPartyEquipsTest", EquipGrade.Legendary);

        var given = EquipsGivenSince(player, owned);
        // One type is expected for each pair of hero and part, so a type shared by two heroes
        // appears twice. Both sides are sorted, which leaves the order of giving open but still
        // checks the counts.
        var wanted = player
            .Game.GetBattleHeroInfos(DungeonType.Stage)
            .SelectMany(info => Enum.GetValues<EquipPart>().Select(info.Hero.GetEquipType))
            .Order();
        Assert.Equal(wanted, given.Select(equip => equip.EquipBase.Type).Order());
        Assert.DoesNotContain(given, equip => equip.Info!.HasState(ItemState.Unidentified));
        Assert.All(
            player.Game.GetBattleHeroInfos(DungeonType.Stage).ToList(),
            info => Assert.Contains(info.GetUsingEquips(player.Game), equip => equip.Grade == EquipGrade.Legendary)
        );
        Assert.All(
            given,
            equip =>
                Assert.Equal(
                    (EquipGrade.Legendary, Equip.GenerateQuality(DifficultyInfo.Normal, Dungeon.LastStage)),
                    (equip.Grade, equip.Quality)
                )
        );
    }

    private static async Task GatherAPartyAsync(BarePlayer player)
    {
        // The game is read again after each step, and a player who already has three heroes in
        // battle returns at once, so the helper can be called more than once for the same player.
        while (player.Game.GetHeroInfos(DungeonType.Stage).Count(info => info.IsInBattle()) < 3)
        {
            await player.PlayStepAsync();
        }
    }

    private static async Task<Room> EnterArenaAsync(BarePlayer player)
    {
        await ClearARunAsync(player);
        await player.RunAsync("AddItemTest", new ArenaTicket(1));
        await player.RunAsync("CreateArenaDungeonRoom", false);
        return player.Game.Dungeon.GetCurrentRecordedRoom()!;
    }

    /// <summary>The boss is taken off the field before the fight, so that any party wins it.</summary>
    private async Task SlayTheLastBossAsync(BarePlayer player, int tormentLevel)
    {
        await GatherAPartyAsync(player);
        await player.RunAsync("SetRandomTormentScrollTest", tormentLevel);
        await player.RunAsync("JumpStageTest", Dungeon.LastStage);
        // The room before the last is marked as cleared and made the current one, so that the next
        // steps lead into the boss's room without playing the floor up to it.
        await ArrangeAsync(
            player,
            game =>
            {
                var antechamber = game.Dungeon.GetPreviousPathRoom(game.Dungeon.GetLastPathRoom()!)!;
                antechamber.Clear();
                game.Dungeon.CurrentRoomKey = antechamber.Key;
            }
        );
        // The steps stop at the decision to deploy, when the room is entered but the fight has not
        // begun; the boss has to be removed at this point to be missing from it.
        while (player.Game.Dungeon.GetCurrentRoom()!.GetCurrentDecision() is not DeployDecision)
        {
            await player.PlayStepAsync();
        }

        await ArrangeAsync(player, game => game.Dungeon.GetCurrentRoom()!.RedSpawners.Clear());
        while (player.Game.Dungeon.GetCurrentRoom()!.State == RoomState.Open)
        {
            await player.PlayStepAsync();
        }
    }

    /// <summary>Gathers a party and takes it past the last floor, which gives the arena and the world boss their heroes.</summary>
    private static async Task ClearARunAsync(BarePlayer player)
    {
        await GatherAPartyAsync(player);
        // A jump to Dungeon.LastStage stops on that floor with its rooms still to play, as
        // SlayTheLastBossAsync needs; 100 lies beyond it and so ends the run.
        await player.RunAsync("JumpStageTest", 100);
    }

    private static async Task<List<IDecision>> PlayRecordedRoomAsync(BarePlayer player)
    {
        // The room is kept in a variable, so its decisions can still be read when it has closed,
        // whatever the current recorded room is by then.
        var room = player.Game.Dungeon.GetCurrentRecordedRoom()!;
        while (room.State == RoomState.Open)
        {
            await player.PlayStepAsync();
        }

        return [.. room.GetOpenDecisions()];
    }

    private static async Task<(Ranker Enemy, Ranker Own)> FightInArenaAsync(BarePlayer player)
    {
        await EnterArenaAsync(player);
        var steps = await PlayRecordedRoomAsync(player);
        // The opponent is known from the decision that brings in its team, the player's own entry
        // only from the battle's. Single demands exactly one of each in the room.
        return (
            steps.OfType<PlayerSpawnDecision>().Single().EnemyRanker!,
            steps.OfType<BattleDecision>().Single().MyRanker!
        );
    }

    /// <summary>A tower run that reports its points as earned with the given number of Kargath summons.</summary>
    private static async Task ClimbAsync(BarePlayer player, int floor, int points, int kargaths)
    {
        await player.RunAsync("ResetAllHeroGradeTest", 1);
        await player.RunAsync("AddItemTest", new ChaosOfTowerTicket(1));
        await player.RunAsync("CreateChaosOfTowerDungeonRoom", false);
        var key = player.Game.Dungeon.CurrentRecordedRoomKey;
        await player.PlayStepAsync();
        // Each row breaks one value of the true report: the floor, one Kargath summon too few, and
        // a negative count. Since one fewer must be refused, callers have to pass the smallest
        // number that their points allow, such as 1 for 500 and 2 for 999.
        object[][] refused =
        [
            [11, points, 0, 0, 0, kargaths, 1, 1],
            [floor, points, 0, 0, 0, kargaths - 1, 1, 1],
            [floor, points, 0, 0, 0, -1, 1, 1],
        ];
        foreach (var climb in refused)
        {
            Assert.Single((await player.RunAsync("CompleteChaosOfTowerRoom", [key, null, .. climb])).Payloads);
        }

        // The true report uses the same room key after the refusals, so it also shows that they
        // left the room open to be completed.
        await player.RunAsync("CompleteChaosOfTowerRoom", key, null, floor, points, 0, 0, 0, kargaths, 1, 1);
        await PlayRecordedRoomAsync(player);
    }

    /// <summary>The pieces of equipment a player holds now that were not among the items owned before.</summary>
    private static List<Equip> EquipsGivenSince(BarePlayer player, HashSet<string> owned) =>
        [
            .. player
                .Game.GetItemInfos()
                .Where(entry => !owned.Contains(entry.Key))
                .Select(entry => entry.Item)
                .OfType<Equip>(),
        ];
}

/// <summary>The same tests with the games kept in PostgreSQL.</summary>
[OnPostgres]
public sealed class WorldTestsOnPostgres : WorldTests;
