/*
 * Works on a bare game document in memory and calls the model's festival and artifact box methods
 * directly. Each test puts static data in use until it ends; the festival tests share a helper
 * that switches every festival on with a known reward. Results are read from the points, currency
 * and item states, or by comparing the whole document as text.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Server.Requests;

namespace Vantrel.Tests.Server;

/// <summary>The server's own checks, on a bare document and with static data that a test may change.</summary>
public sealed class RequestTests
{
    [Fact]
    public void FestivalPointsComeOnlyFromPlayAndOneVisitADay()
    {
        using var data = UseFestivals();
        var game = Game.CreateGame();
        var cake = (CakeFestivalBehavior)game.Festival.Find(FestivalType.Cake)!.FestivalBehavior!;
        game.PlayFestival(FestivalType.Cake, -1, 10);
        game.PlayFestival(FestivalType.Bingo, 0, 1);
        game.TryAddItem(new BingoTicket(1), ItemState.Bag);
        // Taken after the day's visit, one bingo play and the added ticket, so any later call that
        // gains a point or spends the ticket changes the text.
        var visited = DataBase.SerializeToJson(game);

        (FestivalType, int, int)[] calls =
        [
            (FestivalType.Cake, -1, 10),
            (FestivalType.Cake, 0, 6000),
            (FestivalType.Forge, 0, 750),
            (FestivalType.Summer, 0, 400),
            (FestivalType.Halloween, 0, 1),
            (FestivalType.Guild, 6, 1),
            (FestivalType.Bingo, 0, 1),
            (FestivalType.Bingo, 5, 5),
        ];
        foreach (var (type, index, point) in calls)
        {
            game.PlayFestival(type, index, point);
        }

        Assert.Equal(10, cake.FestivalPoint);
        Assert.Equal(visited, DataBase.SerializeToJson(game));
    }

    [Theory]
    [InlineData(FestivalType.Forge, 0, 50)]
    [InlineData(FestivalType.Forge, 3, 200)]
    [InlineData(FestivalType.Cake, 4, 6000)]
    public void AFestivalRewardWaitsForItsLastPointAndIsPaidOnce(FestivalType type, int rewardIndex, int points)
    {
        using var data = UseFestivals();
        var game = Game.CreateGame();
        // For a reward at 50 points the steps reach 49, 50 and 50 again: nothing is paid, then one
        // stone, and the repeated claim leaves it at one.
        foreach (var (gain, paid) in new[] { (points - 1, 0), (1, 1), (0, 1) })
        {
            game.Festival.AddFestivalPoint(game, type, gain);
            game.ClaimFestivalReward(type, rewardIndex, overlappingPoint: 0);
            Assert.Equal(paid, game.GetCurrencyCount<PrismStone>());
        }
    }

    [Fact]
    public void TheArtifactBoxTakesOnlyLastingEquipmentAboveRare()
    {
        using var data = DataBase.Use(GameData.Build());
        var game = Game.CreateGame();
        game.Statistics.UnlockedDifficult = DifficultyInfo.Hell;
        // Each refused item breaks one rule only: the rare one is permanent but too low in grade,
        // the legendary one high enough but ethereal.
        Equip[] equips = [Roll(EquipGrade.Epic), Roll(EquipGrade.Rare), Roll(EquipGrade.Legendary).CloneToEthereal()];
        Array.ForEach(equips, equip => game.TryAddItem(equip, ItemState.Bag));

        game.FillArtifactBox([.. equips.Select(equip => equip.Id)]);
        Assert.Equal([true, false, false], equips.Select(equip => equip.Info!.HasState(ItemState.ArtifactBox)));

        // The fixed seed makes each roll the same on every run.
        static Equip Roll(EquipGrade grade) => EquipDice.CreateRandom(grade, EquipType.All).Cast(new CoreRandom(1));
    }

    /// <summary>Every festival is on, and each of its rewards is one prism stone.</summary>
    private static IDisposable UseFestivals()
    {
        var data = GameData.Build();
        foreach (var type in Enum.GetValues<FestivalType>())
        {
            // Opens at the epoch and ends a day from now, so it is running during the test. The 24
            // rewards cover every reward index that the tests claim.
            data.FestivalBases[type] = new(
                type,
                DateTime.UnixEpoch,
                Clock.UtcNow.AddDays(1),
                [.. Enumerable.Repeat(new PrismStone(1), 24)]
            );
        }

        return DataBase.Use(data);
    }
}
