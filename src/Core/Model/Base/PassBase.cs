using Newtonsoft.Json;
using Vantrel.Model.Item;

namespace Vantrel.Model.Base;

/// <summary>
/// A season pass: a free track that everyone climbs, and a gold track that pays out to the holder of the key item,
/// which the product sells. The floor passes share the free track of first clears, one per difficulty.
/// </summary>
public sealed class PassBase(
    string code,
    QuestType freeTrack,
    QuestType goldTrack,
    int difficulty,
    CustomItemCode keyItem,
    MarketProductCode product
)
{
    public string Code { get; } = code;
    public QuestType FreeTrack { get; } = freeTrack;
    public QuestType GoldTrack { get; } = goldTrack;

    /// <summary>The difficulty whose floors the tracks count; 0 for a pass of points.</summary>
    public int Difficulty { get; } = difficulty;
    public CustomItemCode KeyItem { get; } = keyItem;
    public MarketProductCode Product { get; } = product;

    [JsonIgnore]
    public bool IsFloorPass => FreeTrack == QuestType.FirstTime;
}
