namespace Vantrel.Model.Base;

/// <summary>A permanent bonus on which a hero's grade points are spent.</summary>
public sealed class HeroGradeSkillBase : IKey
{
    public int Id { get; init; }
    public HeroGradeSkillCode Code { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string LevelDescription { get; init; } = "";
    public int MaxLevel { get; init; }

    /// <summary>The bonus of each level.</summary>
    public Fixed Value { get; init; }

    /// <summary>The hero grade needed for level 1, 2 and so on.</summary>
    public List<int> RequiredHeroGrades { get; init; } = [];

    public string Key => Code.ToString();

    public int GetValidMaxLevel(int heroGrade) =>
        RequiredHeroGrades.FindLastIndex(required => required <= heroGrade) + 1;

    public int GetRequiredHeroGrade(int level) => RequiredHeroGrades[level - 1];
}
