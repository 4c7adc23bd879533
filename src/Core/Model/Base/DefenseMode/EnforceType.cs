namespace Vantrel.Model.Base.DefenseMode;

/// <summary>What an in-match upgrade improves.</summary>
public enum EnforceType
{
    Normal,
    Legendary,
    Gate,
    Summon,
}
