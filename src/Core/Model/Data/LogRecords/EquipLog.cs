namespace Vantrel.Model.Data.LogRecords;

/// <summary>Something that happened to a piece of equipment.</summary>
public sealed class EquipLog : GameLog
{
    public string? Code { get; set; }
    public string? Grade { get; set; }
    public string? Data { get; set; }
    public override DateTime CreatedTime { get; set; }
}
