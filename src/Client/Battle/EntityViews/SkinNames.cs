using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;

namespace Vantrel.Battle.EntityViews;

/// <summary>The names of the skins that figures and particles answer to.</summary>
static class SkinNames
{
    public const string Normal = "Normal";
    public const string Superior = "Superior";
    public const string Elite = "Elite";
    public const string EpicHero = "Hero";
    public const string LegendaryHero = "Legendary";

    public static string OfMonster(bool isSuperior, bool isElite) =>
        (isSuperior, isElite) switch
        {
            (false, false) => Normal,
            (false, true) => Normal + Elite,
            (true, false) => Superior,
            (true, true) => Superior + Elite,
        };

    /// <summary>A hero's particles go by the grade of the skin worn, not by its name.</summary>
    public static string OfHeroParticles(Hero hero) =>
        DataBase.Instance.SkinBases.GetValueOrDefault(hero.GetSkinFullCode()) switch
        {
            null => Normal,
            { Grade: SkinGrade.Legendary } => LegendaryHero,
            _ => EpicHero,
        };
}
