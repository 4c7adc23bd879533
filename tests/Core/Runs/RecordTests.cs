/*
 * Checks the records that are saved or sent: server board, user, settings, quests, guild, guild
 * war, mail and log. Many tests push the record through DataBase.Copy and assert on the result, so
 * a field that the copy drops fails the test as surely as a wrong rule. Time comes from the clock
 * that RunTestBase installs, and static records that a test needs beyond RunData are added to
 * DataBase.Instance or built in place.
 */
using System.Globalization;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.LogRecords;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Data.World;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Tests.Model.Runs;

public sealed class RecordTests : RunTestBase
{
    /// <summary>
    /// The second row is a Monday one minute before five: the boss is already Monday's Ogre, but
    /// the season is still 0. One minute later only the season moves. Elder fits Mondays too in
    /// RunData, so the rows also settle that Ogre is preferred then.
    /// </summary>
    [Theory]
    [InlineData("2022-11-13T04:59Z", 0, "Elder")]
    [InlineData("2022-11-14T04:59Z", 0, "Ogre")]
    [InlineData("2022-11-14T05:00Z", 1, "Ogre")]
    public void ASeasonTurnsAtFiveAndTheBossWithTheWeekday(string updated, int season, string boss)
    {
        var time = DateTimeOffset.Parse(updated, CultureInfo.InvariantCulture).UtcDateTime;
        var board = new ServerBoard(10, ["Kyle"], [], 0, 3, "Forest", time);
        board.UpdateGuildWarSeason(7, 3, 1, 2);
        board = DataBase.Copy(board);

        Assert.Equal((season, boss, 7), (board.WorldBossSeason, board.WorldBossBase.Code, board.GuildWarSeason));
        // Season 0 ends on the 14th at five and season 1 a day later, which is the moment the
        // season number changes.
        Assert.Equal(new DateTime(2022, 11, 14 + season, 5, 0, 0), board.GetWorldBossSeasonEndTime());
        Assert.Equal(new DateTime(2022, 12, 20, 5, 0, 0), board.GetArenaSeasonEndTime());
        Assert.Equal(["Kyle"], board.BannedHeroes);
    }

    /// <summary>
    /// A name has two parts, zone and region. An unknown region falls back to Asia, and a name of
    /// three parts yields no zone and is not a test zone, even with a leading tilde.
    /// </summary>
    [Theory]
    [InlineData("~dev-korea", "~dev", Region.Korea, true)]
    [InlineData("live-mars", "live", Region.Asia, false)]
    [InlineData("~a-europe-c", null, Region.Asia, false)]
    public void AServerNameHoldsTheZoneAndTheRegion(string server, string? zone, Region region, bool isTest)
    {
        var user = DataBase.Copy(new User(server, "id", "#1", "Kyle"));
        Assert.Equal((zone, region, isTest), (user.Zone, user.ServerRegion, user.IsTestZone));
    }

    /// <summary>
    /// Two Hangul syllables pass where two Latin characters are too short, so length is not a plain
    /// character count. "a_" also holds the underscore that "ab_c" is refused for, yet reports
    /// TooShort, so the length is judged first.
    /// </summary>
    [Theory]
    [InlineData("a_", User.ErrorReason.TooShort)]
    [InlineData("가나", User.ErrorReason.None)]
    [InlineData("가나다라마바사", User.ErrorReason.TooLong)]
    [InlineData("ab_c", User.ErrorReason.DisallowedCharacters)]
    [InlineData("1234", User.ErrorReason.OnlyNumbers)]
    public void NicknamesAreMeasuredByWidth(string name, User.ErrorReason expected) =>
        Assert.Equal(
            (expected == User.ErrorReason.None, expected),
            (User.IsValidNickName(name, out var reason), reason)
        );

    /// <summary>
    /// Part of a day counts as a whole one: after 29.5 days half a day is left, which reads as 1.
    /// </summary>
    [Theory]
    [InlineData(29.5, 1)]
    [InlineData(30, 0)]
    public void ANicknameIsKeptForThirtyDays(double daysAgo, int expected) =>
        Assert.Equal(
            expected,
            new Progress { NicknameChangedTime = Clock.UtcNow.AddDays(-daysAgo) }.GetRemainDaysToChangeNickname()
        );

    [Fact]
    public void SettingsAreClampedAndStayOffWhenLoaded()
    {
        var settings = new Settings
        {
            PvpWaitingValue = 9,
            ActBossWaitingValue = -1,
            MailBoxPush = false,
        };
        // Integer division sends each name twice, 0, 0, 1, 1 up to 39. The expected list starts at
        // 0 without repeats, so duplicates are dropped and a full list refuses newcomers instead
        // of pushing out the oldest.
        for (var i = 0; i < 80; i++)
            settings.BlockUser($"{i / 2}");
        settings = DataBase.Copy(settings);

        Assert.Equal(
            (60, 5, false),
            (settings.PvpWaitingMinutes, settings.ActBossWaitingMinutes, settings.MailBoxPush)
        );
        // The two waiting values lie outside their range on both sides and end at its limits, 60
        // and 5 minutes.
        Assert.Equal(Enumerable.Range(0, Settings.BlockedUserMax).Select(i => $"{i}"), settings.BlockedUsers);
    }

    [Fact]
    public void ATowerQuestPaysOnceASeason()
    {
        var quest = new QuestBase(
            0,
            QuestType.ChaosOfTowerClear,
            ScoreType.ChaosOfTowerClear,
            0,
            10,
            "",
            new Diamond(5)
        );
        DataBase.Instance.QuestBases[quest.Key] = quest;
        var quests = new ChaosOfTowerQuest();
        // The quests must be moved to season 1 first, since scores and claims are checked against
        // the season in force.
        quests.TryRefreshQuestScore(1);

        // The calls run from left to right on the same quests. Season 2 is not in force, and its
        // stage 10 must not count for season 1, or the next call with stage 9 would pay. Stage 12
        // passes the goal of 10 and pays, and repeating it does not.
        Assert.Equal(
            [false, false, true, false],
            [Clear(season: 2, stage: 10), Clear(1, 9), Clear(1, 12), Clear(1, 12)]
        );
        // Refreshing to the same season reports no change. A new season reopens the quest, and
        // stage 10 exactly is enough.
        Assert.False(quests.TryRefreshQuestScore(1));
        Assert.True(quests.TryRefreshQuestScore(2) && Clear(2, 10));

        bool Clear(int season, int stage)
        {
            quests.AddScore(season, 0, stage);
            return quests.TryCompleteQuest(season, quest.Key, Game.DefaultCaster, out _);
        }
    }

    [Fact]
    public void AGuildBuffIsPaidForAndRunsAWeek()
    {
        var buff = new BuffBase
        {
            Code = "Might",
            Cost = 4,
            AttributeName = "Attack",
        };
        var guild = new Guild();
        Assert.False(guild.Data.TryAddBuff(buff));

        guild.Data.TryAddItem(new GuildPoint(8));
        Assert.True(guild.Data.TryAddBuff(buff));
        // From here on the copy is used. It still holds 4 of the 8 points, so the refusal that
        // follows comes from the buff still running, not from its price.
        var data = DataBase.Copy(guild).Data;
        Assert.False(data.TryAddBuff(buff));

        Time.Advance(TimeSpan.FromDays(7));
        Assert.Empty(data.GetValidBuffList());
        // The second purchase spends the last 4 points.
        Assert.True(data.TryAddBuff(buff));
        Assert.Equal(0, data.GetCurrency(nameof(GuildPoint))?.Count);
    }

    [Fact]
    public void ANewWarKeepsOnlyTheDefendersWhoLeftHeroes()
    {
        var war = new GuildWar();
        war.Buildings[0] = new() { Defender = "idle", DefenseCount = 0 };
        war.Buildings[1] = new()
        {
            Defender = "ready",
            Heroes = [SpawnerFactory.CreateHeroSpawner(Deploy("Kyle"), Game)],
        };
        // Reset empties the place of a defender without heroes, keeps the one who left some, and
        // sets the defence count of all five buildings to 3, including the one that stood at 0.
        war = DataBase.Copy(war).Reset();

        Assert.Equal([null, "ready", null, null, null], war.Buildings.Select(building => building.Defender));
        Assert.All(war.Buildings, building => Assert.Equal(3, building.DefenseCount));
    }

    [Fact]
    public void TheFirstMountedLogisticsBuffsAreActive()
    {
        var buffs = new LogisticsBuffs { MountedBuffs = ["AttackRate", "GateShield", "LifeRate"] };
        // The result tells whether anything changed, so the same call a second time returns false.
        // A limit of 2 activates the first two mounted buffs and leaves LifeRate off.
        Assert.Equal([true, false], [buffs.ChangeValidBuffs(2, false), buffs.ChangeValidBuffs(2, false)]);
        Assert.Equal((true, true, false), (buffs.AttackRate, buffs.GateShield, buffs.LifeRate));
    }

    /// <summary>
    /// A known channel type is joined with the id, "Guild" and "7" giving "Guild.7", while an
    /// unknown type gives a null channel.
    /// </summary>
    [Theory]
    [InlineData("Guild", "Guild.7")]
    [InlineData("Pigeon", null)]
    public void AMailCarriesItsChannelAndRewards(string channelType, string? expected)
    {
        var mail = Mail.CreateMail(channelType, "7", true, "Gift", "", [new Diamond(5)], Clock.UtcNow, 24);
        mail = Assert.Single(DataBase.Copy(new MailBox([mail])).Mails);

        Assert.Equal((expected, Clock.UtcNow.AddDays(1)), (mail.Channel, mail.ExpireTime));
        // The rewards travel as JSON text inside the mail, so they are read back to compare them.
        Assert.Equal([new Diamond(5)], DataBase.DeserializeFromJson<List<IItem>>(mail.RewardData));
    }

    [Fact]
    public void ALogNamesTheRoomOnlyInsideOne()
    {
        // The payload's method name is what the log later shows as Method, so it has to be set
        // before the log is created.
        Game.PreparePayloads("Buy");
        var log = GameLogFactory.Create<ItemLog>(Game);
        Assert.Equal((1, "", "Buy"), (log.Dungeon, log.RoomType, log.Method));

        StartRun();
        Assert.Equal("Hero", GameLogFactory.Create<ItemLog>(Game).RoomType);
    }
}
