namespace Vantrel.Model.Item.Artifacts;

/// <summary>The ten artifacts, each named after the attribute it raises.</summary>
public enum ArtifactType
{
    AttackRate,
    AttackSpeed,
    SkillCoolPerSec,
    CriticalChance,
    CriticalDamage,
    EliteDamage,
    LifeRate,
    ArmorRate,
    GoldFind,
    EquipFind,
}
