/*
 * Builds the full game data and plays its rewards and market products through a real Game. The
 * constructor completes the data, puts it in use and only then creates the game; xUnit does this
 * anew for each test case and disposes the scope afterwards. One test unpacks rewards with a dice
 * caster, the other buys products, and both judge by what the game accepts or holds.
 */
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Tests.Content;

/// <summary>Hands out everything that the static data promises to a real document.</summary>
public sealed class RewardTests : IDisposable
{
    private readonly DataBase data = GameData.Build();
    private readonly IDisposable scope;
    private readonly Game game;

    public RewardTests()
    {
        // What trait and scroll dice draw from, whatever the battle tables hold.
        data.TraitBases.Add(new TraitBase { Code = "Spare" });
        // The index modulo 2 gives Spare0 and Spare2 the type of value 0, and Spare1 and Spare3
        // that of value 1, so both types have two entries.
        for (var i = 0; i < 4; i++)
            data.SynergyBases.Add(new SynergyBase { Code = $"Spare{i}", Type = (SynergyType)(i % 2) });

        scope = DataBase.Use(data);
        game = new Game();
    }

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 50)]
    [InlineData(4, 99)]
    public void EveryRewardUnpacksToOneItemThatThePlayerCanTake(int difficulty, int floor)
    {
        var caster = new DiceCaster(
            game,
            new DiceProvider(DungeonType.Stage, RoomHiddenType.Unknown, difficulty, 0, floor, 0, Fixed.Zero, Fixed.Zero)
        );
        IItem?[] rewards =
        [
            .. data.QuestBases.Values.Select(quest => quest.Item),
            .. data.GuideMissionBases.Values.Select(mission => mission.Reward),
            .. data.RankBases.Values.SelectMany(tier => tier.Rewards),
            .. data
                .GuildStoreProducts.Values.Concat(data.GuideMissionPopupProducts.Values)
                .Select(product => product.SaleItem),
            .. data
                .DecisionBases.Values.OfType<RandomItemDecisionBase>()
                .SelectMany(choice => choice.ItemChances)
                .Select(outcome => outcome.Item),
        ];

        // OfType drops the null rewards, and Single throws unless a reward unpacks to exactly one
        // item. One game takes them all in turn, so each must be accepted after those before it.
        Assert.All(
            rewards.OfType<IItem>(),
            reward => Assert.True(game.TryAddItem(reward.UnpackRewardItem(caster).Single(), ItemState.Bag))
        );
    }

    [Fact]
    public void EveryProductCanBeBoughtAndItsDiceAreCast()
    {
        game.Statistics.UnlockedDifficult = DifficultyInfo.Hardcore;
        foreach (var product in data.MarketProductBases.Values)
            game.MarketProducts[product.Code] = new MarketProduct(
                product.Code,
                new Fixed((double)product.MaxCount),
                0,
                false
            );

        Assert.All(
            data.MarketProductBases.Values,
            product =>
            {
                game.TryAddItem(product.CostItem, ItemState.Bag);
                game.UpdateSuddenMarketProduct(product.Code);
                // Counted after the cost item went in, so the difference shows only what the
                // purchase itself changed.
                var itemsBefore = game.ItemInfos.Count;

                game.BuyProductWithCost(product.Code);

                Assert.Equal(1, game.MarketProducts[product.Code].Total);
                // A lower bound: a product with two EquipDice must leave at least two more
                // entries, and its other sale items may add more.
                Assert.True(
                    game.ItemInfos.Count - itemsBefore >= product.SaleItems.Count(item => item is EquipDice or CoreDice)
                );
            }
        );
    }
}
