namespace Vantrel.Model.Base.DefenseMode;

/// <summary>One tuning value of the defense mode.</summary>
public sealed class DefenseSystemBase : CodedRecord
{
    public float Value { get; set; }
}
