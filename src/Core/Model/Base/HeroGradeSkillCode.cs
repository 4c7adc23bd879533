namespace Vantrel.Model.Base;

/// <summary>The stat that a grade skill raises.</summary>
public enum HeroGradeSkillCode
{
    Attack,
    Life,
    Armor,
    Shield,
    AttackSpeed,
    MoveSpeed,
    PhysicsResist,
    MagicResist,
    SkillCoolPerSec,
    EliteDamage,
    CriticalDamage,
    EquipFind,
    GoldFind,
}
