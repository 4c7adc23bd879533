namespace Vantrel.Model.Base;

/// <summary>The slot that a skill fills.</summary>
public enum SkillType
{
    Skill1,
    Skill2,
    BossSkill2,
    CoreSkill2,
}
