/*
 * Holds a ranked player's counts and line-up, and works out the battle total and win rate from the
 * wins and defeats, leaving both out of the JSON.
 */
using Newtonsoft.Json;
using Vantrel.Model.Battle.Spawners;

namespace Vantrel.Model.Data;

/// <summary>A player's standing in a ranked mode, with the line-up that earned it.</summary>
public sealed class BattleRecord : IRanker
{
    public int Difficult { get; set; }
    public long Rank { get; set; }
    public float RankPercent { get; set; }
    public int Season { get; set; }
    public long Score { get; set; }
    public long ResultScore { get; set; }
    public long Victory { get; set; }
    public long Defeat { get; set; }
    public List<HeroSpawner> Spawners { get; set; } = [];

    /// <summary>
    /// A double, so that WinRate divides without cutting: 3 wins and 1 defeat give 0.75, not 0.
    /// </summary>
    [JsonIgnore]
    public double TotalBattleCount => Victory + Defeat;

    [JsonIgnore]
    public double WinRate => TotalBattleCount == 0 ? 0 : Victory / TotalBattleCount;

    public void SwapTeam() => Spawners.ForEach(spawner => spawner.SwapTeam());
}
