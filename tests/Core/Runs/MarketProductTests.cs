/*
 * Checks how a market product's stock refills over time, how selling reduces it, and how one sale
 * opens a timed offer. Stock registers the static record under Code and returns a product for it.
 * The tests then advance the clock of RunTestBase or sell, and read the count, the remaining
 * seconds or the sales total.
 */
namespace Vantrel.Tests.Model.Runs;

public sealed class MarketProductTests : RunTestBase
{
    private const MarketProductCode Code = MarketProductCode.core_box_2;

    /// <summary>
    /// One unit takes 3600 seconds. Ten minutes add 600/3600, so 1.5 becomes 1.66667: no whole unit
    /// is gained and a third of an hour, 1200 seconds, is left. Thirty minutes reach 2 exactly, and
    /// ten hours stop at the maximum of 3.
    /// </summary>
    [Theory]
    [InlineData(10, false, 1.66667, 1200)]
    [InlineData(30, true, 2, 0)]
    [InlineData(600, true, 3, 0)]
    public void StockRechargesFromItsFractionUpToTheLimit(int minutes, bool isGained, double count, double remain)
    {
        var product = DataBase.Copy(Stock(rechargeSeconds: 3600, count: 1.5));
        Time.Advance(TimeSpan.FromMinutes(minutes));

        // TryRecharge runs on a copy, while the remaining seconds are read from product itself, so
        // they must follow the clock without a recharge first.
        Assert.Equal(isGained, DataBase.Copy(product).TryRecharge(out var recharged));
        Assert.Equal((count, remain), ((double)recharged.Count, (double)product.GetRemainSeconds()));
    }

    [Theory]
    [InlineData(3600, 1)]
    [InlineData(-1, 1)]
    [InlineData(0, 3)]
    public void OnlyAnEndlessStockSellsMoreThanItHolds(int rechargeSeconds, int expectedTotal)
    {
        var product = Stock(rechargeSeconds, count: 1);
        // Each sale works on the product the last one returned, and the clock stands still, so
        // 3600 seconds of recharge bring nothing back.
        for (var i = 0; i < 3; i++)
            product.TryConsume(Game, out product);
        Assert.Equal(expectedTotal, product.Total);
    }

    [Fact]
    public void ACoreBoxOpensItsOfferForALimitedTime()
    {
        const MarketProductCode offerCode = MarketProductCode.chance_core_box_2;
        DataBase.Instance.MarketProductBases[offerCode] = new(offerCode, "", 1, -1, null, [])
        {
            IsTutorialProduct = true,
            TutorialCode = TutorialCode.CoreBox2,
            LimitSeconds = 60,
        };
        var offer = Game.MarketProducts[offerCode] = new MarketProduct(offerCode, Fixed.One, 0, false);
        Assert.False(offer.EnableBuyProduct(Game));

        Stock(rechargeSeconds: 0, count: 1).TryConsume(Game, out _);
        Assert.True(offer.EnableBuyProduct(Game));
        // The limit is exclusive: once exactly 60 seconds have passed, the offer is closed.
        Time.Advance(TimeSpan.FromSeconds(60));
        Assert.False(offer.EnableBuyProduct(Game));
    }

    /// <summary>
    /// Replaces any earlier record for Code, so a test gets its own recharge time.
    /// </summary>
    private static MarketProduct Stock(int rechargeSeconds, double count)
    {
        DataBase.Instance.MarketProductBases[Code] = new(Code, "", maxCount: 3, rechargeSeconds, null, []);
        return new MarketProduct(Code, new Fixed(count), 0, false);
    }
}
