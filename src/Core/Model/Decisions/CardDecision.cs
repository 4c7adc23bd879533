using Newtonsoft.Json;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Decisions;

/// <summary>A reward step: the player takes a few of the offers, or lets the step choose.</summary>
public abstract class CardDecision<T>(int limitCount, IDecision? nextDecision)
    : StoreDecision<T>(nextDecision),
        IStoreDecision,
        IPickableDecision
    where T : CardDecision<T>
{
    /// <summary>How many of the offers may be taken.</summary>
    public int LimitCount { get; protected set; } = limitCount;
    public abstract int LimitSeconds { get; }
    public bool IsRefreshed => false;

    [JsonIgnore]
    public bool IsLimitCountReached => RemainingPicks <= 0;

    private int RemainingPicks => LimitCount - StoreProducts.Count(product => product.IsSoldOut);

    public abstract IDecision Copy();

    public Fixed Finish(Room room, int nextIndex)
    {
        if (nextIndex == IDecision.AutoIndex)
            PickItemAuto(room.DiceCaster);
        ChosenIndex = 0;
        return new Fixed(LimitSeconds);
    }

    public void PickItem(int index, DiceCaster diceCaster)
    {
        if (!IsLimitCountReached && StoreProducts.ElementAtOrDefault(index) is { } product)
            Buy(product, diceCaster);
    }

    /// <summary>Makes one attempt for each remaining pick, whether or not it buys anything.</summary>
    public void PickItemAuto(DiceCaster diceCaster)
    {
        foreach (var index in GetAutoOrder(diceCaster.Player).Take(RemainingPicks).ToList())
            PickItem(index, diceCaster);
    }

    protected abstract void Buy(StoreProduct product, DiceCaster diceCaster);

    /// <summary>The indexes of the offers that the step would take by itself, the best first.</summary>
    protected abstract IEnumerable<int> GetAutoOrder(IPlayer player);
}
