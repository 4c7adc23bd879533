namespace Vantrel.Model.Data;

/// <summary>A place in a ranking.</summary>
public interface IRanker : IJsonBinder
{
    int Difficult { get; set; }
    long Rank { get; set; }

    /// <summary>The rank as a share of all entries.</summary>
    float RankPercent { get; set; }
}
