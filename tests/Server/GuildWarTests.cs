/*
 * Plays guild wars end to end: players send client requests to a running server while the tests
 * move its clock between the days of a war. A test first founds its guilds, which also readies
 * heroes for both sides, then sets the time, then defends, attacks or buys. A bundle that answers
 * a defence or an attack is replayed on the player's own game, so later asserts read that game as
 * well as the server's answers, pushes and stored rows. The clock has to be moved before the
 * request that depends on it, because the day decides whether a war is in its defence or its
 * offence. A few tests need no player and check the date and ranking rules alone. The derived
 * class at the end runs the same tests on another store.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Tests.Server;

public class GuildWarTests : ServerFixture
{
    /// <summary>Thursday 05:00 UTC after the fixture's Wednesday: a preparation starts.</summary>
    private static readonly DateTimeOffset Thursday = new(2026, 12, 3, 5, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Attacks open here: tests that stand a minute after this time read the Offense state, and
    /// placing a defence is refused.
    /// </summary>
    private static readonly DateTimeOffset Friday = Thursday.AddDays(1);

    /// <summary>
    /// The war prepared on Thursday ends here and the next one starts its own preparation, with the
    /// season one higher.
    /// </summary>
    private static readonly DateTimeOffset Saturday = Thursday.AddDays(2);

    [StoreFact]
    public async Task TwoGuildsPrepareFightAndAreScoredAndRanked()
    {
        var (red, redGuild) = await FoundGuildAsync("Reds");
        var (blue, blueGuild) = await FoundGuildAsync("Blues");
        // On Wednesday the second guild has no war yet, so both sides come back null; Thursday's
        // preparation is what pairs it.
        Assert.Equal((null, null), await WarOfAsync(blue));

        Time.SetUtcNow(Thursday.AddMinutes(1));
        var (own, opponent) = await WarOfAsync(red);
        Assert.Equal((redGuild, blueGuild, GuildWarState.Defense), (own!.GuildId, own.OpponentGuildId, own.State));
        // Both sides of a pair carry the same season, which is the key that the results are
        // matched by further down.
        Assert.Equal((blueGuild, own.Season), (opponent!.GuildId, opponent.Season));

        await DefendAsync(blue, GuildWarBuildingType.Gate);
        var gate = Building((await WarOfAsync(red)).Opponent!, GuildWarBuildingType.Gate);
        // Five heroes because DefendAsync puts five cards on the field; Deploying is false again
        // because it also confirms the placement.
        Assert.Equal((blue.GameId, false, 5), (gate.Defender, gate.Deploying, gate.Heroes!.Count));
        // The building is defended and the attacker has symbols, so what refuses the attack here
        // is the day, not the target.
        Assert.Equal(GuildWarCode.DefenseState, (await AttackAsync(red, GuildWarBuildingType.Gate)).Code);

        Time.SetUtcNow(Friday.AddMinutes(1));
        Assert.Equal(GuildWarState.Offense, (await WarOfAsync(red)).Own!.State);
        Assert.Equal(GuildWarCode.OffenseState, (await BeginDefenseAsync(red, GuildWarBuildingType.Hall)).Code);
        // The Center is not open to attack while the Gate in front of it still stands.
        Assert.Equal(GuildWarCode.InvalidBuilding, (await AttackAsync(red, GuildWarBuildingType.Center)).Code);

        // A side that the server has looked at stays as it was while an attack changes the stored one.
        var looked = Service<GuildWars>().WarsOf(blue.GameId).Own!;
        var (code, bundle) = await AttackAsync(red, GuildWarBuildingType.Gate);
        Assert.Equal(GuildWarCode.Ok, code);
        Assert.NotNull(bundle);
        // The attack is seen from the defender's side as soon as it begins, before the battle has
        // been played.
        Assert.Equal(red.GameId, Building((await WarOfAsync(blue)).Own!, GuildWarBuildingType.Gate).Attacker);
        Assert.True(string.IsNullOrEmpty(Building(looked, GuildWarBuildingType.Gate).Attacker));
        // Checked once while the attack is open and again after the battle, since both steps write
        // the defender's side to the store.
        AssertStoredWhole(blue);
        await PlayRoomAsync(red);
        AssertStoredWhole(blue);
        var log = Assert.Single(await red.AskAsync<List<GuildWarBattleLog>>("GetGuildWarBattleLog", redGuild));
        Assert.Equal((red.GameId, blue.GameId, GuildWarBuildingType.Gate), (log.Attacker, log.Defender, log.Building));
        // The room as it was fought, which replays the battle: it holds the battle's result.
        var fought = log.Room!.GetOpenDecisions().OfType<BattleDecision>().Single();
        Assert.Equal(log.Win ? BattleResult.Victory : BattleResult.Defeat, fought.Result);
        gate = Building((await WarOfAsync(blue)).Own!, GuildWarBuildingType.Gate);
        // Either result frees the building, but only a win takes a defence: of three, 2 are left
        // after a victory and 3 after a defeat.
        Assert.Equal(("", log.Win ? 2 : 3), (gate.Attacker, gate.DefenseCount));

        // A piece of conquest makes the third symbol; the sure win spends all three, once a day.
        Assert.Equal(
            GuildWarCode.SymbolOfConquestNotEnough,
            (await AttackAsync(red, GuildWarBuildingType.Gate, true)).Code
        );
        // The ordinary attack has left two symbols and a sure win needs three, so the single piece
        // closes the gap exactly.
        await ArrangeAsync(red, game => game.TryAddItem(new PieceOfConquest(1), ItemState.Bag));
        await red.RunAsync("UseGuildCurrencyItem", new PieceOfConquest(1));
        Assert.Equal(3, red.Game.GetCurrencyCount<SymbolOfConquest>());
        // The battle may have gone either way, so the count is remembered instead of written down:
        // the sure win turns 2 into 1, or 3 into 2.
        var defences = gate.DefenseCount;
        Assert.Equal(GuildWarCode.Ok, (await AttackAsync(red, GuildWarBuildingType.Gate, forceWin: true)).Code);
        Assert.Equal(0, red.Game.GetCurrencyCount<SymbolOfConquest>());
        gate = Building((await WarOfAsync(blue)).Own!, GuildWarBuildingType.Gate);
        Assert.Equal(defences - 1, gate.DefenseCount);
        // Three fresh symbols rule out the lack of symbols as the cause, so the refusal that
        // follows can come only from the daily limit.
        await ArrangeAsync(red, game => game.TryAddItem(new SymbolOfConquest(3), ItemState.Bag));
        Assert.Equal(GuildWarCode.ForceWinPendingTime, (await AttackAsync(red, GuildWarBuildingType.Gate, true)).Code);
        var logs = await blue.AskAsync<List<GuildWarBattleLog>>("GetGuildWarBattleLog", blueGuild);
        // The log runs from the oldest entry to the newest. A sure win is not fought, so its entry
        // has no room to replay.
        Assert.Equal((2, true, null), (logs.Count, logs[1].ForceWin, logs[1].Room));
        // A guild that asks for its opponent's log gets an empty list rather than an error.
        Assert.Empty(await blue.AskAsync<List<GuildWarBattleLog>>("GetGuildWarBattleLog", redGuild));

        // The next preparation scores the war, ranks the guilds and pairs them again, the defence kept.
        var score = (await WarOfAsync(blue)).Own!.GetScoreAgainst();
        Time.SetUtcNow(Saturday.AddMinutes(1));
        // The message carries both sides as a pair with the receiver's own side first, unlike the
        // building and buff pushes, which carry one side.
        var (mine, theirs) = DataBase.DeserializeFromJson<(GuildWar, GuildWar)>(
            await NextWarMessageAsync(blue, GuildNotifyType.GuildWarChanged)
        );
        Assert.Equal((blueGuild, redGuild, GuildWarState.Defense), (mine.GuildId, theirs.GuildId, mine.State));
        // The history also holds the war against the server's guild, which the first guild met before the second came.
        var history = await red.AskAsync<List<GuildWarResult>>("GetGuildWarHistory", redGuild);
        // The newest war comes first in the history, so index 0 is the one that has just ended.
        var result = history[0];
        Assert.Equal(2, history.Count);
        Assert.Equal((own.Season, $"{score}", "0"), (result.Season, result.Score, result.OpponentScore));
        var previous = await blue.AskAsync<GuildWarResult>("GetPreviousGuildWarResult", blueGuild);
        // The same war seen from the other guild: the two scores change places, and the Blues have
        // 0 because they never attacked.
        Assert.Equal((own.Season, "0", $"{score}"), (previous.Season, previous.Score, previous.OpponentScore));
        var ranked = Assert.Single(await red.AskAsync<List<GuildRanker>>("GetGuildWarRankerList", 0, 29));
        // Honor holds ranking points here: the score times 3, the same factor as for 4000 against
        // 1 in RankingPointsFollowTheMargin.
        Assert.Equal((redGuild, score * 3L, 1L), (ranked.GuildId, ranked.Honor, ranked.Rank));
        // A guild that earned no points is missing from the list above, and asking for it by id
        // gives rank 0 instead of null.
        Assert.Equal(0, (await red.AskAsync<GuildRanker>("GetGuildWarRanker", blueGuild)).Rank);
        var next = (await WarOfAsync(red)).Opponent!;
        // The new war starts with the Gate back at three defences although some were lost, and
        // with the same defender still in place.
        Assert.Equal((own.Season + 1, GuildWarState.Defense), (next.Season, next.State));
        Assert.Equal(
            (3, blue.GameId),
            (Building(next, GuildWarBuildingType.Gate).DefenseCount, Building(next, GuildWarBuildingType.Gate).Defender)
        );

        // The first guild's members claim the reward of its place once.
        Assert.NotNull(await red.AskAsync<RankBase?>("GetPreviousRankBase", RankType.GuildWar));
        // The guild that has no place in the ranking is offered no reward to claim.
        Assert.Null(await blue.AskAsync<RankBase?>("GetPreviousRankBase", RankType.GuildWar));
        var before = Holdings(red.Game);
        await red.RunAsync("GetRankReward", RankType.GuildWar);
        Assert.NotEqual(before, Holdings(red.Game));
        // The snapshot is taken again after the first claim, so that a second claim that paid
        // anything would show as a difference.
        before = Holdings(red.Game);
        await red.RunAsync("GetRankReward", RankType.GuildWar);
        Assert.Equal(before, Holdings(red.Game));
    }

    [StoreFact]
    public async Task AGuildLeftOverMeetsAGuildOfTheServerAndScoresAgainstIt()
    {
        // With one guild founded there is nobody to pair it with, so the server makes up the
        // opponent.
        var (lone, loneGuild) = await FoundGuildAsync("Lonely");
        // The server's guild answers the guild's own strength, so the attackers must outgrow its defenders to win.
        await ArrangeAsync(lone, StrengthenAttackers);
        // Jumps straight to the offence without a request during the preparation, and the war is
        // there all the same.
        Time.SetUtcNow(Friday.AddMinutes(1));
        var (own, rival) = await WarOfAsync(lone);
        Assert.Equal((rival!.GuildId, loneGuild), (own!.OpponentGuildId, rival.OpponentGuildId));
        Assert.Equal(GuildWars.ServerMadeName, rival.GuildName);
        // The server's name breaks the rule for guild names, which keeps it apart from the names
        // that the rule accepts.
        Assert.False(Guilds.IsValidName(rival.GuildName));
        Assert.NotEqual((own.EmblemMark, own.EmblemFrame), (rival.EmblemMark, rival.EmblemFrame));
        // Compared as a pair, so one of the two numbers may be zero; what is ruled out is an
        // emblem with both left at zero.
        Assert.NotEqual((0, 0), (rival.EmblemMark, rival.EmblemFrame));
        // No team has been recorded on this server, and still every building of the server's guild is defended.
        Assert.All(rival.Buildings, building => Assert.NotEmpty(building.Heroes ?? []));

        // Each won battle shows the player's own score in the war beside what that battle added: a defence each, and
        // the gate itself with the last.
        var gains = new[]
        {
            GuildWar.DefenseScore,
            GuildWar.DefenseScore,
            GuildWar.DefenseScore + GuildWar.BuildingScore,
        };
        var total = 0;
        // Pairs each battle's gain with the defences left after it: the first two take the Gate
        // from 3 to 2 and from 2 to 1, and the third to 0, where the score of the building is
        // added.
        foreach (var (gain, left) in gains.Zip([2, 1, 0]))
        {
            Assert.Equal(GuildWarCode.Ok, (await AttackAsync(lone, GuildWarBuildingType.Gate)).Code);
            await PlayRoomAsync(lone);
            var gate = Building((await WarOfAsync(lone)).Opponent!, GuildWarBuildingType.Gate);
            Assert.Equal((left, ""), (gate.DefenseCount, gate.Attacker));
            // The last entry of the log is the battle just played, because entries are added at
            // the end.
            var fought = (await lone.AskAsync<List<GuildWarBattleLog>>("GetGuildWarBattleLog", loneGuild))[^1];
            var mine = fought.Room!.GetOpenDecisions().OfType<BattleDecision>().Single().MyRanker!;
            total += gain;
            // Score is the running total of the player in this war and ResultScore the part from
            // this battle. After the second win they are two defences' worth and one.
            Assert.Equal(((double)total, (double)gain), (mine.Score, mine.ResultScore));
        }

        Time.SetUtcNow(Saturday.AddMinutes(1));
        var result = await lone.AskAsync<GuildWarResult>("GetPreviousGuildWarResult", loneGuild);
        Assert.Equal((GuildWars.ServerMadeName, $"{total}"), (result.OpponentGuildName, result.Score));
        // An unknown guild id is answered with an empty result whose season is 0, so a caller need
        // not expect null.
        Assert.Equal(0, (await lone.AskAsync<GuildWarResult>("GetPreviousGuildWarResult", "nothing")).Season);
    }

    [StoreFact]
    public async Task TheServersGuildIsDefendedByTheDefencesThatItsRivalCarriesIntoTheWar()
    {
        var (keeper, _) = await FoundGuildAsync("Keepers");
        Time.SetUtcNow(Thursday.AddMinutes(1));
        // The defence is placed during the preparation and never attacked, so it reaches the next
        // war unchanged.
        await DefendAsync(keeper, GuildWarBuildingType.Gate);
        // Kept before the clock moves, as the yardstick for the rival of the war after this one.
        var placed = Building((await WarOfAsync(keeper)).Own!, GuildWarBuildingType.Gate).Heroes!;

        // The next war's rival is made again from the defence that carries over, at its level, not from nothing.
        Time.SetUtcNow(Saturday.AddMinutes(1));
        var (own, rival) = await WarOfAsync(keeper);
        Assert.Equal(placed.Count, Building(own!, GuildWarBuildingType.Gate).Heroes!.Count);
        Assert.Equal(GuildWars.ServerMadeName, rival!.GuildName);
        // One defended building is enough to shape them all: the heroes at the Gate are what each
        // building of the rival is compared with, by code, level and order.
        Assert.All(rival.Buildings, building => Assert.Equal(Strength(placed), Strength(building.Heroes!)));
    }

    /// <summary>
    /// Runs at the lowest and the highest grade, so a rival with a fixed strength would fail at one
    /// end or the other.
    /// </summary>
    [StoreTheory]
    [InlineData(1)]
    [InlineData(Hero.GradeMax)]
    public async Task WithNothingRecordedTheServersGuildMeetsItsRivalsStrength(int grade)
    {
        var (master, _) = await FoundGuildAsync("Measured");
        // Changes the defending copies alone, since it is the guild's defending side that the
        // rival's strength is measured by.
        await ArrangeAsync(master, game => SetWarGrades(game, DungeonType.GuildWarDefense, grade));
        Time.SetUtcNow(Friday.AddMinutes(1));
        var (own, rival) = await WarOfAsync(master);
        Assert.Equal(GuildWars.ServerMadeName, rival!.GuildName);
        // No defence was placed, so there is no recorded team to copy and the rival has to be made
        // from the master's heroes.
        Assert.All(own!.Buildings, building => Assert.Empty(building.Heroes ?? []));

        // Every building holds a full party of heroes made up at the guild's grade and at the war's level.
        var party = DeckStateExtensions.BattleStates.Length;
        Assert.All(
            rival.Buildings,
            building =>
            {
                // The buildings are looked at one by one, so a party that is short in one of them
                // cannot be made up for by another.
                var heroes = building.Heroes!.OfType<HeroSpawner>().ToList();
                // Comparing with a repeated sequence checks two things at once: that there are as
                // many heroes as battle positions, and that each has the guild's grade.
                Assert.Equal(Enumerable.Repeat(grade, party), heroes.Select(hero => hero.Hero.Grade));
                // The level does not follow the guild: it is the highest one for both grades
                // tried.
                Assert.All(heroes, hero => Assert.Equal(Hero.LevelMax, hero.Hero.Level));
            }
        );
    }

    [StoreFact]
    public async Task AMemberWhoseGameCannotBeReadLeavesTheServersGuildAtANewPlayersStrength()
    {
        var (master, _) = await FoundGuildAsync("Unread");
        // Removes the stored game before the clock reaches the new war, because the rival's
        // strength is measured when the pair is made. A later removal would find the rival already
        // built.
        Service<Vantrel.Server.Storage.IStorage>().Execute($"DELETE FROM documents WHERE game_id = {master.GameId}");
        Time.SetUtcNow(Friday.AddMinutes(1));
        var rival = (await WarOfAsync(master)).Opponent!;
        Assert.Equal(GuildWars.ServerMadeName, rival.GuildName);
        // Without a game to measure, the heroes fall back to grade 1 instead of the war failing to
        // start.
        Assert.All(
            rival.Buildings,
            building => Assert.All(building.Heroes!.OfType<HeroSpawner>(), hero => Assert.Equal(1, hero.Hero.Grade))
        );
        // Assert.All passes on an empty list, so the check of the grades would also hold for a
        // building with no heroes; this rules that out.
        Assert.All(rival.Buildings, building => Assert.NotEmpty(building.Heroes!));
    }

    /// <summary>
    /// Sets the grade of every unlocked hero of one side of the war and spends its points, leaving its other copies as
    /// they are.
    /// </summary>
    private static void SetWarGrades(Game game, DungeonType side, int grade)
    {
        // Locked heroes are left alone, so the side keeps the set of heroes that it had.
        foreach (var info in game.GetHeroInfos(side).Where(info => info.Hero.IsUnlock))
        {
            // The hero is tied to its info and given its grade before StatUpAuto runs, so that the
            // points are spent for the new grade and not the old one.
            info.Hero.Info = info;
            info.Hero.Grade = grade;
            info.Hero.StatUpAuto(game);
        }
    }

    /// <summary>The attackers at the highest grade with every grade skill learnt, their defending copies untouched.</summary>
    private static void StrengthenAttackers(Game game)
    {
        // Only the attacking side is raised. The rival is measured by the defending copies, so
        // raising those too would strengthen the opponent along with the attackers.
        SetWarGrades(game, DungeonType.GuildWarOffense, Hero.GradeMax);
        foreach (var info in game.GetHeroInfos(DungeonType.GuildWarOffense).Where(info => info.Hero.IsUnlock))
        {
            // Goes through the codes of the grade skill table rather than the skills that a hero
            // already has, so skills not yet learnt are set to their highest level too.
            foreach (var (code, skill) in DataBase.Instance.HeroGradeSkillBases)
            {
                info.Hero.GradeSkills[code] = skill.MaxLevel;
            }
        }
    }

    /// <summary>
    /// Reduces heroes to code and level, so that two teams compare equal by value when they match
    /// in order, whatever else differs between them.
    /// </summary>
    private static List<(string, int)> Strength(List<HeroSpawner> heroes) =>
        [.. heroes.Select(hero => (hero.Hero.Code, hero.Hero.Level))];

    /// <summary>
    /// An attack begun on the war's last day and overtaken by its end ends with its war: it cannot count in the next,
    /// and the next season's symbols are all the player's, as everyone's are.
    /// </summary>
    [StoreFact]
    public async Task AnAttackInFlightWhenTheWarEndsEndsWithItAndSpendsNothingOfTheNext()
    {
        var (lone, loneGuild) = await FoundGuildAsync("Overtaken");
        // 04:55 on Saturday: five minutes before the war ends, when an attack may still begin.
        Time.SetUtcNow(Saturday.AddMinutes(-5));
        var season = (await WarOfAsync(lone)).Own!.Season;
        Assert.Equal(GuildWarCode.Ok, (await AttackAsync(lone, GuildWarBuildingType.Gate)).Code);
        // The client is inside the battle room when the clock moves, which is the state that the
        // rest of the test depends on.
        Assert.Equal(DungeonType.GuildWarOffense, lone.Game.Dungeon.GetCurrentRecordedRoom()!.DungeonType);

        Time.SetUtcNow(Saturday.AddMinutes(1));
        // The player goes on with the battle as if nothing had happened, though its war ended six
        // minutes after the attack began at most.
        await PlayRoomAsync(lone);
        // The player's copy was changed by playing on, so the game is fetched again before
        // asserting what the server holds.
        await lone.FetchGameAsync();

        Assert.Null(lone.Game.Dungeon.GetCurrentRecordedRoom());
        // The symbol spent on the overtaken attack belonged to the old season; the new one starts
        // with its full three.
        Assert.Equal(3, lone.Game.GetCurrencyCount<SymbolOfConquest>());
        var (own, opponent) = await WarOfAsync(lone);
        Assert.Equal((season + 1, GuildWarState.Defense), (own!.Season, own.State));
        Assert.All(opponent!.Buildings, building => Assert.True(string.IsNullOrEmpty(building.Attacker)));
        // The battle is not recorded either, so it can neither be replayed nor counted.
        Assert.Empty(await lone.AskAsync<List<GuildWarBattleLog>>("GetGuildWarBattleLog", loneGuild));
    }

    [StoreFact]
    public async Task ShieldsGoFirstAndTheHallStaysShutWhileLogisticsStands()
    {
        var (red, _) = await FoundGuildAsync("Reds");
        var (blue, _) = await FoundGuildAsync("Blues");
        Time.SetUtcNow(Thursday.AddMinutes(1));
        // Honour for three buffs, the number mounted below. The two refused requests come first,
        // so honour lost to them would be missing when the real one is made.
        SetHonor(blue, 3 * GuildWars.HonorPerBuff);
        var buffs = new[] { "InvincibleHall", "AllShield", "GateShield" };
        // The same buff may not be mounted twice, and on the next line a name that is no buff is
        // refused with the same code.
        Assert.Equal(GuildWarCode.ServerError, await MountAsync(blue, "AllShield", "AllShield", null));
        Assert.Equal(GuildWarCode.ServerError, await MountAsync(blue, "Nothing", null, null));
        // The other guild hears of it only once it is stored.
        var heard = await HeardOnceStoredAsync(
            async () => Assert.Equal(GuildWarCode.Ok, await MountAsync(blue, buffs[0], buffs[1], buffs[2])),
            () => NextWarPushAsync(red, GuildNotifyType.GuildWarBuffChanged)
        );
        // The push carries the buffs in the order of the slots that they were mounted in.
        Assert.Equal(buffs, heard.LogisticsBuffs.MountedBuffs);
        await DefendAsync(blue, GuildWarBuildingType.Gate);

        Time.SetUtcNow(Friday.AddMinutes(1));
        // Buffs belong to the preparation: once attacks are open, even emptying the slots is
        // refused.
        Assert.Equal(GuildWarCode.OffenseState, await MountAsync(blue, null, null, null));
        await ArrangeAsync(red, game => game.TryAddItem(new PieceOfTalaria(1), ItemState.Bag));
        await red.RunAsync("UseGuildCurrencyItem", new PieceOfTalaria(1));
        // The sure win below takes three symbols and the attack on the Market needs one more, so
        // the season's own three would not be enough.
        await ArrangeAsync(red, game => game.TryAddItem(new SymbolOfConquest(3), ItemState.Bag));
        Assert.Contains(Model.Data.Game.TalariaBuff, red.Game.GuildWarBuffs);
        // The piece has lifted the order of the buildings, so the Hall is not refused as
        // InvalidBuilding; the mounted InvincibleHall is what stops the attack.
        Assert.Equal(GuildWarCode.InvincibleBuilding, (await AttackAsync(red, GuildWarBuildingType.Hall)).Code);

        // Of the Gate's three shields (one for all, two of its own) the sure win takes one, and scores nothing.
        Assert.Equal(GuildWarCode.Ok, (await AttackAsync(red, GuildWarBuildingType.Gate, forceWin: true)).Code);
        // Placing the defence on Thursday changed this building too, so the state is awaited as
        // well, to pass over any push left from the preparation.
        var pushed = await NextWarPushAsync(
            blue,
            GuildNotifyType.GuildWarBuildingChanged,
            war => war.State == GuildWarState.Offense
        );
        // A building push carries the changed building alone and not the whole side.
        var gate = Assert.Single(pushed.Buildings);
        Assert.Equal((GuildWarBuildingType.Gate, 3, 1), (gate.Type, gate.DefenseCount, gate.ShieldConsumeCount));
        // The shield took the blow: the defences stay at 3 and the attackers earn no score for it.
        Assert.Equal(0, (await WarOfAsync(blue)).Own!.GetScoreAgainst());

        // With the piece the order is free; an undefended building is challenged all the same, and its one shield goes first.
        Assert.Equal(GuildWarCode.Ok, (await AttackAsync(red, GuildWarBuildingType.Market)).Code);
        await PlayRoomAsync(red);
        var market = Building((await WarOfAsync(blue)).Own!, GuildWarBuildingType.Market);
        Assert.Equal((3, 1), (market.DefenseCount, market.ShieldConsumeCount));
    }

    [StoreFact]
    public async Task BadRequestsAreRefusedAndChangeNothing()
    {
        var (red, redGuild) = await FoundGuildAsync("Reds");
        var (blue, _) = await FoundGuildAsync("Blues");
        // Joins before the war starts and so may take part in it, unlike the member who joins on
        // Friday.
        var mate = await JoinGuildAsync(redGuild);
        Time.SetUtcNow(Thursday.AddMinutes(1));
        await DefendAsync(blue, GuildWarBuildingType.Gate);
        await DefendAsync(mate, GuildWarBuildingType.Gate);
        Assert.Equal(GuildWarCode.OtherMemberDefending, (await BeginDefenseAsync(red, GuildWarBuildingType.Gate)).Code);
        // This placement is opened but not confirmed. While it is held the same member cannot open
        // another, so the Hall is refused until the Center is reset.
        Assert.Equal(GuildWarCode.Ok, (await BeginDefenseAsync(red, GuildWarBuildingType.Center)).Code);
        Assert.Equal(GuildWarCode.InvalidBuilding, (await BeginDefenseAsync(red, GuildWarBuildingType.Hall)).Code);
        await red.RunAsync("ResetDefenseBuilding", GuildWarBuildingType.Center);
        Assert.Null(Building((await WarOfAsync(red)).Own!, GuildWarBuildingType.Center).Defender);
        Assert.Equal(GuildWarCode.Ok, (await BeginDefenseAsync(red, GuildWarBuildingType.Hall)).Code);
        // The mate is an ordinary member; mounting buffs is refused to them while the master may
        // do it.
        Assert.Equal(GuildWarCode.InvalidPermission, await MountAsync(mate, "AllShield", null, null));
        // The number is cast to the enum and sent as it is: the server answers with a code instead
        // of failing on it.
        Assert.Equal(GuildWarCode.InvalidBuilding, (await BeginDefenseAsync(red, (GuildWarBuildingType)9)).Code);

        Time.SetUtcNow(Friday.AddMinutes(1));
        var late = await JoinGuildAsync(redGuild);
        // Pays away all the symbols that the mate has, so that both the ordinary attack and the
        // sure win lack them.
        await ArrangeAsync(mate, game => game.TryPay(game.GetCurrency<SymbolOfConquest>()));
        // The side and its opponent as text, so that one comparison at the end covers each field
        // that is written out.
        var war = DataBase.SerializeToJson(await WarOfAsync(blue));
        var before = (Holdings(red.Game), Holdings(mate.Game), Holdings(late.Game));
        (BarePlayer Player, GuildWarBuildingType Building, bool ForceWin, GuildWarCode Code)[] refused =
        [
            (red, GuildWarBuildingType.Center, false, GuildWarCode.InvalidBuilding),
            (red, GuildWarBuildingType.Hall, false, GuildWarCode.InvalidBuilding),
            (late, GuildWarBuildingType.Gate, false, GuildWarCode.NewMember),
            (mate, GuildWarBuildingType.Gate, true, GuildWarCode.SymbolOfConquestNotEnough),
            (mate, GuildWarBuildingType.Gate, false, GuildWarCode.SymbolOfConquestNotEnough),
            (red, (GuildWarBuildingType)9, false, GuildWarCode.InvalidBuilding),
        ];
        foreach (var (player, building, forceWin, code) in refused)
        {
            var answer = await AttackAsync(player, building, forceWin);
            // The building stands on both sides of the comparison just to show in a failure which
            // case it was. A refusal has to come without a bundle.
            Assert.Equal((building, code, null), (building, answer.Code, answer.Bundle));
        }

        // On this day a placement is otherwise refused as OffenseState, so the answer shows that
        // membership is checked before the day.
        Assert.Equal(GuildWarCode.NewMember, (await BeginDefenseAsync(late, GuildWarBuildingType.Hall)).Code);
        Assert.Equal((Holdings(red.Game), Holdings(mate.Game), Holdings(late.Game)), before);
        Assert.Equal(war, DataBase.SerializeToJson(await WarOfAsync(blue)));

        // One symbol is enough for an ordinary attack, so neither of the two members below can be
        // refused for lack of them.
        await ArrangeAsync(mate, game => game.TryAddItem(new SymbolOfConquest(1), ItemState.Bag));

        // Two members on one building at once: one attack begins, the other is told who holds it.
        var answers = await Task.WhenAll(
            AttackAsync(red, GuildWarBuildingType.Gate),
            AttackAsync(mate, GuildWarBuildingType.Gate)
        );
        // Either request may win the race, so the codes are sorted before comparing; Ok comes
        // first.
        Assert.Equal(
            [GuildWarCode.Ok, GuildWarCode.OtherMemberAttacking],
            answers.Select(answer => answer.Code).Order()
        );
        var attacker = answers[0].Code == GuildWarCode.Ok ? red : mate;
        Assert.Equal(attacker.GameId, Building((await WarOfAsync(blue)).Own!, GuildWarBuildingType.Gate).Attacker);

        // A client that is gone mid-attack frees the building.
        await attacker.DisposeAsync();
        // The start of the attack was pushed with the attacker's id in the same kind of message,
        // so the wait goes on until the building shows none.
        var freed = await NextWarPushAsync(
            blue,
            GuildNotifyType.GuildWarBuildingChanged,
            war => war.State == GuildWarState.Offense && war.Buildings[0].Attacker == ""
        );
        Assert.Equal("", Assert.Single(freed.Buildings).Attacker);
    }

    [StoreFact]
    public async Task TheMarketSellsForHonourWithinItsLimits()
    {
        var (buyer, guildId) = await FoundGuildAsync("Buyers");
        // Exactly the price of one piece of blessing: the first purchase brings the honour to 0
        // and the second has nothing to pay with.
        SetHonor(buyer, 100);
        var bought = await BuyAsync(buyer, nameof(PieceOfBlessing));
        Assert.Equal((1L, 0L), (buyer.Game.GetCurrencyCount<PieceOfBlessing>(), HonorOf(buyer)));
        // The refused purchase leaves the same holdings, and BuyAsync returns them as text, so the
        // two results are equal.
        Assert.Equal(bought, await BuyAsync(buyer, nameof(PieceOfBlessing)));

        // Far more than the goods below cost, so that it is their own limits that stop a purchase
        // and not the honour.
        SetHonor(buyer, 1_000_000);
        for (var i = 0; i < Model.Data.Game.MaxGuildStashPurchases; i++)
        {
            await BuyAsync(buyer, nameof(CustomItemCode.Stash));
        }

        // Read when the limit of 20 has been reached: one purchase more must neither raise the
        // count nor cost honour.
        var full = HonorOf(buyer);
        await BuyAsync(buyer, nameof(CustomItemCode.Stash));
        Assert.Equal((20, full), (buyer.Game.GuildWarProducts[nameof(CustomItemCode.Stash)], HonorOf(buyer)));

        // A scroll once a day; a skin once; a secret box out of its stock, opened at once.
        var scrolls = buyer.Game.TormentScrolls.Count;
        await BuyAsync(buyer, Model.Data.Game.GuildStoreScrollKey);
        await BuyAsync(buyer, Model.Data.Game.GuildStoreScrollKey);
        Assert.Equal(scrolls + 1, buyer.Game.TormentScrolls.Count);
        // Moves on by exactly the rest time, so the scroll must be for sale again at that very
        // moment and not just after it.
        Time.Advance(Model.Data.Game.GuildStoreScrollRest);
        await BuyAsync(buyer, Model.Data.Game.GuildStoreScrollKey);
        Assert.Equal(scrolls + 2, buyer.Game.TormentScrolls.Count);
        await BuyAsync(buyer, "ScarSnow");
        // Taken after the first purchase: buying a skin that is already owned must not be charged
        // again.
        var withSkin = HonorOf(buyer);
        await BuyAsync(buyer, "ScarSnow");
        Assert.Equal((true, withSkin), (buyer.Game.SkinCodes.Contains("ScarSnow"), HonorOf(buyer)));
        var boxes = buyer.Game.MarketProducts[MarketProductCode.secret_box].Count;
        var beforeBox = Holdings(buyer.Game);
        await BuyAsync(buyer, nameof(CustomItemCode.SecretBox));
        Assert.Equal(boxes - Fixed.One, buyer.Game.MarketProducts[MarketProductCode.secret_box].Count);
        Assert.NotEqual(beforeBox, Holdings(buyer.Game));
        // The box never stays in the bag: its contents have changed the holdings, while the count
        // of boxes is still 0.
        Assert.Equal(0, buyer.Game.GetCustomItemCount(CustomItemCode.SecretBox));

        // A guild whose market fell in its last war sells no pieces while it prepares.
        Time.SetUtcNow(Saturday.AddMinutes(1));
        // Looking at the war first makes sure that the new season's side is stored before its text
        // is rewritten below.
        await WarOfAsync(buyer);
        var store = Service<Vantrel.Server.Storage.IStorage>();
        foreach (
            var war in store.Query($"SELECT war FROM guild_wars WHERE guild_id = {guildId}", row => row.GetString(0))
        )
        {
            // Changes one field of the stored text and keeps the rest, so the fall of the market
            // need not be played through attacks.
            var fallen = Newtonsoft.Json.Linq.JObject.Parse(war);
            fallen["PreviousMarketCorrupted"] = true;
            var text = fallen.ToString(Newtonsoft.Json.Formatting.None);
            store.Execute($"UPDATE guild_wars SET war = {text} WHERE guild_id = {guildId}");
        }
        var pieces = buyer.Game.GetCurrencyCount<PieceOfTalaria>();
        await BuyAsync(buyer, nameof(PieceOfTalaria));
        Assert.Equal(pieces, buyer.Game.GetCurrencyCount<PieceOfTalaria>());
        // Monday 05:00: the preparation that began on Saturday is over, so the same purchase goes
        // through.
        Time.SetUtcNow(Saturday.AddDays(2));
        await BuyAsync(buyer, nameof(PieceOfTalaria));
        Assert.Equal(pieces + 1, buyer.Game.GetCurrencyCount<PieceOfTalaria>());
    }

    [StoreFact]
    public async Task APieceOfBlessingBringsAFallenAttackerBackAndDoesNothingWithoutOne()
    {
        var (player, _) = await FoundGuildAsync("Blessed");
        // ReadyForWar skips the first heroes on the attacking side, so the Pile state asserted at
        // the end was not set by it.
        var fallen = player.Game.GetHeroInfos(DungeonType.GuildWarOffense).First().Hero.Code;
        await ArrangeAsync(
            player,
            game =>
            {
                game.RefreshGuildWarSeason();
                // Two pieces: the first attempt must use none and the second exactly one, which
                // leaves one at the end.
                game.TryAddItem(new PieceOfBlessing(2), ItemState.Bag);
            }
        );
        var untouched = Holdings(player.Game);
        await player.RunAsync("UseGuildCurrencyItem", new PieceOfBlessing(1));
        Assert.Equal(untouched, Holdings(player.Game));

        await ArrangeAsync(player, game => game.DeadHeroInfos.Add(fallen));
        await player.RunAsync("UseGuildCurrencyItem", new PieceOfBlessing(1));
        Assert.Equal((1L, 0), (player.Game.GetCurrencyCount<PieceOfBlessing>(), player.Game.DeadHeroInfos.Count));
        Assert.Equal(DeckState.Pile, player.Game.GetHeroInfo(DungeonType.GuildWarOffense, fallen)!.DeckState);
    }

    /// <summary>
    /// The factor depends on the margin: 4000 ahead gives 5 times the score, 3999 ahead 3 times and
    /// a draw twice. A loss by 50 keeps the score as it is, while a loss by 4700 brings nothing.
    /// </summary>
    [StoreTheory]
    [InlineData(4500, 500, 4500 * 5)]
    [InlineData(4000, 1, 4000 * 3)]
    [InlineData(600, 600, 600 * 2)]
    [InlineData(100, 150, 100)]
    [InlineData(0, 4000, 0)]
    [InlineData(50, 4750, 0)]
    public void RankingPointsFollowTheMargin(int score, int opponentScore, long points) =>
        Assert.Equal(points, GuildWars.RankingPoints(score, opponentScore));

    /// <summary>
    /// A change reads the side within its write: where the stored text is no longer the one that the server last
    /// looked at, the change is made to the side as stored, and the text written is that side written out whole.
    /// </summary>
    [StoreFact]
    public async Task AChangeTakesTheStoredSideWhereItDiffersFromTheOneLastLookedAt()
    {
        var (_, blueGuild) = await FoundGuildAsync("Blues");
        var (red, _) = await FoundGuildAsync("Reds");
        Time.SetUtcNow(Thursday.AddMinutes(1));
        var wars = Service<GuildWars>();
        var looked = wars.WarsOf(red.GameId).Opponent!;
        Assert.Equal(blueGuild, looked.GuildId);

        // Written elsewhere since the look: the gate's defences spent.
        var elsewhere = DataBase.DeserializeFromJson<GuildWar>(DataBase.SerializeToJson(looked));
        // Made on a copy that went through JSON, so the side that was looked at keeps its three
        // defences for the last check.
        Building(elsewhere, GuildWarBuildingType.Gate).DefenseCount = 1;
        // Writes to the store directly, past the GuildWars service, which still has the older side
        // from its last look.
        GuildWars.OverwriteSideIn(Service<IStorage>(), elsewhere);
        // The change returns true when it is to be kept. The count goes from 0 to 1, so the
        // condition holds and the side is written.
        var changed = wars.ChangeSide(
            looked.Season,
            blueGuild,
            GuildWarState.Defense,
            war => ++Building(war, GuildWarBuildingType.Center).ShieldConsumeCount > 0
        );

        Assert.NotNull(changed);
        // Read from the store itself: 1 defence shows that the outside write survived, and 1
        // shield that the change was made on top of it.
        var stored = GuildWars.LastWarIn(Service<IStorage>(), blueGuild)!;
        Assert.Equal(
            (1, 1),
            (
                Building(stored, GuildWarBuildingType.Gate).DefenseCount,
                Building(stored, GuildWarBuildingType.Center).ShieldConsumeCount
            )
        );
        Assert.Equal(3, Building(looked, GuildWarBuildingType.Gate).DefenseCount);
        AssertStoredWhole(red, opponent: true);
    }

    [StoreFact]
    public void AMonthOfTheRankingStartsOnItsFirstTuesdayAtFive()
    {
        // December 2026 begins on a Tuesday; January 2027 on a Friday, so its ranking starts on the 5th.
        var december = GuildWars.RankingMonth(new DateTime(2026, 12, 1, 5, 0, 0, DateTimeKind.Utc));
        // One minute before five on the first Tuesday still counts to the month before, and 05:00
        // sharp to the new one.
        Assert.Equal(december - 1, GuildWars.RankingMonth(new DateTime(2026, 12, 1, 4, 59, 0, DateTimeKind.Utc)));
        // The first days of January belong to December's ranking until 05:00 on the 5th, its first
        // Tuesday.
        Assert.Equal(december, GuildWars.RankingMonth(new DateTime(2027, 1, 5, 4, 59, 0, DateTimeKind.Utc)));
        Assert.Equal(december + 1, GuildWars.RankingMonth(new DateTime(2027, 1, 5, 5, 0, 0, DateTimeKind.Utc)));
        // Tuesday the 8th at 04:00 is still part of the war whose preparation started on Saturday
        // the 5th at five.
        Assert.Equal(
            new DateTime(2026, 12, 5, 5, 0, 0, DateTimeKind.Utc),
            GuildWars.PreparationStart(new DateTime(2026, 12, 8, 4, 0, 0, DateTimeKind.Utc))
        );
    }

    // ---- steps ----

    private async Task<(BarePlayer Master, string GuildId)> FoundGuildAsync(string name)
    {
        var master = await JoinAsync();
        var guildId = await Guilders.FoundAsync(master, name);
        // Both the founder and the members who join later go through ReadyForWar, as a side
        // without ready heroes has nobody to place.
        await ArrangeAsync(master, ReadyForWar);
        return (master, guildId);
    }

    /// <summary>Five heroes ready on each side of the war, and symbols to spend.</summary>
    private static void ReadyForWar(Game game)
    {
        // A hero that defends cannot attack, so each side takes heroes of its own.
        var party = DeckStateExtensions.BattleStates.Length;
        // With a party of five, the defence takes the heroes at positions 0 to 4 and the attack
        // those at 5 to 9, so the two never share one.
        foreach (
            var (mode, skipped) in new[] { (DungeonType.GuildWarDefense, 0), (DungeonType.GuildWarOffense, party) }
        )
        {
            foreach (var info in game.GetHeroInfos(mode).Skip(skipped).Take(party))
            {
                info.SetDeckState(DeckState.Pile);
            }
        }
    }

    private async Task<BarePlayer> JoinGuildAsync(string guildId)
    {
        var player = await JoinAsync();
        await ArrangeAsync(
            player,
            game =>
            {
                // Set before the request to join, which would otherwise be refused for a player
                // who has not reached the difficulty that guilds require.
                game.Statistics.UnlockedDifficult = Guilds.RequiredDifficulty;
                ReadyForWar(game);
            }
        );
        var (error, _) = await player.AskAsync<(GuildError, PayloadBundle?)>("RequestJoinGuild", guildId);
        Assert.Equal(GuildError.Ok, error);
        // The bundle of the answer is not replayed here, so the game is fetched again to bring the
        // player's copy up to date.
        await player.FetchGameAsync();
        return player;
    }

    /// <summary>
    /// Asks the server's guild service, since honour is kept with the membership and not in the
    /// player's game.
    /// </summary>
    private long HonorOf(BarePlayer member) => Service<Guilds>().HonorOf(member.GameId);

    /// <summary>
    /// Does not tell whether the purchase went through: callers compare the returned holdings,
    /// counts or honour with those from before.
    /// </summary>
    private static async Task<string> BuyAsync(BarePlayer player, string key)
    {
        await player.RunAsync("BuyGuildStoreProduct", key);
        return Holdings(player.Game);
    }

    /// <summary>
    /// Overwrites the honour of an existing membership rather than adding to it; for a player in no
    /// guild the update would touch no row.
    /// </summary>
    private void SetHonor(BarePlayer member, long honor) =>
        Service<Vantrel.Server.Storage.IStorage>()
            .Execute($"UPDATE guild_members SET honor = {honor} WHERE game_id = {member.GameId}");

    private static Task<GuildWarCode> MountAsync(BarePlayer player, string? first, string? second, string? third) =>
        player.AskAsync<GuildWarCode>("MountLogisticsBuff", first, second, third);

    /// <summary>The text of the next push about a war of one kind.</summary>
    private static async Task<string> NextWarMessageAsync(BarePlayer player, GuildNotifyType type)
    {
        // Pushes of other kinds are taken and dropped while waiting, so a test has to await them
        // in the order in which they arrive.
        while (true)
        {
            var push = await player.NextPushAsync<NotifyData>();
            if (
                push.Type == NotifyType.GuildChanged
                && DataBase.DeserializeFromJson<GuildNotifyData>(push.Message) is var (kind, json)
                && kind == type
            )
            {
                return json;
            }
        }
    }

    /// <summary>The next push about a war of one kind, as the side that it carries.</summary>
    private static async Task<GuildWar> NextWarPushAsync(
        BarePlayer player,
        GuildNotifyType type,
        Func<GuildWar, bool>? awaited = null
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
            // Without a condition the call yields null, which differs from false, so the first
            // push of the right kind is accepted.
            if (
                kind == type
                && DataBase.DeserializeFromJson<GuildWar>(json) is var war
                && awaited?.Invoke(war) != false
            )
            {
                // Each member of both guilds receives it: written without indentation, as the side it carries is.
                Assert.DoesNotContain('\n', push.Message);
                return war;
            }
        }
    }

    /// <summary>The member's side is stored as the side written out whole, as it always was.</summary>
    private void AssertStoredWhole(BarePlayer member, bool opponent = false)
    {
        // Rebuilds the text from the side that the service returns and compares it with the stored
        // row character by character, so a change written in place must give the same fields,
        // order and spacing as writing the side anew.
        var wars = Service<GuildWars>().WarsOf(member.GameId);
        var side = (opponent ? wars.Opponent : wars.Own)!;
        var stored = Service<Vantrel.Server.Storage.IStorage>()
            .Query(
                $"SELECT war FROM guild_wars WHERE season = {side.Season} AND guild_id = {side.GuildId}",
                row => row.GetString(0)
            )
            .Single();
        // Create returns a new serializer, so turning the indentation off here leaves the shared
        // settings alone.
        var serializer = Newtonsoft.Json.JsonSerializer.Create(DataBase.JsonModelSettings);
        serializer.Formatting = Newtonsoft.Json.Formatting.None;
        using var whole = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        serializer.Serialize(whole, side, typeof(GuildWar));
        Assert.Equal(whole.ToString(), stored);
    }

    private static async Task<(GuildWar? Own, GuildWar? Opponent)> WarOfAsync(BarePlayer player) =>
        await player.AskAsync<(GuildWar?, GuildWar?)>("GetGuildWar");

    /// <summary>
    /// Throws if the side has no building of the type or more than one, so a lookup also checks
    /// that each is there once.
    /// </summary>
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

    /// <summary>
    /// The server has already acted when the answer arrives. Replaying the bundle brings the
    /// player's copy to the same state, which the next request builds on; a refusal has no bundle
    /// and leaves the game untouched.
    /// </summary>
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
    private static async Task DefendAsync(BarePlayer player, GuildWarBuildingType type) =>
        Assert.Equal(GuildWarCode.Ok, await WarPlayers.DefendAsync(player, type));

    private static Task PlayRoomAsync(BarePlayer player) => WarPlayers.PlayRoomAsync(player);
}

/// <summary>The same tests with the games kept in PostgreSQL.</summary>
[OnPostgres]
public sealed class GuildWarTestsOnPostgres : GuildWarTests;
