/*
 * Adds grade, role and attack timing to the common entity data, keyed by the bare Code.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Base.DefenseMode;

/// <summary>A hero that can be summoned in the defense mode.</summary>
public sealed class DefenseHeroBase : DefenseEntityBase
{
    public int Grade { get; set; }
    public string Name { get; set; } = "";
    public HeroType HeroType { get; set; }
    public AttackType AttackType { get; set; }
    public float HitTime { get; set; }
    public float HitTime1 { get; set; }
    public float HitTime2 { get; set; }
    public float HitTime3 { get; set; }

    /// <summary>
    /// Built anew on each read from the three numbered times, without HitTime: 0.3, 0.6, 0 gives
    /// [0.3, 0.6].
    /// </summary>
    [JsonIgnore]
    public float[] HitTimes => HitTiming.List(HitTime1, HitTime2, HitTime3);

    public override string Key => Code;
}
