using Newtonsoft.Json;

namespace Vantrel.Model.Battle;

/// <summary>
/// What happened to one hero, and to everything it owns, in a battle. A value held in the hero's spawner, which hands
/// it out by reference to be added to: every deployment makes the party's spawners anew, and the statistics of each
/// as an object of their own would be one more object that every room in play keeps.
/// </summary>
public struct BattleStatistics
{
    /// <summary>The tick of the hero's last death; 0 until then.</summary>
    [JsonProperty]
    public int DeadTick { get; private set; }

    [JsonProperty]
    public double DamageDone { get; private set; }

    /// <summary>Damage received, plus the life and shield that the hero restored to its own side.</summary>
    [JsonProperty]
    public double DamageTaken { get; private set; }

    public void SetDeadTick(int tick) => DeadTick = tick;

    public void AddDamageDone(double damage) => DamageDone += damage;

    public void AddDamageTaken(double damage) => DamageTaken += damage;

    /// <summary>Clears the damage figures and keeps <see cref="DeadTick"/>.</summary>
    public void Reset() => (DamageDone, DamageTaken) = (0, 0);
}
