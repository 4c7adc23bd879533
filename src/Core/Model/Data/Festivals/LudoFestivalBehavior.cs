/*
 * Keeps one running point total and pays rewards from the festival's static list by index.
 * FestivalData checks the opening times and records each index granted here, so this class needs
 * no claim-once check. The daily refresh is not overridden, so the total lasts until Clear.
 */
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data.Festivals;

/// <summary>The forge track: opened boxes give points, and every fifty unlock the next reward.</summary>
[Festival(FestivalType.Forge)]
public sealed class LudoFestivalBehavior : FestivalBehavior<LudoFestivalBehavior>
{
    public const int PointForReward = 50;
    public const int PointMax = 750;

    public int FestivalPoint
    {
        get => GetProperty<int>();
        private set => SetProperty(value);
    }

    /// <summary>Each reward waits for its share of the points.</summary>
    public override bool HasEarnedReward(int rewardIndex) => FestivalPoint >= (rewardIndex + 1L) * PointForReward;

    public override bool TryAddPoint(IPlayer player, int index, int point, out List<object>? results)
    {
        results = null;
        // Points above the cap are lost: 740 plus 30 stores 750.
        FestivalPoint = Math.Min(FestivalPoint + point, PointMax);
        return true;
    }

    public override bool TryAddRewardItem(IPlayer player, int rewardIndex, out List<object>? results)
    {
        // HasReward refuses a negative index or one past the list, which keeps the lookup below in
        // range.
        if (!HasReward(rewardIndex) || FestivalPoint < rewardIndex * PointForReward)
        {
            return Refuse(out results);
        }

        results = [.. Grant(player, Rewards[rewardIndex])];
        return true;
    }

    public override void Clear(Game game) => FestivalPoint = 0;

    public override IEnumerable<IObjectPayloader> GetPointRecords() => [this];
}
