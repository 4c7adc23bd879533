using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data;

/// <summary>
/// The player's stock of one market product. A positive recharge time refills it, a negative one makes it a
/// fixed stock, and with zero a purchase leaves it as it is.
/// </summary>
public readonly struct MarketProduct : IKey
{
    public MarketProduct(MarketProductCode code, Fixed count, int total, bool notPurchasable)
        : this(code, count, total, notPurchasable, Clock.UtcNow) { }

    [JsonConstructor]
    private MarketProduct(MarketProductCode code, Fixed count, int total, bool notPurchasable, DateTime updateTime)
    {
        Code = code;
        Count = count;
        Total = total;
        NotPurchasable = notPurchasable;
        UpdateTime = updateTime;
    }

    public MarketProductCode Code { get; }

    /// <summary>The units in stock; the fraction is the progress towards the next one.</summary>
    public Fixed Count { get; }

    /// <summary>The units bought so far.</summary>
    public int Total { get; }
    public bool NotPurchasable { get; }
    public DateTime UpdateTime { get; }

    [JsonIgnore]
    public string Key => Code.ToString();

    [JsonIgnore]
    public MarketProductBase ProductBase => DataBase.Instance.MarketProductBases[Code];

    private int WholeCount => (int)(float)Count;

    /// <summary>The time until the next unit; zero for a product that does not recharge.</summary>
    public Fixed GetRemainSeconds() => GetRemainSeconds(Clock.UtcNow);

    /// <summary>
    /// The same at the given moment: the stock was stamped on the server's clock, so a screen counts it down by the
    /// server's time, which a test server may run away from this machine's.
    /// </summary>
    public Fixed GetRemainSeconds(DateTime now)
    {
        var period = ProductBase.RechargeSeconds;
        return period > 0 ? CoreMath.Max(period - GetElapsedSeconds(period, now), Fixed.Zero) : Fixed.Zero;
    }

    public bool EnableBuyProduct(IPlayer player) => EnableBuyProduct(player, Clock.UtcNow);

    public bool EnableBuyProduct(IPlayer player, DateTime now)
    {
        var product = ProductBase;
        var isOffered = product.IsTutorialProduct ? IsWithinTimeLimit(player, now) : !product.IsStepUpProduct;
        return isOffered && Recharge(now).Count >= Fixed.One;
    }

    /// <summary>The time left to buy a sudden offer: its limit runs from the moment its tutorial was done.</summary>
    public TimeSpan GetRemainTime(IPlayer player) => GetRemainTime(player, Clock.UtcNow);

    public TimeSpan GetRemainTime(IPlayer player, DateTime now)
    {
        if (!player.Statistics.Tutorials.TryGetValue(ProductBase.TutorialCode, out var opened))
            return TimeSpan.Zero;
        var left = opened.AddSeconds(ProductBase.LimitSeconds) - now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public bool IsWithinTimeLimit(IPlayer player) => IsWithinTimeLimit(player, Clock.UtcNow);

    public bool IsWithinTimeLimit(IPlayer player, DateTime now) => GetRemainTime(player, now) > TimeSpan.Zero;

    /// <summary>True when a whole unit was gained: only then is the new value worth storing.</summary>
    public bool TryRecharge(out MarketProduct rechargedProduct)
    {
        rechargedProduct = Recharge();
        return rechargedProduct.WholeCount != WholeCount;
    }

    /// <summary>Takes one unit out of the stock. Payment and delivery are the caller's.</summary>
    public bool TryConsume(IPlayer player, out MarketProduct consumedProduct)
    {
        var recharged = Recharge();
        if (recharged.Count < Fixed.One)
        {
            consumedProduct = recharged;
            return false;
        }

        if (GetFollowUpOffer() is { } offer)
            player.UpdateSuddenMarketProduct(offer);
        var count = ProductBase.RechargeSeconds == 0 ? recharged.Count : recharged.Count - Fixed.One;
        consumedProduct = new MarketProduct(Code, count, Total + 1, NotPurchasable);
        return true;
    }

    private MarketProduct Recharge() => Recharge(Clock.UtcNow);

    private MarketProduct Recharge(DateTime now)
    {
        var product = ProductBase;
        if (product.RechargeSeconds <= 0)
            return this;

        var count = WholeCount + GetElapsedSeconds(product.RechargeSeconds, now) / product.RechargeSeconds;
        var max = new Fixed(product.MaxCount);
        return new MarketProduct(Code, count >= max ? max : count, Total, NotPurchasable);
    }

    private Fixed GetElapsedSeconds(int period, DateTime now) =>
        period * (Count - WholeCount) + (now - UpdateTime).TotalSeconds;

    private MarketProductCode? GetFollowUpOffer() =>
        Code switch
        {
            MarketProductCode.core_box_1 => MarketProductCode.chance_core_box_1,
            MarketProductCode.core_box_2 => MarketProductCode.chance_core_box_2,
            MarketProductCode.core_box_3 => MarketProductCode.chance_core_box_3,
            _ => null,
        };
}
