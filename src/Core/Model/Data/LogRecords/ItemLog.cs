namespace Vantrel.Model.Data.LogRecords;

/// <summary>An amount gained or spent.</summary>
public sealed class ItemLog : GameLog
{
    public string? Code { get; set; }
    public long Count { get; set; }
    public override DateTime CreatedTime { get; set; }
}
