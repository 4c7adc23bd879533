/*
 * Registers the skills bought with grade points in content.Data.HeroGradeSkillBases, keyed by
 * their code. Add describes each through one of two local functions, Growth for gains per hero
 * level and Bonus for flat ones, which supply the wording and the hero grades at which levels
 * unlock. Both end in AddSkill, which builds the record.
 */
using Vantrel.Model.Base;
using static Vantrel.Model.Base.HeroGradeSkillCode;

namespace Vantrel.Content.Progression;

/// <summary>What grade points buy.</summary>
internal static class GradeSkillData
{
    public static void Add(ContentBuilder content)
    {
        // A Growth skill has 25 levels, one every 4 grades from grade 2: 2, 6, 10 and so on up to
        // 98, just below the highest grade limit of 99 in DifficultyData.
        Growth(Attack, ("공격 성장", "Attack Growth"), ("공격력", "Attack"), 0.002);
        Growth(Life, ("생명 성장", "Life Growth"), ("생명력", "Life"), 0.002);
        Growth(Armor, ("방어 성장", "Armor Growth"), ("방어력", "Armor"), 0.002);
        Growth(Shield, ("보호막 성장", "Shield Growth"), ("보호막", "Shield"), 0.002);
        // Values are fractions, and the format 0.##% multiplies by 100 for display: 0.04 reads as
        // 4% and 0.025 as 2.5%.
        Bonus(AttackSpeed, ("빠른 손", "Quick Hands"), ("공격 속도", "Attack Speed"), 0.04, firstGrade: 3);
        Bonus(MoveSpeed, ("가벼운 발", "Light Feet"), ("이동 속도", "Move Speed"), 0.05, firstGrade: 3);
        Bonus(PhysicsResist, ("단단한 피부", "Thick Skin"), ("물리 저항", "Physical Resistance"), 0.025, firstGrade: 5);
        Bonus(MagicResist, ("굳은 정신", "Iron Mind"), ("마법 저항", "Magic Resistance"), 0.025, firstGrade: 5);
        Bonus(
            SkillCoolPerSec,
            ("깊은 호흡", "Deep Breath"),
            ("스킬 충전 속도", "Skill Charge Speed"),
            0.04,
            firstGrade: 7
        );
        Bonus(EliteDamage, ("거인 사냥", "Giant Hunter"), ("정예 피해", "Elite Damage"), 0.05, firstGrade: 9);
        Bonus(CriticalDamage, ("급소 연구", "Anatomy"), ("치명타 피해", "Critical Damage"), 0.05, firstGrade: 9);
        Bonus(EquipFind, ("보물 감각", "Treasure Sense"), ("마법 아이템 발견", "Magic Find"), 0.02, firstGrade: 6);
        Bonus(GoldFind, ("동전 줍기", "Penny Pincher"), ("골드 획득량", "Gold Find"), 0.02, firstGrade: 2);

        // These compound with every hero level, which is why their steps are so small.
        void Growth(HeroGradeSkillCode code, Bilingual title, Bilingual stat, double value) =>
            AddSkill(
                content,
                code,
                title,
                ($"레벨이 오를 때마다 {stat.Ko} 수치가 더 많이 오릅니다.", $"{stat.En} grows faster with every level."),
                ($"레벨당 {stat.Ko} +{{0:0.##%}}", $"{stat.En} +{{0:0.##%}} per level"),
                value,
                Enumerable.Range(0, 25).Select(level => 2 + level * 4)
            );

        // Ten levels, 9 grades apart: firstGrade 3 gives 3, 12, 21 up to 84. The last level lies
        // 81 grades above the first, so a firstGrade over 18 would put it past grade 99.
        void Bonus(HeroGradeSkillCode code, Bilingual title, Bilingual stat, double value, int firstGrade) =>
            AddSkill(
                content,
                code,
                title,
                ($"{stat.Ko} 수치가 영구적으로 증가합니다.", $"Permanently raises {stat.En}."),
                stat + ("+{0:0.##%}", "+{0:0.##%}"),
                value,
                Enumerable.Range(0, 10).Select(level => firstGrade + level * 9)
            );
    }

    /// <summary>
    /// MaxLevel is counted from the same sequence that fills RequiredHeroGrades, so the two always
    /// match, and the entry at index 0 is the grade for level 1. The sequence is enumerated twice
    /// and must give the same grades both times. Id follows the enum's numeric value, so reordering
    /// HeroGradeSkillCode can change ids.
    /// </summary>
    private static void AddSkill(
        ContentBuilder content,
        HeroGradeSkillCode code,
        Bilingual title,
        Bilingual description,
        Bilingual levelDescription,
        double value,
        IEnumerable<int> grades
    ) =>
        content.Data.HeroGradeSkillBases.Add(
            code,
            new()
            {
                Id = (int)code + 1,
                Code = code,
                Title = content.Text(title),
                Description = content.Text(description),
                LevelDescription = content.Text(levelDescription),
                MaxLevel = grades.Count(),
                Value = new(value),
                RequiredHeroGrades = [.. grades],
            }
        );
}
