using Vantrel.Model.Data.Payloads;

namespace Vantrel.Model.Item;

/// <summary>An item that lies on the battlefield until it is picked up.</summary>
public sealed class LootItem(Vector position, IItem item) : ObjectPayloader<LootItem>, IItem
{
    public Vector Position { get; private set; } = position;
    public IItem Item { get; private set; } = item;
    public bool IsPicked
    {
        get => GetProperty<bool>();
        private set => SetProperty(value);
    }

    public void Pick() => IsPicked = true;

    public LootItem Copy() => new(Position, Item.Copy()) { IsPicked = IsPicked };

    IItem IItem.Copy() => Copy();
}
