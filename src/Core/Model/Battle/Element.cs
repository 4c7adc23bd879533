namespace Vantrel.Model.Battle;

/// <summary>The kind of an attack. It picks the attack and resist rates and how each layer is met.</summary>
public enum Element
{
    None,
    Melee,
    Range,
    Fire,
    Cold,
    Holy,
    Dark,
}
