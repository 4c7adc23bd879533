/*
 * Keeps the growth tab in step with its hero. Creation wires the help buttons, and initialization
 * binds the stat buttons and, for a hero with Info, the controls. While the tab is active,
 * listeners on the hero and its Info call UpdateView, and OnUpdateView redraws every section from
 * one freshly created Combat. The figure and skin are handled apart from that redraw, on
 * activation and when the skin changes.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.Common.EntitySkill;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.HeroViews;

/// <summary>The growth tab: the hero's figure among its equipment, with its skills, traits, abilities and stats.</summary>
public sealed partial class HeroStatusPanel : HeroTabPanel
{
    /// <summary>
    /// These names serve as keys for both the attribute texts and the combat stats, and their order
    /// is the order of the rows.
    /// </summary>
    static readonly string[] EnergyTypes = [nameof(Combat.Life), nameof(Combat.Armor), nameof(Combat.Shield)];

    HeroPreview preview = null!;
    Image skinFrameImage = null!;
    Image skinImage = null!;
    HeroPartView[] partViews = null!;
    SceneObject potionContainer = null!;
    SceneObject traitContainers = null!;
    Label traitPointText = null!;
    Label statPointText = null!;
    SkillView skillView1 = null!;
    SkillView skillView2 = null!;
    Label offensivePointValue = null!;
    Label defensivePointValue = null!;
    HeroAttributeRow[] energyRows = null!;
    HeroStatButton[] heroStatButtons = null!;
    Button traitInfoButton = null!;
    Button statusInfoButton = null!;
    Button energyInfoButton = null!;

    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Transform;

    protected override void OnCreateView()
    {
        traitInfoButton.Clicked.SetListener(() => HeroHelp.ShowTraits(Stacker));
        energyInfoButton.Clicked.SetListener(() => HeroHelp.ShowEnergies(Stacker));
        statusInfoButton.Clicked.SetListener(() => HeroHelp.ShowStats(Stacker, Hero.Code, CombatPreparer));
    }

    protected override void OnInitializeView()
    {
        if (Subject.Info is { } info)
            OfferControls(info);
        // The cast works as an index because the layout creates the buttons in enum order.
        foreach (var statType in Enum.GetValues<StatType>())
            heroStatButtons[(int)statType].ReInitialize(Hero, statType);
    }

    protected override void OnActiveView(bool active)
    {
        // The same call takes the active flag, so the listeners added on activation are dropped
        // when the tab goes inactive.
        Hero.SetListener(this, active, OnHeroChanged);
        if (Subject.Info is { } info)
            Follow(info, active);
        if (!active)
            return;

        // Show creates a new figure, so the skin has to be applied after it; the other way round
        // it would go to the old figure.
        preview.Show(Hero.HeroBase);
        UpdateSkin();
    }

    protected override void OnUpdateView()
    {
        var combat = CreateCombat();
        if (Subject.Info is { } info)
            UpdateControls(info);
        UpdateParts();
        UpdatePotions();
        // The first skill is shown with the attack speed, the second with the cooldown rate.
        skillView1.UpdateUI(Hero.HeroBase.Skill1Code, (float)combat.AttackSpeed);
        skillView2.UpdateUI(Hero.HeroBase.Skill2Code, (float)combat.SkillCoolPerSec);
        UpdateAbilities(combat);
        statPointText.Text = Local.Format("스탯 포인트: {0}", FormatPoints(Hero.RemainStat));
        // Each button subtracts the hero's own points from the combat stat: 12 in combat with 10
        // own points shows as "10+2".
        foreach (var button in heroStatButtons)
            button.UpdateCombat(combat);
        UpdateTraits();
    }

    /// <summary>
    /// For example, 3 gives "+3", 0 gives "0" in the inactive colour, and -2 gives "-2" in the debt
    /// colour.
    /// </summary>
    static string FormatPoints(int points) =>
        points switch
        {
            > 0 => $"+{points}",
            0 => "0".AddColorTag(HeroColors.Inactive),
            _ => $"{points}".AddColorTag(HeroColors.Debt),
        };

    void Follow(HeroInfo info, bool active)
    {
        info.SetListener(this, active, _ => UpdateView());
        info.Auto.SetListener(this, active, _ => UpdateView());
        // The hardcore settings may be absent, and then there is nothing to follow.
        info.AutoInHardcore?.SetListener(this, active, _ => UpdateView());
        info.UsingEquipSet.SetListener(this, active, _ => UpdateView());
        Hero.TraitCodes.SetListener(this, active, _ => UpdateView());
        // All presets are followed, not just the current one, so a change of preset needs no new
        // subscription.
        foreach (var preset in info.EquipPresets)
            preset.SetListener(this, active, _ => UpdateView());
    }

    void OnHeroChanged(ObjectEvent change)
    {
        // OnUpdateView leaves the skin alone, so a skin change must be applied here before the
        // general redraw.
        if (change.Key == nameof(Hero.Skin))
            UpdateSkin();
        UpdateView();
    }

    void UpdateSkin()
    {
        preview.SetSkin(Hero.GetSkinCode());
        skinFrameImage.Sprite = SkinHelper.GetFrameSprite(Hero.Skin);
        skinImage.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, Hero.GetSkinFullCode());
    }

    void UpdateParts()
    {
        foreach (var part in partViews)
        {
            // With Info the parts show the equipment of that Info; without it they are set up from
            // the subject's spawner.
            if (Subject.Info is { } info)
                part.ReInitialize(info);
            else
                part.ReInitialize(Subject.GetSpawner());
        }
    }

    void UpdatePotions()
    {
        // The old views go first, or each redraw would add the same potions again.
        Assets.ReleaseChildren(potionContainer);
        foreach (var (code, count) in Hero.Potions)
            PotionItemView.Create(new Potion(code, count), potionContainer, ItemViewStyle.DetailLink);
    }

    void UpdateAbilities(Combat combat)
    {
        (offensivePointValue.Text, defensivePointValue.Text) = GetPointTexts(combat);
        foreach (var (row, type) in energyRows.Zip(EnergyTypes))
        {
            // A type with no attribute entry or no combat stat is passed over, and its row keeps
            // what it had.
            if (DataBase.TryGetAttributeBase(type, out var attribute) && CombatStat.Find(type) is { } stat)
                row.Show(attribute, attribute.GetValueText(stat.Get(combat)));
        }
    }

    void UpdateTraits()
    {
        foreach (var (index, container) in traitContainers.Children.Index())
        {
            Assets.ReleaseChildren(container);
            // Past the last trait the lookup gives null and the slot stays empty: two traits fill
            // slots 0 and 1.
            if (Hero.TraitCodes.ElementAtOrDefault(index) is { } code)
                TraitItemView.Create(new Trait(code), container, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        }
        traitPointText.Text = Local.Format("기질 포인트: {0}", FormatPoints(Hero.TraitPoint));
    }
}
