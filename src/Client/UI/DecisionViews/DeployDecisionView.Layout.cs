/*
 * Lays out two alternative panels for the deployment view, the deploy controls and a notice about
 * a full bag. Both start hidden, and WaitForRoomInBag decides which is seen: the notice while the
 * bag is full, then the controls.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DecisionViews;

partial class DeployDecisionView
{
    /// <summary>
    /// The prompt is made without text because OnInitializeView picks it by room type. The timer,
    /// button and first-battle lesson sit inside deployObject, so they stay hidden until the bag
    /// check has passed.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DeployDecisionView view) =>
        view.Root(
            Ui.Stack(
                    RoomKit.Prompt().Into(out view.titleText),
                    Lessons.FirstBattle(),
                    RoomKit.Lane(
                        Ui.View<GearTimer>().Into(out view.timer),
                        Kit.PrimaryButton("전투", Glyph.SwordCross).Into(out view.closeButton)
                    )
                )
                .Hidden()
                .Into(out view.deployObject),
            RoomKit
                .Window(
                    Ui.Row(
                            Kit.Medal(Glyph.BagPersonal, Theme.Bad, Sizes.ItemCell).Animate(Clip.Pulse()),
                            Kit.Lines(
                                Kit.Title("배낭이 가득 찼습니다"),
                                Kit.Body("아이템을 분해하거나 보관함으로 옮겨주세요!")
                            )
                        )
                        .Gap(Sizes.WideGap)
                )
                .At(Anchor.Bottom, 0, Sizes.WideGap)
                .Hidden()
                .Into(out view.bagIsFullObject)
        );
}
