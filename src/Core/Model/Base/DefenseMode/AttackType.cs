namespace Vantrel.Model.Base.DefenseMode;

/// <summary>Whether an attack hits one target or several.</summary>
public enum AttackType
{
    Single,
    Multi,
}
