using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Model.Base;

/// <summary>A choice of a scripted event that ends in one of several outcomes.</summary>
public sealed class RandomItemDecisionBase : CodedRecord, IDecisionBase
{
    public string ParentCode { get; init; } = "";
    public string Title { get; init; } = "";
    public ICurrencyItem? CostItem { get; set; }
    public List<ItemChance> ItemChances { get; init; } = [];

    public bool IsRoot(int act, RoomHiddenType type) => false;

    /// <summary>One outcome. What the chances leave short of 1 falls to the last.</summary>
    public sealed class ItemChance
    {
        public string Text { get; init; } = "";
        public double Chance { get; init; }
        public IItem? Item { get; init; }
    }
}
