using Vantrel.Common.Extension;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Server.Worlds;

/// <summary>Makes the board of a day. Its draws are seeded by the date, so a restarted server makes the same one.</summary>
internal static class BoardFactory
{
    public const int MinPortals = 3;
    public const int MaxPortals = 8;

    private const int TowerHeroCount = 5;
    private const string TowerBackgroundCode = "ChaosOfTower";
    private const int DaysPerWeek = 7;

    /// <summary>For each day from Tuesday, on which of the week's three guild wars it falls. A war ends with its offense day.</summary>
    private static readonly int[] WarOfDay = [0, 0, 1, 1, 2, 2, 2];

    /// <summary>The latest 05:00 UTC.</summary>
    public static DateTime GetDayStart(DateTime now) =>
        now.AddHours(-DataBase.RankUpdateUtcHour).Date.AddHours(DataBase.RankUpdateUtcHour);

    public static int GetArenaSeason(DateTime time) => GetDayNumber(time) / DaysPerWeek;

    public static DateTime GetArenaSeasonStart(int season) => ServerBoard.ArenaZeroDate.AddDays(season * DaysPerWeek);

    public static List<int> GetTowerGroups() =>
        [.. DataBase.Instance.ChaosOfTowerStageBases.Values.Select(record => record.Group).Distinct()];

    public static ServerBoard Create(DateTime began, int? portalCount = null, int? towerGroup = null)
    {
        var (day, arenaSeason) = (GetDayNumber(began), GetArenaSeason(began));
        var daily = CreateRandom(day);
        var bannedCount = DataBase.Instance.DifficultyInfos.Values.Max(difficulty => difficulty.BannedHeroCount);
        var board = new ServerBoard(
            arenaSeason,
            DrawHeroes(bannedCount, CreateRandom(~arenaSeason)),
            DrawHeroes(TowerHeroCount, daily),
            towerGroup ?? GetTowerGroups().GetRandomItem(daily),
            portalCount ?? daily.NextRange(MinPortals, MaxPortals),
            TowerBackgroundCode,
            began
        );

        var war = GetGuildWar(day);
        var isOffenseDay = GetGuildWar(day + 1) != war;
        board.UpdateGuildWarSeason(
            war,
            GetMonth(war, day),
            (int)(isOffenseDay ? GuildWarState.Offense : GuildWarState.Defense),
            GetMonth(war - 1, day)
        );
        return board;
    }

    private static int GetDayNumber(DateTime time) => Math.Max(0, (time - ServerBoard.ArenaZeroDate).Days);

    private static int GetGuildWar(int day) =>
        1 + (day / DaysPerWeek * (WarOfDay[^1] + 1)) + WarOfDay[day % DaysPerWeek];

    /// <summary>The month in which a guild war began, looking back from a day at or after its beginning.</summary>
    private static int GetMonth(int war, int day)
    {
        while (day > 0 && GetGuildWar(day - 1) >= war)
        {
            day--;
        }

        return ServerBoard.ArenaZeroDate.AddDays(day).Month;
    }

    /// <summary>Neighbouring seeds give related sequences, so the number is spread out first.</summary>
    private static CoreRandom CreateRandom(int number) =>
        new(
            BitConverter.ToInt32(System.Security.Cryptography.SHA256.HashData(BitConverter.GetBytes(number)))
                & int.MaxValue
        );

    private static List<string> DrawHeroes(int count, CoreRandom random) =>
        [.. DataBase.GetEntityBases<HeroBase>().Select(hero => hero.Code).Shuffle(random).Take(count)];
}
