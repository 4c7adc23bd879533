/*
 * Sets the player's figures beside the enemy's for one battle; GameLogFactory can fill the
 * inherited header and the time, and the recorder sets the rest.
 */
namespace Vantrel.Model.Data.LogRecords;

/// <summary>A battle against another player's team.</summary>
public sealed class PvpLog : GameLog
{
    /// <summary>
    /// Declared ahead of the result, so that it directly follows the header in the JSON.
    /// </summary>
    public override DateTime CreatedTime { get; set; }
    public string? Result { get; set; }
    public long Rank { get; set; }
    public double Score { get; set; }
    public int Level { get; set; }
    public int Grade { get; set; }
    public double DamageDone { get; set; }
    public double DamageTaken { get; set; }
    public string? EnemyId { get; set; }
    public long EnemyRank { get; set; }
    public double EnemyScore { get; set; }
    public int EnemyLevel { get; set; }
    public int EnemyGrade { get; set; }
    public double EnemyDamageDone { get; set; }
    public double EnemyDamageTaken { get; set; }
}
