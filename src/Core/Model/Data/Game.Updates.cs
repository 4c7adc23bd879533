using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.World;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    private const int TicketsAtRankReset = 3;
    private const int SymbolsOfConquestPerSeason = 3;
    private const int SymbolsOfProtectionPerSeason = 1;
    private const int GuildQuestDraws = 5;
    private const int GuildQuestProbabilityTotal = 100;
    private const int UrgedGuildQuestOdds = 5;

    private static readonly TimeSpan ContentUpdateInterval = TimeSpan.FromSeconds(30);

    private static readonly DungeonType[] SeasonBanTypes =
    [
        DungeonType.Arena,
        DungeonType.WorldBoss,
        DungeonType.GuildWarOffense,
        DungeonType.GuildWarDefense,
        DungeonType.ChaosOfTower,
    ];

    /// <summary>
    /// Only the server starts a new day. The times that say whether it already has are not synced, so the
    /// client's copy would repeat the reset, and stock its stores with offers that the server never drew.
    /// </summary>
    internal bool TurnsDays => World is not null;

    /// <summary>
    /// Takes a board and catches up with the clock. A board that tells something new runs the update at once, however
    /// soon after the last: each side keeps its own time of the last update, so the half minute that one side waits
    /// would leave it without the tickets that the other has granted for the same board.
    /// </summary>
    public void UpdateServerBoard(ServerBoard board)
    {
        var isNewBoard = IsNewBoard(board);
        ServerBoard = board;
        foreach (var type in SeasonBanTypes)
        {
            UpdateExtraDungeonSeasonHeroBanned(type);
        }

        if (ChaosOfTowerQuest.TryRefreshQuestScore(board.ChaosOfTowerSeason))
        {
            Dungeon.DayClearChaosOfTowerStage = 0;
        }

        if (isNewBoard)
        {
            UpdateContents(Clock.UtcNow);
        }
        else
        {
            TryUpdateContents();
        }
    }

    /// <summary>A board pushed again with the same values is not new, though it comes as another object.</summary>
    private bool IsNewBoard(ServerBoard board) =>
        !ReferenceEquals(board, ServerBoard)
        && (ServerBoard is null || DataBase.SerializeToJson(board) != DataBase.SerializeToJson(ServerBoard));

    /// <summary>Bans the heroes that this season excludes and frees those that a past season did.</summary>
    public void UpdateExtraDungeonSeasonHeroBanned(DungeonType dungeonType)
    {
        foreach (var info in GetHeroInfos(dungeonType))
        {
            if (IsBannedThisSeason(info))
            {
                info.SetDeckStateToBannedForever();
            }
            else if (info.IsBannedForever())
            {
                info.SetDeckState(DeckState.Pile);
            }

            info.UpdateCurrentPreset(this);
        }
    }

    /// <summary>Catches up with the clock. False, with nothing done, within 30 seconds of the last time.</summary>
    public bool TryUpdateContents()
    {
        var now = Clock.UtcNow;
        if (now - LastUpdatedTime < ContentUpdateInterval)
        {
            return false;
        }

        UpdateContents(now);
        return true;
    }

    private void UpdateContents(DateTime now)
    {
        UpdateTicket(now);
        foreach (var info in GetHeroInfos(DungeonType.WorldBoss).Where(info => info.IsBannedTimeLimit()))
        {
            info.TryUnbanWhenTime(DeckState.Pile);
        }

        Festival.UpdateFestivalContent(this, LastUpdatedTime);
        RefreshGuildWarSeason();
        RefreshDefenseEnergyTime();
        // A player who has never had guild quests gets the day's at once, not at the next turn of the day.
        if (GuildQuestScores.Count == 0 || GetGuildQuestDay(GuildQuestUpdatedTime) < GetGuildQuestDay(now))
        {
            RefreshGuildQuest(now);
        }

        var (lastDay, today) = (GetContentDay(LastUpdatedTime), GetContentDay(now));
        if (TurnsDays && lastDay < today)
        {
            ResetDailyContents(isNewWeek: lastDay < today.StartOfWeekDate(DayOfWeek.Monday));
        }

        LastUpdatedTime = now;
    }

    /// <summary>The date of the player's game day, which turns at 03:00 in the server's region.</summary>
    public DateTime GetContentDay(DateTime utcTime) =>
        User.ServerRegion.ConvertToRegionTime(utcTime).AddHours(-DataBase.ContentResetRegionHour).Date;

    public void UpdateTicket(DateTime currentTime)
    {
        if (Progress.TicketRewardedTime <= ServerBoard.RankUpdatedTime)
        {
            GrantRankResetTickets(currentTime);
        }
        else
        {
            var charges = CountTicketCharges(Progress.TicketRewardedTime, currentTime);
            if (charges == 0)
            {
                return;
            }

            Grant(new ArenaTicket(charges));
            if (Progress.UnlockedWorldBossRow > 0)
            {
                Grant(new WorldBossTicket(charges));
            }
        }

        Progress.TicketRewardedTime = currentTime;
    }

    public void RefreshGuildWarSeason()
    {
        if (LastGuildWarSeason == ServerBoard.GuildWarSeason)
        {
            return;
        }

        LastGuildWarSeason = ServerBoard.GuildWarSeason;
        // An attack or a placement that the war's end overtakes ends with its war, where it can count no more; what it
        // spent of the old season's symbols is made good by the new season's, granted below.
        if (
            Dungeon.GetCurrentRecordedRoom() is
            { DungeonType: DungeonType.GuildWarOffense or DungeonType.GuildWarDefense }
        )
            Dungeon.ExpireGuildWarRoom();
        GuildWarBuffs.Clear();
        foreach (var code in DeadHeroInfos)
        {
            GetHeroInfo(DungeonType.GuildWarOffense, code)?.SetDeckState(DeckState.Pile);
        }

        DeadHeroInfos.Clear();
        GuildWarMonsterInfos.Clear();
        TryPay(GetCurrency<SymbolOfConquest>());
        Grant(new SymbolOfConquest(SymbolsOfConquestPerSeason));
        TryPay(GetCurrency<SymbolOfProtection>());
        Grant(new SymbolOfProtection(SymbolsOfProtectionPerSeason));
        foreach (var info in GetBattleHeroes(DungeonType.GuildWarOffense))
        {
            info.SetDeckState(DeckState.Pile);
        }
    }

    /// <summary>Draws the day's guild quests. Only the server does; the client learns them from the bundle.</summary>
    public void RefreshGuildQuest(DateTime now)
    {
        if (World is null)
        {
            return;
        }

        World.NewDayGuildQuest(this, now);
        GuildQuestScores.Clear();
        var random = RandomGenerator.CreateRandom();
        for (var i = 0; i < GuildQuestDraws; i++)
        {
            if (DrawGuildQuestKey(random) is { } key)
            {
                GuildQuestScores.Add(new GuildQuestScore(key, 0, random.Next(UrgedGuildQuestOdds) == 0));
            }
        }

        GuildQuestUpdatedTime = now;
    }

    public void AddLastUpdateTimeTest(TimeSpan timeSpan)
    {
        LastUpdatedTime += timeSpan;
        TryUpdateContents();
    }

    public void AddFestivalLastUpdateTimeTest(TimeSpan timeSpan)
    {
        LastUpdatedTime = LastUpdatedTime.AddHours(-1);
        Festival.AddFestivalLastUpdateTimeTest(timeSpan);
        TryUpdateContents();
    }

    /// <summary>The date of the guild day that a moment falls in: guild days turn at the reset hour.</summary>
    public static DateTime GetGuildQuestDay(DateTime utcTime) => utcTime.AddHours(-DataBase.GuildQuestResetHour).Date;

    private static string? DrawGuildQuestKey(CoreRandom random)
    {
        double remaining = random.Next(GuildQuestProbabilityTotal);
        foreach (var (key, quest) in DataBase.Instance.GuildQuestBases)
        {
            remaining -= quest.Probability;
            if (remaining < 0)
            {
                return key;
            }
        }

        return null;
    }

    /// <summary>None when a ranking reset lies in the span: its own grant then stands in for them.</summary>
    private static int CountTicketCharges(DateTime since, DateTime until)
    {
        var times = DataBase.GetNextTicketChargingTimes(since).Where(time => time <= until).ToList();
        return times.Exists(time => time.Hour == DataBase.RankUpdateUtcHour) ? 0 : times.Count;
    }

    private void GrantRankResetTickets(DateTime currentTime)
    {
        Grant(new ArenaTicket(TicketsAtRankReset));
        Grant(new ChaosOfTowerTicket(TicketsAtRankReset));
        if (Progress.UnlockedWorldBossRow > 0)
        {
            Grant(new WorldBossTicket(WorldBossTicket.RefreshCount - GetCurrencyCount<WorldBossTicket>()));
            Progress.UnlockedWorldBossRow = 1;
            foreach (var info in GetHeroInfos(DungeonType.WorldBoss).Where(info => info.IsBannedTimeLimit()))
            {
                info.SetDeckState(DeckState.Pile);
            }
        }

        var todaysReset = currentTime.Date.AddHours(DataBase.RankUpdateUtcHour);
        var charges = CountTicketCharges(
            currentTime > todaysReset ? todaysReset : todaysReset.AddDays(-1),
            currentTime
        );
        if (charges > 0)
        {
            Grant(new WorldBossTicket(charges));
        }
    }

    private void ResetDailyContents(bool isNewWeek)
    {
        Grant(new HardcoreTicket(1));
        RefreshDailyStore();
        Progress.ResetPaidRefreshDailyStoreCount();
        ReopenCompletedQuests(QuestType.Daily);
        if (isNewWeek)
        {
            RefreshWeeklyStore();
            ReopenCompletedQuests(QuestType.Weekly);
        }

        RefreshDoubleCount();
    }

    /// <summary>An unfinished quest keeps its progress.</summary>
    private void ReopenCompletedQuests(QuestType type)
    {
        foreach (var quest in GetQuests(type).Where(quest => GetQuestScore(quest) == CompletedScore))
        {
            QuestScores[quest.Key] = 0;
        }
    }

    private bool IsBannedThisSeason(HeroInfo info) =>
        info.DungeonType switch
        {
            DungeonType.Stage => false,
            DungeonType.Arena when Dungeon.Difficult < DifficultyInfo.Hell => false,
            DungeonType.ChaosOfTower => !ServerBoard.ChaosOfTowerHeroes.Contains(info.Hero.Code),
            _ => ServerBoard.BannedHeroes.Contains(info.Hero.Code),
        };
}
