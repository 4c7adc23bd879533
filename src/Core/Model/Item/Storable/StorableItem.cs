using Newtonsoft.Json;
using Vantrel.Common.Reflection;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Model.Item.Storable;

/// <summary>What all inventory items share: an id of their own and the link to their entry.</summary>
public abstract class StorableItem<T> : ObjectPayloader<T>, IStorableItem
    where T : StorableItem<T>
{
    [JsonProperty(Order = -2)]
    public string Id { get; protected set; } = ShortGuid.NewGuid();

    [JsonProperty]
    public string Key => Id;

    [JsonIgnore, NonAccessed]
    public ItemInfo? Info { get; set; }

    public abstract object Clone();

    /// <summary>Unlike <see cref="Clone"/>, the copy keeps the id.</summary>
    public abstract T Copy();

    IItem IItem.Copy() => Copy();

    /// <summary>An item is stored once: the same item gained again is refused.</summary>
    public virtual bool CanKeep(Game game, ItemState state) => !game.ItemInfos.ContainsKey(Key);

    public virtual void Keep(Game game, ItemState state)
    {
        game.AddStorableItem(this, state);
        CountInRun(game.DungeonStatistics);
    }

    public virtual ItemState StateWhenStored(ItemState state) => state;

    public virtual bool TryJoinStack(Game game, ItemState state) => false;

    public virtual void Discard(Game game) => game.ItemInfos.Remove(Key);

    /// <summary>Counts a gain of the item in the run's statistics; most kinds are not counted.</summary>
    protected virtual void CountInRun(DungeonStatistics statistics) { }
}
