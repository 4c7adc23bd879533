/*
 * Binds a stored item to its place and marks, which share one set of bit flags. The named
 * operations go through AddState, RemoveState or MoveTo, and these assign State as a whole, so a
 * change reaches SetProperty. Item and entry point at each other: the constructor sets the link
 * back, and OnDeserialized sets it again after loading.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Model.Item;

/// <summary>One entry of the inventory: an item with its place and marks.</summary>
public sealed class ItemInfo : ObjectPayloader<ItemInfo>, IKey
{
    private const ItemState Storage = ItemState.Bag | ItemState.Stash;
    private const ItemState Places = Storage | ItemState.Collected | ItemState.Deck | ItemState.ArtifactBox;

    public ItemInfo(IStorableItem item, ItemState state)
    {
        Item = item;
        // An item has one Info, so wrapping it in a second entry redirects the link to the newer
        // one.
        item.Info = this;
        State = state;
        Created = Clock.UtcNow;
    }

    public ItemState State
    {
        get => GetProperty<ItemState>();
        set => SetProperty(value);
    }
    public IStorableItem Item
    {
        get => GetProperty<IStorableItem>();
        private set => SetProperty(value);
    }

    /// <summary>Failed level-up attempts since the last success.</summary>
    public int FailedCount
    {
        get => GetProperty<int>();
        internal set => SetProperty(value);
    }
    public DateTime Created { get; private set; }

    [JsonProperty]
    public string Key => Item.Key;

    /// <summary>Whether all of the given flags are set.</summary>
    public bool HasState(ItemState state) => (State & state) == state;

    public void Lock() => AddState(ItemState.Lock);

    public void Unlock() => RemoveState(ItemState.Lock);

    public void Unidentified() => AddState(ItemState.Unidentified);

    public void Identify() => RemoveState(ItemState.Unidentified);

    public void AddCollection() => AddState(ItemState.Collected);

    public void RemoveCollection() => RemoveState(ItemState.Collected);

    public void AddDeck() => AddState(ItemState.Deck);

    public void RemoveDeck() => RemoveState(ItemState.Deck);

    public void PutInArtifactBox() => AddState(ItemState.ArtifactBox);

    public void PutOutArtifactBox() => RemoveState(ItemState.ArtifactBox);

    public void PutInStash() => MoveTo(ItemState.Stash);

    public void PutInBag() => MoveTo(ItemState.Bag);

    /// <summary>
    /// Clears the five place flags and keeps the other marks: Bag with Lock becomes Lock alone. The
    /// entry itself is not removed from any collection here.
    /// </summary>
    public void PutInTrash() => RemoveState(Places);

    private void AddState(ItemState state) => State |= state;

    private void RemoveState(ItemState state) => State &= ~state;

    /// <summary>
    /// Bag and Stash replace each other, while other flags survive: Bag and Lock (2 + 8) moved to
    /// the stash become Stash and Lock (4 + 8). If the target flag is already set, nothing is
    /// written.
    /// </summary>
    private void MoveTo(ItemState storage)
    {
        if (!HasState(storage))
            State = (State & ~Storage) | storage;
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => Item.Info = this;
}
