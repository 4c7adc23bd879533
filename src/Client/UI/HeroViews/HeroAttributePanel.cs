/*
 * Fills the attribute tab from the hero's Combat. Each update writes the two point totals, then
 * pairs the columns with Categories by position and rebuilds the rows of each column in the
 * attributes' own order. A value goes from CombatStat through Describe, which picks the text form
 * that suits its type.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;

namespace Vantrel.UI.HeroViews;

/// <summary>The details tab: every combat attribute of the hero, under offence, defence and exploration.</summary>
public sealed partial class HeroAttributePanel : HeroTabPanel
{
    /// <summary>
    /// The order decides which column an attribute lands in, and has to match the heads in the
    /// layout.
    /// </summary>
    static readonly AttributeCategory[] Categories =
    [
        AttributeCategory.Offence,
        AttributeCategory.Defence,
        AttributeCategory.Explore,
    ];

    Label offencePointText = null!;
    Label defencePointText = null!;
    SceneObject attributeColumns = null!;

    protected override void OnUpdateView()
    {
        // The totals and all rows read this one Combat, so they describe the same state.
        var combat = CreateCombat();
        var (offensive, defensive) = GetPointTexts(combat);
        offencePointText.Text = $"{Local.Format("공격능력")} {offensive}";
        defencePointText.Text = $"{Local.Format("방어능력")} {defensive}";
        foreach (var (column, category) in attributeColumns.Children.Zip(Categories))
            Fill(column, category, combat);
    }

    void Fill(SceneObject column, AttributeCategory category, Combat combat)
    {
        // Rows of the previous update go first; otherwise each update would add another set below
        // them.
        Assets.ReleaseChildren(column);
        var attributes = DataBase.Instance.EquipAttributeBasesByType.Values.Where(found => found.Category == category);
        foreach (var attribute in attributes.OrderBy(found => found.Order))
        {
            // An attribute without a matching combat stat has no value to show and gets no row.
            if (CombatStat.Find(attribute.AttributeType) is not { } stat)
                continue;
            var row = Ui.View<HeroAttributeRow>().SetParent(column).Get<HeroAttributeRow>()!;
            row.Show(attribute, Describe(attribute, stat.Get(combat)));
        }
    }

    /// <summary>
    /// Speeds and damage factors are shown as the bonus over their base. Accuracy and dodge are plain ratings,
    /// although equipment raises them by percentages.
    /// </summary>
    string Describe(EquipAttributeBase attribute, Fixed value) =>
        attribute.AttributeType switch
        {
            nameof(Combat.MoveSpeed) or nameof(Combat.AttackSpeed) or nameof(Combat.SkillCoolPerSec) =>
                attribute.GetValueText(GetSpeedBonus(attribute.AttributeType, value)),
            nameof(Combat.EliteDamage) or nameof(Combat.CriticalDamage) => attribute.GetValueText(value - Fixed.One),
            nameof(Combat.Accuracy) or nameof(Combat.Dodge) => value.ToShortString(hasSign: false),
            _ => attribute.GetValueText(value),
        };

    /// <summary>
    /// Gives the change relative to the hero's base: a base of 2 and a speed of 2.5 give 0.25. A
    /// base of zero gives zero, which avoids the division. The type must name a value of HeroBase
    /// that is a Fixed, or the cast fails.
    /// </summary>
    Fixed GetSpeedBonus(string type, Fixed speed)
    {
        var baseSpeed = (Fixed)Hero.HeroBase.Get(type)!;
        return baseSpeed == Fixed.Zero ? Fixed.Zero : speed / baseSpeed - Fixed.One;
    }
}
