/*
 * Builds a hero cell: the grade frames at the bottom, portrait and name above them, and the lock
 * cover on top, all inside one button that opens the detail. It also sets up the animator that
 * links the Play trigger to the Unlocked event.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Heroes;

partial class HeroListView
{
    public const float Side = 300;
    const float UnlockSeconds = 0.6f;

    /// <summary>The frame of each grade, from the first to the myth heroes'.</summary>
    static Color[] GradeColors => [Theme.Grey, Theme.Green, Theme.Blue, Theme.Purple, Theme.Gold];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroListView view)
    {
        // The index is the grade less one, so grade 5 lights the frame named "frame5". All start
        // hidden until OnUpdateView shows the one that fits.
        view.frames =
        [
            .. GradeColors.Select(
                (color, i) => Ui.Area().Fill().Background(Skins.Frame(color)).Named($"frame{i + 1}").Hidden()
            ),
        ];
        // The event at the clip's end reaches OnAnimationEvent, which clears the animation flag
        // and draws the hero; without it a bought hero would stay undrawn.
        view.animator = new StateAnimator().On(Play, Clip.Flourish(UnlockSeconds).EventAtEnd(Unlocked));
        return Ui.Stack([
                .. view.frames,
                Ui.Column(
                        Ui.Image().Size(Side - 2 * Sizes.Margin).Into(out view.image),
                        Kit.Heading().OneLine().Into(out view.nameText)
                    )
                    .Gap(Sizes.TightGap)
                    .Pad(Sizes.Gap)
                    .At(Anchor.Center),
                Kit.Cover(Kit.Lock()).Fill().Into(out view.locked),
            ])
            .Size(Side, Side + Sizes.Touch)
            .Background(Skins.Well)
            .With(view.animator)
            .AsButton()
            .Into(out view.detailButton)
            .Named("detailButton");
    }
}
