/*
 * Shows a hero's portrait and, on a tap, either runs the caller's action or opens HeroPanel. The
 * public Create overloads accept a spawner or a HeroInfo and meet in the private one, which fills
 * the fields through CreateView's callback. Reinitialize points an existing icon at another
 * spawner and is the only way to give it a team.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;

namespace Vantrel.UI.HeroViews;

/// <summary>A hero's portrait with level and grade. A tap opens the hero panel.</summary>
public sealed partial class HeroIconView : ComponentView
{
    /// <summary>
    /// Stays null, like gradeView, in a view made by BuildFace, so both are reached through null
    /// checks.
    /// </summary>
    Label? levelText;
    HeroGradeView? gradeView;
    Image heroImage = null!;
    Button detailButton = null!;
    /// <summary>
    /// Null when the icon was created from a HeroInfo; OpenPanel chooses its overload by this.
    /// </summary>
    HeroSpawner? heroSpawner;
    Hero hero = null!;
    CombatPreparer combatPreparer = null!;
    IReadOnlyList<HeroSpawner>? teamHeroSpawners;
    Action? customTouchedAction;

    /// <param name="customTouchedAction">What a tap does in place of opening the panel.</param>
    public static HeroIconView Create(
        HeroSpawner heroSpawner,
        CombatPreparer combatPreparer,
        SceneObject parent,
        Action? customTouchedAction = null
    ) => Create(heroSpawner.Hero, heroSpawner, combatPreparer, parent, customTouchedAction);

    /// <param name="customTouchedAction">What a tap does in place of opening the panel.</param>
    public static HeroIconView Create(
        HeroInfo heroInfo,
        CombatPreparer combatPreparer,
        SceneObject parent,
        Action? customTouchedAction = null
    ) => Create(heroInfo.Hero, null, combatPreparer, parent, customTouchedAction);

    /// <summary>
    /// Keeps the customTouchedAction given at creation, so a reused icon still reacts to a tap as
    /// before.
    /// </summary>
    public void Reinitialize(
        HeroSpawner heroSpawner,
        IReadOnlyList<HeroSpawner>? teamHeroSpawners,
        CombatPreparer combatPreparer
    ) =>
        Reinitialize(() =>
        {
            (hero, this.heroSpawner) = (heroSpawner.Hero, heroSpawner);
            (this.teamHeroSpawners, this.combatPreparer) = (teamHeroSpawners, combatPreparer);
        });

    /// <summary>
    /// The action is chosen once, here. OpenPanel reads the fields at the time of the tap, so it
    /// follows a later Reinitialize.
    /// </summary>
    protected override void OnCreateView() => detailButton.Clicked.SetListener(customTouchedAction ?? OpenPanel);

    protected override void OnUpdateView()
    {
        heroImage.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, hero.GetSkinFullCode());
        // A level below 1 is shown as blank text, not as 0.
        levelText?.Text = hero.Level < 1 ? "" : $"{hero.Level}";
        gradeView?.UpdateGrade(hero.Grade);
    }

    static HeroIconView Create(
        Hero hero,
        HeroSpawner? heroSpawner,
        CombatPreparer combatPreparer,
        SceneObject parent,
        Action? customTouchedAction
    ) =>
        CreateView<HeroIconView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.hero, view.heroSpawner) = (hero, heroSpawner);
                (view.combatPreparer, view.customTouchedAction) = (combatPreparer, customTouchedAction);
            }
        );

    void OpenPanel()
    {
        var stacker = UICanvas.Instance.DefaultStacker.Transform;
        // Without a team the panel hides its arrows. In the other branch the hero came from a
        // HeroInfo, which is why Info is expected to be set.
        if (heroSpawner is not null)
            HeroPanel.Push(stacker, heroSpawner, teamHeroSpawners, combatPreparer);
        else
            HeroPanel.Push(stacker, hero.Info!, combatPreparer);
    }
}
