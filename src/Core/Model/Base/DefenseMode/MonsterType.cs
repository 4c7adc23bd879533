namespace Vantrel.Model.Base.DefenseMode;

/// <summary>The rank of a defense monster.</summary>
public enum MonsterType
{
    Normal,
    Elite,
    Boss,
}
