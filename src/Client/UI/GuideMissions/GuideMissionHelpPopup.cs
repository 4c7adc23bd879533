/*
 * Shows a guide mission step together with a small picture guide that the player pages through.
 * The guide is chosen by the score type of the step's mission, and a step without one shows no
 * picture, dots or page buttons. Initialization goes back to the first page, and Turn moves the
 * index and swaps the picture. Both then call UpdateHelperView, which derives the buttons, dot
 * colours and pulse from the index alone.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuideMissions;

/// <summary>The popup of a step that comes with a paged picture guide.</summary>
public sealed class GuideMissionHelpPopup : GuideMissionStepPopup
{
    /// <summary>
    /// The animator state name that Layout declares and UpdateHelperView sets; both must use the
    /// same one.
    /// </summary>
    const string Scale = "Scale";

    /// <summary>The dots under the pictures, one a page: no guide has more pages.</summary>
    public const int DotCount = 5;

    static readonly Color DisableDotColor = Color.Parse("#040507");

    readonly Image[] dots = new Image[DotCount];
    /// <summary>
    /// Held for the popup's life because All builds a new list each time it is read.
    /// </summary>
    readonly IReadOnlyList<GuideMissionHelperSprite> guideMissionHelperSprites = GuideMissionHelperSprite.All;

    int helpImageIndex;
    Image tutorialImage = null!;
    Button previousButton = null!;
    Button nextButton = null!;
    StateAnimator animator = null!;

    public static GuideMissionHelpPopup Push(SceneObject parent, int tab, int step) =>
        ViewStacker.PushView<GuideMissionHelpPopup>(parent, view => (view.tab, view.step) = (tab, step));

    /// <summary>
    /// The guide is null when no entry matches the mission's score type; callers treat that as zero
    /// pages.
    /// </summary>
    public (GuideMissionBase Mission, GuideMissionHelperSprite? Guide) GetGuideMissionData() =>
        (Mission, guideMissionHelperSprites.FirstOrDefault(guide => guide.IsEquip(Mission.ScoreType)));

    protected override void OnCreateView()
    {
        base.OnCreateView();
        previousButton.Clicked.SetListener(() => Turn(-1));
        nextButton.Clicked.SetListener(() => Turn(1));
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        var guide = GetGuideMissionData().Guide;
        // Reset before UpdateHelperView, which reads it to set the buttons and dots.
        helpImageIndex = 0;
        tutorialImage.Sprite = guide?.GuideMissionSprites.FirstOrDefault();
        UpdateHelperView();
        // Dots past the last page are hidden: a guide of two pages keeps dots 0 and 1 and hides 2
        // to 4.
        var pages = guide?.GuideMissionSprites.Count ?? 0;
        foreach (var (index, dot) in dots.Index())
            dot.Object.SetActive(index < pages);
    }

    public void UpdateHelperView()
    {
        var pages = GetGuideMissionData().Guide?.GuideMissionSprites.Count ?? 0;
        // With two pages, index 0 offers only the next button and index 1 only the previous one.
        // With no guide, 0 > 0 and 1 < 0 both fail, so neither shows.
        previousButton.Object.SetActive(helpImageIndex > 0);
        nextButton.Object.SetActive(helpImageIndex + 1 < pages);
        foreach (var (index, dot) in dots.Index())
            dot.Color = index == helpImageIndex ? Color.White : DisableDotColor;
        // The picture pulses on the first page and stops once the player turns on.
        animator.SetBool(Scale, helpImageIndex == 0);
    }

    void Turn(int by)
    {
        if (GetGuideMissionData().Guide is not { } guide)
            return;

        // Stays at either end instead of wrapping: from index 1 of two pages, a step forward gives
        // 2 and is clamped back to 1. The guide needs at least one page, since Math.Clamp throws
        // when its maximum is below its minimum.
        helpImageIndex = Math.Clamp(helpImageIndex + by, 0, guide.GuideMissionSprites.Count - 1);
        tutorialImage.Sprite = guide.GuideMissionSprites[helpImageIndex];
        UpdateHelperView();
    }

    /// <summary>
    /// The dots array is filled here, with all DotCount dots made up front; initialization only
    /// switches them on or off.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuideMissionHelpPopup view) =>
        StepLayout(
            view,
            Ui.Column(
                    Ui.Stack(
                            Ui.Icon(Sizes.HugeIcon)
                                .Into(out view.tutorialImage)
                                .Animate(out view.animator, states => states.While(Scale, Clip.Pulse())),
                            Kit.IconButton(Glyph.ChevronLeft).At(Anchor.Left, Sizes.Gap).Into(out view.previousButton),
                            Kit.IconButton(Glyph.ChevronRight).At(Anchor.Right, -Sizes.Gap).Into(out view.nextButton)
                        )
                        .Height(Sizes.HugeIcon + Sizes.WideGap)
                        .Background(Skins.Well),
                    Ui.Row(
                            Enumerable
                                .Range(0, DotCount)
                                .Select(index =>
                                    Ui.Image(Skins.Disc(Color.White))
                                        .Size(Sizes.Gap + Sizes.TightGap)
                                        .Into(out view.dots[index])
                                )
                        )
                        .Gap(Sizes.Gap)
                        .Centered()
                )
                .Gap(Sizes.Gap)
        );
}
