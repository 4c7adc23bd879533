namespace Vantrel.UI.HeroViews;

/// <summary>The details tab: every combat attribute of the hero, under offence, defence and exploration.</summary>
public sealed partial class HeroAttributePanel : HeroTabPanel
{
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
        var combat = CreateCombat();
        var (offensive, defensive) = GetPointTexts(combat);
        offencePointText.Text = $"{Local.Format("공격능력")} {offensive}";
        defencePointText.Text = $"{Local.Format("방어능력")} {defensive}";
        foreach (var (column, category) in attributeColumns.Children.Zip(Categories))
            Fill(column, category, combat);
    }

    void Fill(SceneObject column, AttributeCategory category, Combat combat)
    {
        Assets.ReleaseChildren(column);
        var attributes = DataBase.Instance.EquipAttributeBasesByType.Values.Where(found => found.Category == category);
        foreach (var attribute in attributes.OrderBy(found => found.Order))
        {
            if (CombatStat.Find(attribute.AttributeType) is not { } stat)
                continue;
            var row = Ui.View<HeroAttributeRow>().SetParent(column).Get<HeroAttributeRow>()!;
            row.Show(attribute, GetShownValue(stat.Name, stat.Get(combat)));
        }
    }

    /// <summary>Speeds and damage factors are shown as the bonus over their base.</summary>
    Fixed GetShownValue(string type, Fixed value)
    {
        switch (type)
        {
            case nameof(Combat.MoveSpeed) or nameof(Combat.AttackSpeed) or nameof(Combat.SkillCoolPerSec):
                var baseValue = (Fixed)Hero.HeroBase.Get(type)!;
                return baseValue == Fixed.Zero ? Fixed.Zero : value / baseValue - Fixed.One;
            case nameof(Combat.EliteDamage) or nameof(Combat.CriticalDamage):
                return value - Fixed.One;
            default:
                return value;
        }
    }
}
