using System.Reflection;

namespace Vantrel.DefenseMode.Abilities;

/// <summary>Marks the skill class of one hero code. A hero without one fights with <see cref="Skill"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class HeroSkillAttribute(string heroCode) : Attribute
{
    public string HeroCode { get; } = heroCode;
}

/// <summary>Finds the skill class of a hero by its code, among the classes marked in this assembly.</summary>
public static class SkillCatalog
{
    static readonly Lazy<Dictionary<string, Type>> ByCode = new(() =>
        typeof(SkillCatalog)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetCustomAttributes<HeroSkillAttribute>().Select(mark => (mark.HeroCode, type)))
            .ToDictionary(pair => pair.HeroCode, pair => pair.type)
    );

    /// <summary>A new skill component for the hero; a myth hero without its own class gets the cool-time base.</summary>
    public static Skill Create(string heroCode, bool isMyth) =>
        ByCode.Value.TryGetValue(heroCode, out var type) ? (Skill)Activator.CreateInstance(type)!
        : isMyth ? new SkillMyth()
        : new Skill();
}
