/*
 * Plays a hero's attempt to escape as a chain of animation states. After the delay Show starts
 * Appear, and from then on the clips' events drive OnAnimationEvent: Appeared starts Escape or
 * Extinction, that clip announces its result, OutcomeShown starts Disappear, and Gone releases the
 * view. A missing event would leave the chain standing where it is.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

/// <summary>One hero's attempt to get away from a hardcore defeat: the odds, then the outcome. It removes itself.</summary>
public sealed partial class EscapeView : ComponentView, IAnimationEventListener
{
    const string Appear = "Appear";
    /// <summary>
    /// Escape and Extinction serve twice, as animator states and as the events by which those
    /// states' clips ask for the verdict.
    /// </summary>
    const string Escape = "Escape";
    const string Extinction = "Extinction";
    const string Disappear = "DisAppear";
    const string Appeared = "EndAppearAnimation";
    const string OutcomeShown = "EndBehaviorAnimation";
    const string Gone = "EndAnimation";
    const float FadeSeconds = 0.8f;

    Label heroTitleText = null!;
    Label escapeRatioText = null!;
    Label dodgeRatioText = null!;
    Label moveSpeedRatioText = null!;
    Label battleHoldingTimeText = null!;
    Label successText = null!;
    Image heroImage = null!;
    StateAnimator animator = null!;
    HeroSpawner heroSpawner = null!;
    BattleController battleController = null!;
    /// <summary>
    /// Settled by the caller before the view exists. The probability on the card is only displayed
    /// and does not decide the outcome here.
    /// </summary>
    bool isEscape;
    float delay;
    Action? endAnimationAction;

    /// <summary>
    /// The lengths come from the clips that Layout gives the animator, so they can be read only
    /// once the view has been built.
    /// </summary>
    public float AppearAnimationLength => animator.LengthOf(Appear);
    public float EscapeAnimationLength => animator.LengthOf(Escape);
    public float ExtinctionAnimationClipLength => animator.LengthOf(Extinction);
    public float DisappearAnimationLength => animator.LengthOf(Disappear);

    /// <param name="endAnimationAction">Runs at the moment when a hero is seen to be lost.</param>
    public static EscapeView Create(
        SceneObject parent,
        HeroSpawner heroSpawner,
        BattleController battleController,
        bool isEscape,
        float delay,
        Action? endAnimationAction
    ) =>
        CreateView<EscapeView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.heroSpawner, view.battleController) = (heroSpawner, battleController);
                (view.isEscape, view.delay, view.endAnimationAction) = (isEscape, delay, endAnimationAction);
            }
        );

    public void OnAnimationEvent(string message)
    {
        switch (message)
        {
            case Appeared:
                animator.SetTrigger(isEscape ? Escape : Extinction);
                break;
            case Escape:
                Announce(UISound.HeroEscapeSE, Local.Format("성공"), Theme.Good);
                break;
            case Extinction:
                Announce(UISound.HeroExtinctionSE, Local.Format("실패"), Theme.Bad);
                // Runs in the same event as the failure sound, just before the portrait begins its
                // 0.8-second fade. An escape does not run it.
                endAnimationAction?.Invoke();
                this.RunLerp(FadeSeconds, progress => heroImage.Alpha = 1 - progress);
                break;
            case OutcomeShown:
                animator.SetTrigger(Disappear);
                break;
            case Gone:
                // The view frees itself here, so a caller must not use it once Disappear has
                // played out.
                Assets.ReleaseInstance(this);
                break;
        }
    }

    protected override void OnCreateView() => Object.KeepToField();

    protected override void OnInitializeView()
    {
        heroTitleText.Text = Local.Localize(heroSpawner.HeroBase.Name);
        heroImage.Sprite = Assets.GetSprite(PreloadAtlas.Portrait, heroSpawner.Hero.GetSkinFullCode());
        escapeRatioText.Text = Percent(heroSpawner.GetEscapeProbability(battleController));
        dodgeRatioText.Text = Percent(heroSpawner.GetEscapeBonusByDodge(battleController));
        moveSpeedRatioText.Text = Percent(heroSpawner.GetEscapeBonusByMoveSpeed());
        battleHoldingTimeText.Text = Percent(heroSpawner.GetEscapeBonusByBattleTime(battleController));
        // Texts and portrait are ready while the card is still transparent. The delay counts
        // scaled time, so it changes with the game's speed.
        this.RunScaledAfter(delay, Show);
    }

    /// <summary>
    /// Gives whole percents that do not vary with the device's culture: a share of 0.256 reads 26%.
    /// </summary>
    static string Percent(Fixed share) => FormattableString.Invariant($"{(double)share:0%}");

    void Show()
    {
        Object.Opacity = 1;
        animator.SetTrigger(Appear);
    }

    void Announce(UISound sound, string outcome, Color color)
    {
        Client.Audio.PlaySound(sound);
        (successText.Text, successText.Color) = (outcome, color);
    }
}
