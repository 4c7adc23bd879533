/*
 * Checks what the document resets, refills or closes as time passes, by moving the fake clock to
 * either side of a boundary and updating the game. Most tests go through UpdateAt, which sets the
 * clock and insists that the update really ran, so successive updates must lie at least half a
 * minute apart. The fake clock cannot be set back, so the steps of a test must stay in time order.
 * At turns the short date texts into UTC times.
 */
using System.Globalization;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.World;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;

namespace Vantrel.Tests.Model.Documents;

/// <summary>What turns with the clock, a second before and at each boundary. The clock starts on a Wednesday at noon.</summary>
public sealed class CalendarTests : DocumentTestBase
{
    /// <summary>
    /// Boundaries are in UTC, while the day turns at 03:00 by the region's own fixed hours: 18:00
    /// in Korea's rows is 03:00 the next day at UTC+9, and 10:00 in America's is 03:00 at UTC-7. 9
    /// March 2026 is a Monday, so only the later three rows turn the week.
    /// </summary>
    [Theory]
    [InlineData(Region.Europe, "03-05 03:00", false)]
    [InlineData(Region.America, "03-05 10:00", false)]
    [InlineData(Region.Korea, "03-04 18:00", false)]
    [InlineData(Region.Europe, "03-09 03:00", true)]
    [InlineData(Region.America, "03-09 10:00", true)]
    [InlineData(Region.Korea, "03-08 18:00", true)]
    public void TheDayTurnsAtThreeInTheRegionAndTheWeekOnMonday(Region region, string boundary, bool turnsWeek)
    {
        Game = Prepare(DataBase.Copy(Game), region);
        UpdateAt(At(boundary).AddMinutes(-1));
        // Spends the tickets held, so that the one counted after the boundary can only come from
        // the turn of the day.
        Game.TryPay(Game.GetCurrency<HardcoreTicket>());
        var (daily, unfinished, weekly) = (
            GetQuest(QuestType.Daily, 0),
            GetQuest(QuestType.Daily, 1),
            GetQuest(QuestType.Weekly, 0)
        );
        Game.QuestScores[daily] = Game.QuestScores[weekly] = Game.CompletedScore;
        Game.QuestScores[unfinished] = 1;
        var (dailyOffer, weeklyOffer) = (Game.DailyStoreProducts.Keys.First(), Game.WeeklyStoreProducts.Keys.First());

        Assert.Equal((false, false, 0), Observe(Game, At(boundary).AddSeconds(-1)));
        Assert.Equal((true, turnsWeek, 1), Observe(Game, At(boundary)));

        // Two updates cannot be a second apart, so each is made on a copy, which catches up with the clock as the
        // server prepares it.
        (bool Day, bool Week, long Tickets) Observe(Game original, DateTime time)
        {
            var game = DataBase.Copy(original);
            Time.SetUtcNow(time);
            Prepare(game, region);
            var (day, week) = (game.QuestScores[daily] == 0, game.QuestScores[weekly] == 0);
            // The store must turn together with the quests: an old offer is gone exactly when the
            // completed quest of its period is back at 0.
            Assert.Equal(
                (day, week),
                (game.FindStoreProduct(dailyOffer) is null, game.FindStoreProduct(weeklyOffer) is null)
            );
            // A daily quest that was begun but not completed keeps its score of 1 over the
            // boundary; only completed ones start again.
            Assert.Equal(1, game.QuestScores[unfinished]);
            return (day, week, game.GetCurrencyCount<HardcoreTicket>());
        }
    }

    /// <summary>
    /// After 29 seconds an update is refused and at 30 it runs. The jump of almost 26 days then
    /// leaves one ticket, not one for each day missed.
    /// </summary>
    [Fact]
    public void UpdatesAreHalfAMinuteApartAndALongAbsenceResetsOnce()
    {
        Time.Advance(TimeSpan.FromSeconds(29));
        Assert.False(Game.TryUpdateContents());

        UpdateAt(At("03-04 12:00").AddSeconds(30));
        UpdateAt(At("03-30 12:00"));
        Assert.Equal(1, Game.GetCurrencyCount<HardcoreTicket>());
    }

    /// <summary>
    /// The same score object means the same draw. The region's day has already turned at 03:00 when
    /// 04:59 is checked, so this shows that guild quests follow their own hour.
    /// </summary>
    [Fact]
    public void GuildQuestsAreDrawnAtFiveUtc()
    {
        Game.RefreshGuildQuest(Clock.UtcNow);
        var first = Game.GuildQuestScores[0];

        UpdateAt(At("03-05 04:59"));
        Assert.Same(first, Game.GuildQuestScores[0]);

        UpdateAt(At("03-05 05:00"));
        Assert.NotSame(first, Game.GuildQuestScores[0]);
    }

    /// <summary>
    /// Arena and world boss tickets come at 01:00, 05:00, 09:00 and so on, one each: from 13:59 to
    /// 04:59 the charges of 17:00, 21:00 and 01:00 make 3. The 05:00 charge falls on the ranking
    /// reset and gives nothing until a board with that reset time arrives, which then grants 3 of
    /// each kind, tower tickets included.
    /// </summary>
    [Fact]
    public void TicketsChargeEveryFourHoursAndWaitForTheBoardAtTheRankingReset()
    {
        Game.Progress.UnlockedWorldBossRow = 1;
        UpdateAt(At("03-04 12:01"));
        TakeTickets();

        Assert.Equal((0, 0, 0), TicketsAt("03-04 12:59"));
        Assert.Equal((1, 1, 0), TicketsAt("03-04 13:00"));
        Assert.Equal((0, 0, 0), TicketsAt("03-04 13:59"));
        Assert.Equal((3, 3, 0), TicketsAt("03-05 04:59"));
        Assert.Equal((0, 0, 0), TicketsAt("03-05 05:00"));

        Game.Progress.UnlockedWorldBossRow = 7;
        // Only the clock is set here, without an update, so the tickets and the row going back
        // from 7 to 1 are the new board's doing.
        Time.SetUtcNow(At("03-05 05:01"));
        Game.UpdateServerBoard(new ServerBoard(0, [], [], 1, 5, "Forest", At("03-05 05:00")));
        Assert.Equal(((3, 3, 3), 1), (TakeTickets(), Game.Progress.UnlockedWorldBossRow));
        Assert.Equal((1, 1, 0), TicketsAt("03-05 09:00"));

        (long, long, long) TicketsAt(string time)
        {
            UpdateAt(At(time));
            return TakeTickets();
        }

        (long Arena, long WorldBoss, long Tower) TakeTickets() =>
            (Take<ArenaTicket>(), Take<WorldBossTicket>(), Take<ChaosOfTowerTicket>());

        long Take<T>()
            where T : ICurrencyItem
        {
            // The count is read after paying, so this relies on the held item not being reduced by
            // the payment.
            var held = Game.GetCurrency<T>();
            Game.TryPay(held);
            return held.Count;
        }
    }

    /// <summary>
    /// The start counts as inside the festival and the end as outside. Opening also wipes
    /// snowflakes held from before, which is why 500 are given twice.
    /// </summary>
    [Fact]
    public void AFestivalRunsFromItsStartUntilJustBeforeItsEnd()
    {
        var (start, end) = (At("03-10 00:00"), At("03-12 00:00"));
        DataBase.Instance.FestivalBases[FestivalType.Christmas] = new(
            FestivalType.Christmas,
            start,
            end,
            [new SunStone(1)]
        );
        Game.Festival.RefreshFestival(Game);
        Give(new Snowflake(500));

        Assert.False(CanClaimAt(start.AddSeconds(-1)));

        UpdateAt(start);
        Assert.Equal(0, Game.GetCurrencyCount<Snowflake>());
        Give(new Snowflake(500));
        Assert.True(CanClaimAt(start));
        Assert.True(CanClaimAt(end.AddSeconds(-1)));
        Assert.False(CanClaimAt(end));
        // Two claims at 100 each leave 300 of 500, so the refused claim at the end cost nothing.
        Assert.Equal(300, Game.GetCurrencyCount<Snowflake>());

        bool CanClaimAt(DateTime time)
        {
            Time.SetUtcNow(time);
            var before = Game.GetCurrencyCount<SunStone>();
            Game.Festival.AddFestivalRewardItem(Game, FestivalType.Christmas, 0, 0);
            return Game.GetCurrencyCount<SunStone>() > before;
        }
    }

    /// <summary>
    /// One energy comes for each full 50 minutes, and the fill time moves only by the minutes used:
    /// 125 minutes give 2 and move it by 100, so the other 25 still count. At 29 held, 3000 minutes
    /// would make 60 charges, but 30 are granted and the time moves on by all 3000. At 30 held
    /// nothing comes and the time stays.
    /// </summary>
    [Theory]
    [InlineData(10, 49, 10, 0)]
    [InlineData(10, 50, 11, 50)]
    [InlineData(10, 125, 12, 100)]
    [InlineData(29, 60 * 50, 59, 60 * 50)]
    [InlineData(30, 125, 30, 0)]
    public void DefenseEnergyComesEveryFiftyMinutesWhileBelowThirty(
        long held,
        int minutes,
        long expected,
        int clockMoved
    )
    {
        Game.TryPay(new DefenseEnergy(Game.GetCurrencyCount<DefenseEnergy>() - held));
        // Starts the charge from the present moment, so that the minutes of each row are measured
        // from here.
        var filled = Game.Defense.LastEnergyFillTime = Clock.Now;

        UpdateAt(Clock.UtcNow.AddMinutes(minutes));

        Assert.Equal(
            (expected, filled.AddMinutes(clockMoved)),
            (Game.GetCurrencyCount<DefenseEnergy>(), Game.Defense.LastEnergyFillTime)
        );
    }

    /// <summary>
    /// The points for index -1 count once per festival day: the second call at 02:59 leaves 10, and
    /// the one at 03:00 makes it 20.
    /// </summary>
    [Fact]
    public void AFestivalDayTurnsAtThreeInTheRegion()
    {
        DataBase.Instance.FestivalBases[FestivalType.Cake] = new(
            FestivalType.Cake,
            At("03-01 00:00"),
            At("03-20 00:00"),
            [new SunStone(1)]
        );
        Game.Festival.RefreshFestival(Game);
        UpdateAt(At("03-04 12:01"));
        var cake = (CakeFestivalBehavior)Game.Festival.Find(FestivalType.Cake)!.FestivalBehavior!;

        Assert.Equal(10, ConnectAt("03-04 12:02"));
        Assert.Equal(10, ConnectAt("03-05 02:59"));
        Assert.Equal(20, ConnectAt("03-05 03:00"));

        int ConnectAt(string time)
        {
            UpdateAt(At(time));
            Game.Festival.AddFestivalPoint(Game, FestivalType.Cake, -1, 10);
            return cake.FestivalPoint;
        }
    }

    /// <summary>
    /// The season number is raised on the board in place, and the next update carries out the
    /// change. The three attackers, one of them dead, leave their battle slots, the buffs go, and
    /// the 5 symbols of conquest become the new season's 3 rather than adding to them.
    /// </summary>
    [Fact]
    public void ANewGuildWarSeasonSendsTheFallenBackAndDealsNewSymbols()
    {
        var board = Game.ServerBoard;
        var attackers = Game.GetHeroInfos(DungeonType.GuildWarOffense).Take(3).ToList();
        foreach (var (info, slot) in attackers.Zip(DeckStateExtensions.BattleStates))
            info.SetDeckState(slot);
        Game.AddGuildWarDeadHero(attackers[0].Hero.Code);
        Give(new SymbolOfConquest(5));
        Game.GuildWarBuffs.Add("Fury");
        board.UpdateGuildWarSeason(board.GuildWarSeason + 1, 1, 0, 0);

        UpdateAt(Clock.UtcNow.AddMinutes(1));

        Assert.All(attackers, info => Assert.Equal(DeckState.Pile, info.DeckState));
        Assert.Equal((0, 0), (Game.DeadHeroInfos.Count, Game.GuildWarBuffs.Count));
        Assert.Equal((3, 1), (Game.GetCurrencyCount<SymbolOfConquest>(), Game.GetCurrencyCount<SymbolOfProtection>()));
    }

    /// <summary>
    /// Reads the text as UTC and keeps it so. Without AdjustToUniversal the result would be in the
    /// machine's local time, and the tests would depend on where they run.
    /// </summary>
    private static DateTime At(string monthDayTime) =>
        DateTime.Parse(
            $"2026-{monthDayTime}",
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal
        );

    /// <summary>
    /// Picks by position among the quests of that type, and throws if there are too few.
    /// </summary>
    private static string GetQuest(QuestType type, int index) =>
        DataBase.Instance.QuestBases.Values.Where(quest => quest.QuestType == type).ElementAt(index).Key;

    private void UpdateAt(DateTime time)
    {
        Time.SetUtcNow(time);
        Assert.True(Game.TryUpdateContents());
    }
}
