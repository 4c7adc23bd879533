namespace Vantrel.Model.Data.LogRecords;

/// <summary>Something that happened to a core.</summary>
public sealed class CoreLog : GameLog
{
    public string? Code { get; set; }
    public string? Grade { get; set; }
    public string? Data { get; set; }
    public override DateTime CreatedTime { get; set; }
}
