using Newtonsoft.Json;

namespace Vantrel.Model.Item;

/// <summary>A counted special item: inventory slots, a pass, a box or a collection bonus.</summary>
public sealed class CustomItem(CustomItemCode code, long count) : IStackableItem
{
    public CustomItemCode Code { get; } = code;
    public long Count { get; } = count;

    [JsonProperty]
    public string Key => Code.ToString();

    public IStackableItem Add(long count) => new CustomItem(Code, Count + count);

    public IStackableItem Reverse() => new CustomItem(Code, -Count);

    public string GetTitle() => Code.GetTitle();
}
