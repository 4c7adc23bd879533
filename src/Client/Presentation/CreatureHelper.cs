/*
 * Maps stats and energies to the titles, icons and colours that screens show. Titles pass through
 * Local after a lookup in the database or on the enum value, while colours are fixed in switch
 * tables. A new StatType or EnergyType member needs its own colour arm here before it is drawn.
 */
using Vantrel.Art;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Presentation;

/// <summary>Titles, icons and colours of a creature's stats and energies.</summary>
public static class CreatureHelper
{
    /// <summary>
    /// An unknown ability name gives a question mark instead of an exception, so callers need not
    /// check the name first.
    /// </summary>
    public static string LocalizeAbilityTitle(string abilityName) =>
        DataBase.TryGetAttributeBase(abilityName, out var attribute) ? Local.Localize(attribute.Title) : "?";

    public static string LocalizeTitle(this StatType statType) => Local.Localize(statType.GetTitle());

    /// <summary>
    /// The picture is found by the enum member's name, such as Strength, so renaming a member
    /// breaks the lookup unless the atlas entry follows.
    /// </summary>
    public static Sprite? GetSprite(this StatType statType) =>
        Assets.GetSprite(PreloadAtlas.Attribute, statType.ToString());

    public static Color GetColor(this StatType statType) =>
        statType switch
        {
            StatType.Strength => Color.Rgb(0xFEB800),
            StatType.Dexterity => Color.Rgb(0x9C80DA),
            StatType.Intelligence => Color.Rgb(0x47D8E1),
            StatType.Vitality => Color.Rgb(0x72B740),
            _ => throw new ArgumentOutOfRangeException(nameof(statType), statType, null),
        };

    /// <summary>
    /// An energy outside these four throws rather than falling back to a default colour.
    /// </summary>
    public static Color GetColor(this Combat.EnergyType energyType) =>
        energyType switch
        {
            Combat.EnergyType.Life => Color.Rgb(0x34C70F),
            Combat.EnergyType.Armor => Color.Rgb(0xFFB800),
            Combat.EnergyType.Shield => Color.Rgb(0x00F0FF),
            Combat.EnergyType.SkillCool => Color.Rgb(0xF8FF00),
            _ => throw new ArgumentOutOfRangeException(nameof(energyType), energyType, null),
        };
}
