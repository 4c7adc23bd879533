using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Item;

/// <summary>An item that lies on the battlefield until it is picked up.</summary>
public sealed class LootItem(Vector position, IItem item) : ObjectPayloader<LootItem>, IItem
{
    // A battle drops loot by the dozen and picks every piece: the mark is a field of its own, not an array of one value.
    private bool isPicked;
    private bool isPickedSet;

    public Vector Position { get; private set; } = position;
    public IItem Item { get; private set; } = item is Gold gold ? Gold.Share(gold) : item;
    public bool IsPicked
    {
        get => isPicked;
        private set => SetField(ref isPicked, ref isPickedSet, value);
    }

    public void Pick() => IsPicked = true;

    public LootItem Copy() => new(Position, Item.Copy()) { IsPicked = IsPicked };

    IItem IItem.Copy() => Copy();
}
