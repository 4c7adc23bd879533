using System.Runtime.Serialization;
using Newtonsoft.Json;
using Vantrel.Model.Data;
using Vantrel.Model.Item;

namespace Vantrel.Model.Base;

/// <summary>One tier of a ranking and its season rewards.</summary>
public sealed class RankBase : IKey
{
    private List<IItem>? rewards;

    public int Order { get; init; }
    public int Difficult { get; init; }
    public RankType Type { get; init; }
    public string Emblem { get; init; } = "";
    public string Title { get; init; } = "";

    /// <summary>The lowest place that the tier covers.</summary>
    public long Rank { get; init; }

    /// <summary>The share of the field, from the top, that the tier covers.</summary>
    public Fixed RankPercent { get; init; }
    public int RankScore { get; init; }
    public string? Reward1Data { get; init; }
    public string? Reward2Data { get; init; }
    public string? Reward3Data { get; init; }

    /// <summary>The items whose JSON the three reward texts hold.</summary>
    [JsonIgnore]
    public List<IItem> Rewards => rewards ??= ReadRewards();

    public string Key => $"{Order}";

    private List<IItem> ReadRewards() =>
        [
            .. new[] { Reward1Data, Reward2Data, Reward3Data }
                .Select(json => string.IsNullOrEmpty(json) ? null : DataBase.DeserializeFromJson<IItem>(json))
                .OfType<IItem>(),
        ];

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => rewards = ReadRewards();
}
