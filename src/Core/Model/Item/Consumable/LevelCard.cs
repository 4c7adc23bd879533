using Newtonsoft.Json;

namespace Vantrel.Model.Item.Consumable;

/// <summary>Levels for one hero of the current run.</summary>
public sealed class LevelCard(string heroCode, long count) : IStackableItem
{
    public string HeroCode { get; } = heroCode;
    public long Count { get; } = count;

    [JsonProperty]
    public string Key => HeroCode;

    public IStackableItem Add(long count) => new LevelCard(HeroCode, Count + count);

    public IStackableItem Reverse() => new LevelCard(HeroCode, -Count);
}
