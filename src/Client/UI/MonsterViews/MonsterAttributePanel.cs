/*
 * Fills the two attribute cards of a monster's page. On initialization it writes the offensive and
 * defensive points from GetPointTexts, then adds a row for each attribute of the category that
 * Combat has a value for. Values pass through ToShownValue first, because speeds and multipliers
 * are shown as bonuses.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;

namespace Vantrel.UI.MonsterViews;

/// <summary>Every offensive and defensive attribute of a monster.</summary>
public sealed partial class MonsterAttributePanel : MonsterPage
{
    /// <summary>
    /// The names double as lookup keys on both Combat and the monster's record, so a speed needs
    /// the same name in both.
    /// </summary>
    static readonly string[] Speeds =
    [
        nameof(Combat.MoveSpeed),
        nameof(Combat.AttackSpeed),
        nameof(Combat.SkillCoolPerSec),
    ];
    static readonly string[] Multipliers = [nameof(Combat.EliteDamage), nameof(Combat.CriticalDamage)];

    Label attackCalculationText = null!;
    Label defenceCalculationText = null!;
    SceneObject offenceRows = null!;
    SceneObject defenceRows = null!;

    public static MonsterAttributePanel Push(
        SceneObject parent,
        MonsterSpawner monsterSpawner,
        CombatPreparer combatPreparer
    ) => Push<MonsterAttributePanel>(parent, monsterSpawner, combatPreparer);

    protected override void OnInitializeView()
    {
        var (offensive, defensive) = GetPointTexts();
        attackCalculationText.Text = $"{Local.Format("공격능력")} {offensive}";
        defenceCalculationText.Text = $"{Local.Format("방어능력")} {defensive}";
        UpdateAttributes(AttributeCategory.Offence, offenceRows);
        UpdateAttributes(AttributeCategory.Defence, defenceRows);
    }

    void UpdateAttributes(AttributeCategory category, SceneObject rows)
    {
        var attributes = DataBase
            .Instance.EquipAttributeBasesByType.Values.Where(attribute => attribute.Category == category)
            .OrderBy(attribute => attribute.Order);
        // An attribute that Combat does not expose gives null and gets no row; a value of zero
        // still gets one.
        foreach (var attribute in attributes)
            if (FindValue(Combat, attribute.AttributeType) is { } value)
                AttributeRow(attribute, ToShownValue(attribute.AttributeType, value)).SetParent(rows);
    }

    /// <summary>Speeds read as the bonus over the monster's own base, and multipliers as the bonus over 1.</summary>
    Fixed ToShownValue(string attributeType, Fixed value)
    {
        // A multiplier of 1.5 is shown as a bonus of 0.5.
        if (Multipliers.Contains(attributeType))
            return value - Fixed.One;
        if (!Speeds.Contains(attributeType))
            return value;

        // With a base of 2 and a value of 3 the bonus is 3 / 2 - 1 = 0.5. A missing or zero base
        // shows 0, which avoids dividing by zero.
        var baseValue = FindValue(Record, attributeType) ?? Fixed.Zero;
        return baseValue == Fixed.Zero ? Fixed.Zero : value / baseValue - Fixed.One;
    }
}
