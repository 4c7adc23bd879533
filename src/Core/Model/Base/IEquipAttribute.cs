using Vantrel.Model.Battle;

namespace Vantrel.Model.Base;

/// <summary>The attribute names that equipment may carry besides those of the combat stats.</summary>
public interface IEquipAttribute : ICombat
{
    Fixed BaseAttack { get; }
    Fixed BaseAttackSpeed { get; }
    Fixed BaseArmor { get; }
    Fixed BaseShield { get; }
    Fixed AttackRate { get; }
    Fixed AdditionalAttack { get; }
    Fixed MagicResistRate { get; }
    Fixed MagicResistMax { get; }
    Fixed PhysicsResistRate { get; }
    Fixed PhysicsResistMax { get; }
    Fixed RequirementReduction { get; }
    Fixed ShieldRate { get; }
    Fixed ArmorRate { get; }
    Fixed LifeRate { get; }
}
