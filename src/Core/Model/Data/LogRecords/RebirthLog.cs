/*
 * Keeps a run's online and offline time apart, beside its statistics as text.
 */
namespace Vantrel.Model.Data.LogRecords;

/// <summary>The end of a run.</summary>
public sealed class RebirthLog : GameLog
{
    public override DateTime CreatedTime { get; set; }
    public TimeSpan OnlineElapsed { get; set; }
    public TimeSpan OfflineElapsed { get; set; }
    public string? DungeonStatistics { get; set; }
}
