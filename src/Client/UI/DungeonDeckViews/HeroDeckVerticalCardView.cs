/*
 * Shows one hero of the deck row and passes touches and drags on to others. The panel creates the
 * card, fits its width, sets the touch action and connects its DragHandlers to the row's drag
 * view. That drag view also creates a second card of this class as the ghost that follows the
 * pointer.
 */
using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.HeroViews;
using Vantrel.UI.HeroViews.Synergy;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>A narrow card of the deck row. Its portrait drags the card; its foot scrolls the row.</summary>
public sealed partial class HeroDeckVerticalCardView : ComponentView
{
    /// <summary>
    /// Must be the trigger that Layout binds to the punch animation.
    /// </summary>
    const string SelectTrigger = "Select";
    const string TutorialHero = nameof(TutorialHeroCode.Lunella);

    Button heroButton = null!;
    Image heroImage = null!;
    HeroGradeView gradeView = null!;
    HeroSynergyView heroSynergyView = null!;
    StateAnimator animator = null!;
    SceneObject dragView = null!;
    TutorialController tutorialController = null!;

    public HeroInfo HeroInfo { get; private set; } = null!;

    /// <summary>
    /// Added to the portrait on first use. The drag view accepts a press only where it finds this
    /// component, so a card on which it was never read cannot be dragged.
    /// </summary>
    public DragHandlers DragHandlers => dragView.GetOrAdd<DragHandlers>();

    public static HeroDeckVerticalCardView CreateView(HeroInfo heroInfo, SceneObject parent) =>
        CreateView<HeroDeckVerticalCardView>(TemplatePath.UI, parent, view => view.HeroInfo = heroInfo);

    public void SetTouchedListener(Action? touchedAction) =>
        heroButton.Clicked.SetListener(() =>
        {
            animator.SetTrigger(SelectTrigger);
            touchedAction?.Invoke();
        });

    /// <summary>Narrows the card so that a whole deck fits its row, as far as the card stays easy to touch.</summary>
    public void FitWidth(float width) => Object.Width = Math.Clamp(width, Sizes.Touch, CardWidth);

    /// <summary>
    /// At 0 the card is invisible but keeps its place in the row, which marks where the dragged
    /// hero would land.
    /// </summary>
    public void SetAlpha(float alpha) => Object.Opacity = alpha;

    /// <summary>
    /// The condition is a lambda, so it reads HeroInfo when it is evaluated, not when the view is
    /// created.
    /// </summary>
    protected override void OnCreateView() => tutorialController.Reinitialize(() => HeroInfo.Hero.Code == TutorialHero);

    protected override void OnActiveView(bool active)
    {
        HeroInfo.SetListener(this, active, _ => UpdateView());
        HeroInfo.Hero.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        heroImage.Sprite = Assets.GetSprite(PreloadAtlas.Portrait, HeroInfo.Hero.GetSkinFullCode());
        heroSynergyView.UpdateUI(HeroInfo.HeroBase, null);
        gradeView.UpdateGrade(HeroInfo.Hero.Grade);
    }
}
