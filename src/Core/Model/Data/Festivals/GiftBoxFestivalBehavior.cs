using Newtonsoft.Json;
using Vantrel.Common.Extension;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data.Festivals;

/// <summary>
/// Rooms drop the festival's coin, which buys gift boxes of two random rewards: snowflakes at Christmas, socks at the
/// anniversary. Each festival pays, caps and clears only its own coin, so that two can run at once.
/// </summary>
[Festival(FestivalType.Christmas, FestivalType.Anniversary)]
public sealed class GiftBoxFestivalBehavior : FestivalBehavior<GiftBoxFestivalBehavior>
{
    public const int PointMaxPerDay = 300;
    public const int PointForReward = 100;

    private const int RewardsPerBox = 2;

    /// <summary>
    /// Snowflakes dropped today. Only the server's loot of a room reads it, against the daily cap, so no bundle
    /// carries it and the client's copy may lag.
    /// </summary>
    public int PointPerDay { get; private set; }

    [JsonIgnore]
    public ICurrencyItem CostItem => CoinOf(FestivalType, PointForReward);

    /// <summary>An amount of the coin that a gift-box festival drops and takes.</summary>
    public static ICurrencyItem CoinOf(FestivalType type, long count) =>
        type == FestivalType.Anniversary ? new ChristmasSock(count) : new Snowflake(count);

    public override bool IsCurrencyPoint() => true;

    public override bool IsDuplicateRewardItem(int index) => true;

    public override ICurrencyItem GetDuplicatedRewardCost() => CostItem;

    public override IItem GetPointItem(int point) => CoinOf(FestivalType, point);

    public override int GetAdjustFestivalPoint(int point)
    {
        var granted = Math.Min(point, PointMaxPerDay - PointPerDay);
        PointPerDay += granted;
        return granted;
    }

    /// <summary>A box that cannot be paid still answers true, with no results.</summary>
    public override bool TryAddDuplicatedRewardItem(
        IPlayer player,
        int point,
        ICurrencyItem? costItem,
        out List<object>? results
    )
    {
        results = [];
        if (Rewards.Count > 0 && player.TryPay(costItem))
        {
            var rewards = Rewards.ToArray().Shuffle(RandomGenerator.CreateRandom()).Take(RewardsPerBox);
            results.AddRange(rewards.SelectMany(reward => Grant(player, reward)).Select(item => item.Copy()));
        }

        return true;
    }

    public override void UpdateFestivalContent() => PointPerDay = 0;

    public override void Clear(Game game)
    {
        PointPerDay = 0;
        var coin = CoinOf(FestivalType, 0);
        game.TryPay(CoinOf(FestivalType, game.GetCurrencyCount(coin.Key)));
    }
}
