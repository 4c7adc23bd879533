/*
 * Runs each kind of festival through scoring and claiming, and checks what it pays, what it
 * refuses and what it records. Open writes a festival of fourteen days into the data, lets the
 * game pick it up and remembers its type; Score and Claim then act on that type. PassDays moves
 * the clock and updates the game, so that daily limits start again. Because reward i is worth i +
 * 1 stones, sums such as 5 + 6 + 7 show which rewards were paid.
 */
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Tests.Model.Documents;

/// <summary>Reward i of each festival here is i + 1 prism stones, so the stones held tell what was paid.</summary>
public sealed class FestivalTests : DocumentTestBase
{
    /// <summary>
    /// The festival opened last, so a second Open in a test redirects Score and Claim to the new
    /// one.
    /// </summary>
    private FestivalType type;

    private long Paid => Game.GetCurrencyCount<PrismStone>();

    [Fact]
    public void SnowflakesDropUpToADailyCapAndBuyBoxesUntilTheEnd()
    {
        Open<GiftBoxFestivalBehavior>(FestivalType.Christmas, rewards: 2);
        var actBoss = new DiceCaster(
            Game,
            new DiceProvider(DungeonType.Stage, RoomHiddenType.ActBoss, 1, 0, 1, 1, Fixed.Zero, Fixed.Zero)
        );
        // Of 40 tries 30 drop, which is the cap for a day; the next day drops again.
        Assert.Equal(30, Enumerable.Range(0, 40).Count(_ => Drop()));
        PassDays(1);
        Assert.True(Drop());

        Give(new Snowflake(199));
        // One claim costs 100 snowflakes and pays both rewards, 1 + 2 stones. The 99 left are one
        // too few for the second claim.
        Assert.Equal((2, 0), (Claim(0)!.Count, Claim(0)!.Count));
        Assert.Equal((3, 99), (Paid, Game.GetCurrencyCount<Snowflake>()));
        Give(new Snowflake(1));
        // The snowflakes are back at 100, so only the festival's end can be the reason for the
        // refusal.
        Time.Advance(TimeSpan.FromDays(30));
        AssertRefused(() => Claim(0));

        bool Drop() => Game.Festival.TryGetFestivalPointByRoom(actBoss, type, out _);
    }

    [Fact]
    public void TheAnniversaryDropsCapsTakesAndClearsOnlyItsOwnCoinBesideChristmas()
    {
        Open<GiftBoxFestivalBehavior>(FestivalType.Christmas, rewards: 2);
        var anniversary = Open<GiftBoxFestivalBehavior>(FestivalType.Anniversary, rewards: 2);
        var actBoss = new DiceCaster(
            Game,
            new DiceProvider(DungeonType.Stage, RoomHiddenType.ActBoss, 1, 0, 1, 1, Fixed.Zero, Fixed.Zero)
        );
        var dropped = Enumerable
            .Range(0, 40)
            .SelectMany(_ =>
                new[] { FestivalType.Christmas, FestivalType.Anniversary }.Select(festival =>
                    Game.Festival.TryGetFestivalPointByRoom(actBoss, festival, out var item) ? item : null
                )
            )
            .OfType<ICurrencyItem>()
            .GroupBy(coin => coin.Key)
            .ToDictionary(coins => coins.Key, coins => coins.Sum(coin => coin.Count));
        // Both festivals drop in the same rooms, yet each reaches its full 300, so neither uses up
        // the other's cap.
        Assert.Equal((300L, 300L, 2), (dropped[nameof(Snowflake)], dropped[nameof(ChristmasSock)], dropped.Count));

        // The client's copy of the document prices the box as the server does.
        Assert.IsType<ChristmasSock>(
            DataBase.Copy(Game).Festival.Find(FestivalType.Anniversary)!.DuplicatedRewardCostItem
        );
        Give(new ChristmasSock(GiftBoxFestivalBehavior.PointForReward));
        Give(new Snowflake(50));
        // Anniversary was opened last, so this claim is for its box: it takes the socks and leaves
        // the 50 snowflakes.
        Assert.Equal(2, Claim(0)!.Count);
        Assert.Equal((0L, 50L), (Game.GetCurrencyCount<ChristmasSock>(), Game.GetCurrencyCount<Snowflake>()));

        Give(new ChristmasSock(5));
        anniversary.Clear(Game);
        Assert.Equal((0L, 50L), (Game.GetCurrencyCount<ChristmasSock>(), Game.GetCurrencyCount<Snowflake>()));
    }

    [Fact]
    public void TheForgePaysEachReachedStepOnce()
    {
        Open<LudoFestivalBehavior>(FestivalType.Forge, rewards: 15);
        Score(0, 120);

        // Only step 2 pays, and once, giving 3 stones: 120 points do not reach step 3, and -1 and
        // 99 are no steps at all.
        Array.ForEach([-1, 2, 2, 3, 99], index => Claim(index));

        Assert.Equal(3, Paid);
    }

    [Fact]
    public void TheBoardPaysOnlyLapsThatWereWalked()
    {
        var board = Open<BoardFestivalBehavior>(FestivalType.Summer, rewards: 3);
        AssertRefused(() => Array.ForEach([-2, -1, 0, 1000], index => Claim(index)));
        Give(new Dice(10_000));

        var walked = 0;
        while (walked < board.BoardCount)
        {
            // The claim returns the faces rolled. A single face walks twice its value, so a lone 4
            // moves 8, while a 4 and a 3 move 7.
            var faces = Claim(BoardFestivalBehavior.RollIndex)!.Cast<int>().ToList();
            walked += faces.Sum() * (faces.Count == 1 ? 2 : 1);
        }

        // The loop stops as soon as the first lap is complete, so reward 0 pays its one stone once
        // and reward 1 pays nothing.
        Array.ForEach([0, 0, 1], index => Claim(index));
        Assert.Equal((walked, 1), (board.FestivalPoint, Paid));
    }

    [Fact]
    public void TheCakePaysReachedLevelsDailyAndItsSpecialRewardOnce()
    {
        var cake = Open<CakeFestivalBehavior>(FestivalType.Cake, rewards: 11);
        Score(-1, 50);
        Score(-1, 50);
        // The daily points are a flat 10, whatever is passed in and however often.
        Assert.Equal(10, cake.FestivalPoint);
        AssertRefused(() => Claim(4));

        // Brings the points to 2999, where claim 1 is reached and claim 2 is not. Claim 1 pays 5 +
        // 6 + 7 = 18 stones once a day, so two days make 36.
        Score(0, 2989);
        Array.ForEach([1, 1, 2], index => Claim(index));
        PassDays(1);
        Claim(1);
        Assert.Equal(2 * (5 + 6 + 7), Paid);

        // The points stop at 6000. Of the four claims that follow, the repeated one included, only
        // reward 10 is paid, worth 11 stones.
        Score(0, 9999);
        Array.ForEach([4, 4, 5, 10], index => Claim(index));
        Assert.Equal((6000, 36 + 11), (cake.FestivalPoint, Paid));
    }

    [Fact]
    public void TheCalendarCountsAheadButPaysOnlyOpenDays()
    {
        var calendar = Open<AttendanceFestivalBehavior>(FestivalType.Halloween, rewards: 7);
        // Scored on the first day, but claim 2 stays refused until the third day has come.
        Score(2, 1);
        PassDays(1);
        AssertRefused(() => Claim(2));

        PassDays(1);
        Claim(2);

        Assert.Equal((3, 1), (Paid, calendar.FestivalScores[6].Score));
    }

    [Fact]
    public void RestoresFillTheGaugeAndCountTowardsMilestones()
    {
        Open<RestoreFestivalBehavior>(FestivalType.Guild, rewards: 10);
        Give(new Medal(59));

        // Each restore costs 10 medals, so 59 pay for five and the sixth finds only 9. Only the
        // fifth returns something, as it fills the gauge.
        Assert.Equal([null, null, null, null, [5], null], Enumerable.Range(0, 6).Select(_ => Score(-1, 1)));
        Assert.Equal((9, 30), (Game.GetCurrencyCount<Medal>(), Game.GetCurrencyCount<HonorCoin>()));
        // 38 is one short of what milestone 9 needs, and 39 reaches it.
        AssertRefused(() => Claim(9, overlappingPoint: 38));
        Claim(9, overlappingPoint: 39);
        Assert.Equal(10, Paid);
    }

    [Fact]
    public void BingoPaysEveryLineThatADrawCompletesAndThenStartsANewCard()
    {
        var bingo = Open<BingoFestivalBehavior>(FestivalType.Bingo, rewards: 24);
        // Fills the card except for its centre, so a single draw completes all 12 lines: five
        // rows, five columns and both diagonals.
        bingo.BingoGrid.Replace(Enumerable.Range(0, 25).Select(cell => cell != 12));
        AssertRefused(() => Score(-1, 1));
        Give(new BingoTicket(1));

        Assert.Equal([0, 1, 2, 3, 4, 6, 7, 8, 9, 10, 5, 11, -1], Score(-1, 1)!);

        // The lines pay rewards 6 to 17, worth 7 to 18 stones and 150 together.
        Assert.Equal((Enumerable.Range(7, 12).Sum(), 300, 0), (Paid, Game.GetCurrencyCount<Leaf>(), bingo.Point));
        Assert.Equal(new bool[25], DataBase.Copy(bingo).BingoGrid);
        Give(new Leaf(4000));
        Claim(18);
        AssertRefused(() => Claim(18));
    }

    [Fact]
    public void ANewOpeningEmptiesTheTasksInPlaceAndRecordsThemWholeAsBefore()
    {
        var restore = Open<RestoreFestivalBehavior>(FestivalType.Guild, rewards: 10);
        var tasks = restore.CurrencyQuestScores;
        Score(1, 1);
        var held = tasks.Values.ToList();
        // The targets are copied out before clearing, since the same score objects are about to be
        // reset.
        var emptied = held.Select(score => (0, score.TargetScore)).ToList();

        Game.PreparePayloads("Reopen");
        restore.Clear(Game);
        // Compared by reference alone: a score's own text reaches its parents.
        Assert.Equal(held.Count, held.Where((score, index) => ReferenceEquals(score, tasks[index])).Count());
        Assert.Equal(Reset(emptied), Recorded());

        // Within one operation a score already recorded whole is not reset under its record: a new one takes its place.
        Game.PreparePayloads("Reopen twice");
        restore.Clear(Game);
        Score(1, 1);
        restore.Clear(Game);
        Assert.False(ReferenceEquals(held[1], tasks[1]));
        // The first record holds the score object itself and is turned into text only when read,
        // so it shows the point scored after it, which adds no payload of its own. Resetting that
        // object again would change the first record too.
        var scored = emptied.Select((slot, index) => index == 1 ? (1, slot.Item2) : slot);
        Assert.Equal([.. Reset(scored), .. Reset(emptied)], Recorded());

        // Skips the bundle's id, the first payload of each bundle.
        List<string> Recorded() =>
            [
                .. Game
                    .LastPayloadBundle.Payloads.Skip(1)
                    .Select(payload => $"{payload.GetCommand()} {Json(payload.Data)}"),
            ];
        static List<string> Reset(IEnumerable<(int Score, int Target)> slots) =>
            [
                $"{Payload.Command.ObjectClear} ",
                .. slots.Select(slot =>
                    $"{Payload.Command.ObjectSet} {Json(new AttendanceScore(slot.Score, slot.Target, true))}"
                ),
            ];
        static string Json(object? value) => value is null ? "" : DataBase.SerializeToJson(value);
    }

    private T Open<T>(FestivalType festival, int rewards)
    {
        type = festival;
        DataBase.Instance.FestivalBases[type] = new()
        {
            FestivalType = type,
            StartTime = Clock.UtcNow,
            EndTime = Clock.UtcNow.AddDays(14),
            RewardItemList = [.. Enumerable.Range(1, rewards).Select(count => new PrismStone(count))],
        };
        Game.Festival.RefreshFestival(Game);
        // Refreshing makes the festival known to the game, and this update opens it at the present
        // time; both must come before its behavior is used.
        Game.Festival.UpdateFestivalContent(Game, Clock.UtcNow);
        return (T)Game.Festival.Find(type)!.FestivalBehavior!;
    }

    /// <summary>
    /// Updates once after the whole jump, not once for each day.
    /// </summary>
    private void PassDays(int days)
    {
        Time.Advance(TimeSpan.FromDays(days));
        Game.TryUpdateContents();
    }

    private List<object>? Score(int index, int point) => Game.Festival.AddFestivalPoint(Game, type, index, point);

    private List<object>? Claim(int index, int overlappingPoint = 0) =>
        Game.Festival.AddFestivalRewardItem(Game, type, index, overlappingPoint);
}
