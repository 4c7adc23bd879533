namespace Vantrel.Model.Base.DefenseMode;

/// <summary>A permanent bonus of the defense mode, keyed by the class name of its item.</summary>
public sealed class DefenseAuraBase : CodedRecord
{
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public float BaseValue { get; set; }
    public float UpgradeValue { get; set; }
    public int DisplayMultiplier { get; set; }
}
