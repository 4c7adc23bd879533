using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using static Vantrel.Content.Rewards;

namespace Vantrel.Content.Events;

/// <summary>
/// The festivals and what they pay. The guild's festival runs the whole year and one other festival runs beside it in
/// each season, so that a player always finds two; the seven-day attendance closes October over the cake's last week,
/// and the anniversary's gift boxes open for the first two weeks of June, beside the summer board.
/// </summary>
public static class FestivalCalendar
{
    /// <summary>
    /// Each festival: the month and day on which it starts and ends, within a year that starts in January, and what
    /// it pays. Made anew for each build of the data, so that no two builds share an item.
    /// </summary>
    private static Season[] Seasons() =>
        [
            // Eight missions that pay medals, then the milestones that the guild reaches together.
            new(
                FestivalType.Guild,
                (1, 1),
                (13, 1),
                [
                    new Medal(10),
                    new Medal(10),
                    new Medal(10),
                    new Medal(10),
                    new Medal(10),
                    new Medal(30),
                    new Medal(20),
                    new Medal(10),
                    new Diamond(100),
                    WeaponBoxes(1),
                    new SunStone(1),
                    new Diamond(200),
                    new Skin("ScarSnow"),
                ]
            ),
            // Six missions paying tickets, twelve lines by line id, then the six petal exchanges.
            new(
                FestivalType.Bingo,
                (1, 1),
                (3, 1),
                [
                    new BingoTicket(1),
                    new BingoTicket(1),
                    new BingoTicket(2),
                    new BingoTicket(2),
                    new BingoTicket(2),
                    new BingoTicket(3),
                    new Diamond(30),
                    new HonorCoin(30),
                    new MoonStone(1),
                    new Diamond(30),
                    new HonorCoin(30),
                    new SunStone(1),
                    new Diamond(30),
                    new HonorCoin(30),
                    new MoonStone(1),
                    new Diamond(30),
                    new HonorCoin(30),
                    new SunStone(1),
                    new Skin("LunellaAutumn"),
                    WeaponBoxes(2),
                    new SunStone(2),
                    ArmorBoxes(2),
                    new Diamond(50),
                    new MoonStone(2),
                ]
            ),
            // One reward for every 50 forge points.
            new(
                FestivalType.Forge,
                (3, 1),
                (5, 15),
                [
                    new Diamond(30),
                    EquipBoxes(2),
                    new HonorCoin(30),
                    new MoonStone(1),
                    ArmorBoxes(1),
                    new Diamond(50),
                    new PrismStone(30),
                    WeaponBoxes(1),
                    new SunStone(1),
                    CoreBoxes(3),
                    new Diamond(80),
                    new EquipStone(EquipGrade.Epic, 10),
                    WeaponBoxes(2),
                    new SunStone(2),
                    new Skin("ZephyrSakura"),
                ]
            ),
            // The laps round the board; the last comes again on every later lap.
            new(
                FestivalType.Summer,
                (5, 15),
                (9, 1),
                [
                    new Diamond(50),
                    new MoonStone(2),
                    ArmorBoxes(1),
                    new HonorCoin(60),
                    WeaponBoxes(1),
                    new SunStone(1),
                    new EquipStone(EquipGrade.Legendary, 1),
                    new Diamond(30),
                ]
            ),
            // Two of these come out of every box bought with anniversary coins.
            new(
                FestivalType.Anniversary,
                (6, 1),
                (6, 15),
                [
                    new Diamond(100),
                    new SunStone(1),
                    new MoonStone(3),
                    new HonorCoin(50),
                    TimeWarp(30),
                    WeaponBoxes(1),
                    ArmorBoxes(1),
                    new PrismStone(30),
                ]
            ),
            // By stage: 0 to 3, then 4 to 6, 7 and 8, 9, and the special reward last.
            new(
                FestivalType.Cake,
                (9, 1),
                (11, 1),
                [
                    new Gold(5000),
                    new HonorCoin(10),
                    TimeWarp(10),
                    new Diamond(10),
                    new HonorCoin(20),
                    new MoonStone(1),
                    new Diamond(20),
                    EquipBoxes(1),
                    new Diamond(30),
                    new SunStone(1),
                    new Skin("IrisPumpkin"),
                ]
            ),
            // One for each of the seven days.
            new(
                FestivalType.Halloween,
                (10, 25),
                (11, 1),
                [
                    new Diamond(30),
                    EquipBoxes(2),
                    new MoonStone(1),
                    new HonorCoin(50),
                    new PrismStone(30),
                    WeaponBoxes(1),
                    new SunStone(1),
                ]
            ),
            // Two of these come out of every gift box.
            new(
                FestivalType.Christmas,
                (11, 1),
                (13, 1),
                [
                    new Diamond(50),
                    new SunStone(1),
                    new MoonStone(2),
                    new HonorCoin(40),
                    TimeWarp(20),
                    WeaponBoxes(1),
                    ArmorBoxes(1),
                    new PrismStone(20),
                ]
            ),
        ];

    /// <summary>How long every festival lasts on a test server, where all of them are open at once.</summary>
    private static readonly TimeSpan TestRun = TimeSpan.FromDays(60);

    private const int AttendanceDays = 7;

    /// <summary>The types that the calendar holds.</summary>
    public static IEnumerable<FestivalType> Types => Seasons().Select(season => season.Type);

    public static void Add(ContentBuilder content)
    {
        foreach (var (type, start, end, rewards) in Seasons())
        {
            var (from, until) = WindowAt(content.CalendarTime, content.OpensEveryFestival, type, start, end);
            content.Data.FestivalBases[type] = new FestivalBase(type, from, until, [.. rewards]);
        }
    }

    /// <summary>
    /// The first moment after the given one at which a festival of the data made then opens or closes, and the data
    /// made from then on differs.
    /// </summary>
    public static DateTime NextChange(DateTime now, bool opensEveryFestival) =>
        Seasons()
            .Select(season => WindowAt(now, opensEveryFestival, season.Type, season.Start, season.End))
            .Select(window => window.Start > now ? window.Start : window.End)
            .Min();

    private static (DateTime Start, DateTime End) WindowAt(
        DateTime now,
        bool opensEveryFestival,
        FestivalType type,
        (int Month, int Day) start,
        (int Month, int Day) end
    ) => opensEveryFestival ? TestWindow(now, type) : Next(now, start, end);

    /// <summary>The window of a festival of the calendar that runs at a time, or else its next one.</summary>
    public static (DateTime Start, DateTime End) WindowOf(FestivalType type, DateTime now) =>
        Seasons().First(season => season.Type == type) is var (_, start, end, _) ? Next(now, start, end) : default;

    /// <summary>The window of the festival that is running at the time, or else the next one.</summary>
    public static (DateTime Start, DateTime End) Next(
        DateTime now,
        (int Month, int Day) start,
        (int Month, int Day) end
    )
    {
        for (var year = now.Year - 1; ; year++)
        {
            var (from, until) = (On(year, start), On(year, end));
            if (until > now)
                return (from, until);
        }
    }

    /// <summary>The attendance lasts its seven days from yesterday, so that its first day is open.</summary>
    private static (DateTime Start, DateTime End) TestWindow(DateTime now, FestivalType type) =>
        type == FestivalType.Halloween
            ? (now.Date.AddDays(-1), now.Date.AddDays(AttendanceDays - 1))
            : (now.Date.AddDays(-1), now.Date + TestRun);

    /// <summary>Month 13 is January of the next year.</summary>
    private static DateTime On(int year, (int Month, int Day) date) =>
        new DateTime(year, 1, date.Day, 0, 0, 0, DateTimeKind.Utc).AddMonths(date.Month - 1);

    private sealed record Season(
        FestivalType Type,
        (int Month, int Day) Start,
        (int Month, int Day) End,
        IItem[] Rewards
    );
}
