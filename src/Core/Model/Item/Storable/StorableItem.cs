using Newtonsoft.Json;
using Vantrel.Common.Reflection;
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
}
