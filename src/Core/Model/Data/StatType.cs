namespace Vantrel.Model.Data;

/// <summary>The four primary stats of a hero.</summary>
public enum StatType
{
    Strength,
    Dexterity,
    Intelligence,
    Vitality,
}
