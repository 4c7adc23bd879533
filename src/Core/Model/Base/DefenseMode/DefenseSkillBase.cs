/*
 * Ties a skill's odds, timing, reach and strength to its hero by code and slot.
 */
using Newtonsoft.Json;

namespace Vantrel.Model.Base.DefenseMode;

/// <summary>A skill of a defense hero. Times are in seconds.</summary>
public sealed class DefenseSkillBase : CodedRecord
{
    public string Hero { get; set; } = "";

    /// <summary>The hero's skill slot, 1 or 2.</summary>
    public int Index { get; set; }
    public float Chance { get; set; }
    public float CoolTime { get; set; }
    public float CastTime { get; set; }
    public float Range { get; set; }
    public float Duration { get; set; }
    public float Value { get; set; }
    public string Animation { get; set; } = "";
    public float HitTime1 { get; set; }
    public float HitTime2 { get; set; }
    public float HitTime3 { get; set; }
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";

    /// <summary>
    /// Derived, so kept out of the JSON. The last positive time sets the length: 0.2, 0, 0.7 keeps
    /// all three, and three zeros still give one entry of 0.
    /// </summary>
    [JsonIgnore]
    public float[] HitTimes => HitTiming.List(HitTime1, HitTime2, HitTime3);
}
