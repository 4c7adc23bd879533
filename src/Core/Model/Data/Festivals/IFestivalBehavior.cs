using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data.Festivals;

/// <summary>The rules of one kind of festival. Result lists hold what the screens show: items or numbers.</summary>
public interface IFestivalBehavior : IObjectPayloader
{
    FestivalType FestivalType { get; set; }

    bool TryAddPoint(IPlayer player, int index, int point, out List<object>? results);

    /// <summary>Whether a client may add these points itself. Most points are earned by play, which only the game adds.</summary>
    bool AcceptsClientPoint(IPlayer player, int index, int point);

    /// <summary>Whether the reward has been earned, so that it may be claimed; the claim checks the rest.</summary>
    bool HasEarnedReward(int rewardIndex);

    /// <summary>Claims a repeatable reward; <paramref name="point"/> carries its index.</summary>
    bool TryAddDuplicatedRewardItem(IPlayer player, int point, ICurrencyItem? costItem, out List<object>? results);

    /// <summary>Claims a reward that can be taken once for each opening.</summary>
    bool TryAddRewardItem(IPlayer player, int rewardIndex, out List<object>? results);

    /// <summary>The same, counting points that are kept outside the document.</summary>
    bool TryAddRewardItem(IPlayer player, int overlappingPoint, int rewardIndex, out List<object>? results);

    /// <summary>The daily refresh.</summary>
    void UpdateFestivalContent();

    /// <summary>How much of a room's points is granted; it may count against a daily cap.</summary>
    int GetAdjustFestivalPoint(int point);

    /// <summary>Whether a room's points drop as a currency.</summary>
    bool IsCurrencyPoint();

    /// <summary>The reset when the festival opens.</summary>
    void Clear(Game game);

    bool IsDuplicateRewardItem(int index);

    /// <summary>Whether a claim is first tried with the outside points.</summary>
    bool IsOverlappingPoint();

    /// <summary>The price of one repeatable reward; none where the kind has no such reward.</summary>
    ICurrencyItem? GetDuplicatedRewardCost();

    /// <summary>The item in which a room pays this many of the festival's points; none where points stay points.</summary>
    IItem? GetPointItem(int point);

    /// <summary>The records whose changes a screen of the festival follows.</summary>
    IEnumerable<IObjectPayloader> GetPointRecords();
}
