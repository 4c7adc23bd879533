using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data.Festivals;

/// <summary>What the festival kinds share. Whatever a kind does not override is refused.</summary>
public abstract class FestivalBehavior<T> : ObjectPayloader<T>, IFestivalBehavior
    where T : FestivalBehavior<T>
{
    public FestivalType FestivalType { get; set; }

    /// <summary>The festival's rewards in the static data; none when its record is gone.</summary>
    protected IReadOnlyList<IItem> Rewards =>
        DataBase.Instance.FestivalBases.TryGetValue(FestivalType, out var record) ? record.RewardItemList : [];

    /// <summary>The index with which a client spends a token: buys a restore point or draws a bingo cell.</summary>
    protected const int SpendIndex = -1;

    /// <summary>The task slot of the daily visit, which a client reports itself.</summary>
    protected const int DailyVisitSlot = 0;

    public virtual bool TryAddPoint(IPlayer player, int index, int point, out List<object>? results) =>
        Refuse(out results);

    public virtual bool AcceptsClientPoint(IPlayer player, int index, int point) => false;

    public virtual bool HasEarnedReward(int rewardIndex) => true;

    public virtual bool TryAddDuplicatedRewardItem(
        IPlayer player,
        int point,
        ICurrencyItem? costItem,
        out List<object>? results
    ) => Refuse(out results);

    public virtual bool TryAddRewardItem(IPlayer player, int rewardIndex, out List<object>? results) =>
        Refuse(out results);

    public virtual bool TryAddRewardItem(
        IPlayer player,
        int overlappingPoint,
        int rewardIndex,
        out List<object>? results
    ) => Refuse(out results);

    public virtual void UpdateFestivalContent() { }

    public virtual int GetAdjustFestivalPoint(int point) => point;

    public virtual bool IsCurrencyPoint() => false;

    public abstract void Clear(Game game);

    public virtual bool IsDuplicateRewardItem(int index) => false;

    public virtual bool IsOverlappingPoint() => false;

    public virtual ICurrencyItem? GetDuplicatedRewardCost() => null;

    public virtual IItem? GetPointItem(int point) => null;

    public virtual IEnumerable<IObjectPayloader> GetPointRecords() => [];

    protected static bool Refuse(out List<object>? results)
    {
        results = null;
        return false;
    }

    /// <summary>Unpacks a reward without any find bonus, puts it in the bag and returns what it came to.</summary>
    protected static List<IItem> Grant(IPlayer player, IItem reward)
    {
        var items = ItemHelper.UnpackSaleItem(reward, new DiceCaster(player, EmptyDiceProvider.Default)).ToList();
        items.ForEach(item => player.TryAddItem(item, ItemState.Bag));
        return items;
    }

    /// <summary>Replaces the slots by empty, open ones with the given targets.</summary>
    /// <remarks>
    /// The slots are cleared and set again whole, as recorded; a score that the dictionary held is reset and put back
    /// in its place rather than made anew. A festival's scores live as long as the document, and a new score in the
    /// old dictionary is one more old place that every young collection walks until the score is old too. A score
    /// that this operation's bundle already holds whole is made anew, so that what it records of it stays as it was.
    /// </remarks>
    protected static void ResetSlots(DictionaryPayloader<int, AttendanceScore> slots, int[] targets)
    {
        var kept = new AttendanceScore?[targets.Length];
        for (var index = 0; index < targets.Length; index++)
        {
            if (slots.TryGetValue(index, out var score) && slots.PayloadBundle?.HoldsWhole(score) != true)
            {
                kept[index] = score;
            }
        }

        slots.Clear();
        foreach (var (index, target) in targets.Index())
        {
            slots.Add(index, Reset(kept[index], target));
        }
    }

    private static AttendanceScore Reset(AttendanceScore? score, int target)
    {
        if (score is null)
        {
            return new AttendanceScore(0, target, true);
        }

        (score.Score, score.TargetScore, score.IsOpen) = (0, target, true);
        return score;
    }

    protected static void OpenSlots(DictionaryPayloader<int, AttendanceScore> slots)
    {
        foreach (var (_, slot) in slots)
        {
            slot.IsOpen = true;
        }
    }

    /// <summary>Scores an open task slot. Slot 0 is the daily visit and counts once a day.</summary>
    protected static bool TryScoreTask(DictionaryPayloader<int, AttendanceScore> slots, int index, int point)
    {
        if (!slots.TryGetValue(index, out var slot) || !slot.IsOpen)
        {
            return false;
        }

        slot.Score += point;
        slot.IsOpen = index != 0;
        return true;
    }

    protected bool HasReward(int index) => index >= 0 && index < Rewards.Count;
}
