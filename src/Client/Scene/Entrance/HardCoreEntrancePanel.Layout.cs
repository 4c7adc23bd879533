/*
 * Builds the hardcore warning: a picture with three figures, the rules, and a cancel and a confirm
 * button. The buttons and the animator go to the view's fields, and the other half of the class
 * binds the clicks. Each trigger starts a fade-out that raises an event at its end, and that
 * event, not the click, delivers the answer.
 */
using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using static Vantrel.Scene.Stagecraft;

namespace Vantrel.Scene.Entrance;

partial class HardCoreEntrancePanel
{
    const float PictureHeight = 420;

    /// <summary>
    /// Both fades look alike and differ only in their message. OnAnimationEvent takes whatever is
    /// not ConfirmMessage as a refusal, so the closing message only has to differ from that
    /// constant. Hold keeps the panel faded until its owner hides it.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HardCoreEntrancePanel view) =>
        Ui.Stack(
                Kit.Popup(
                    Kit.Display("하드코어").Colored(Theme.Bad),
                    Ui.Stack(
                            Ui.Image(Pictures.Get("Act4"), ImageFit.Cover),
                            Actor("Skeleton", -320, Sizes.Gap, zoom: 1.3f),
                            Actor("Cultist", 320, Sizes.Gap, zoom: 1.3f),
                            Actor("Misterious", 0, Sizes.Gap, zoom: 1.4f)
                        )
                        .Height(PictureHeight)
                        .Clip(Sizes.Radius),
                    Kit.Body(
                            "더 이상 안전한 전투는 없습니다.\n\n영웅들은 알몸으로 던전에 던져지고,\n전투에서 패배하면 생존을 위해 도주해야 합니다.\n도주에 실패하여 소멸된 영웅은 전투에서 제외되고,\n살아남은 영웅들로 탐험을 이어 나가야 합니다.\n\n영웅이 죽으면 장착하고 있던\n에테리얼 장비도 사라집니다.\n\n하지만 안심하세요.\n반트렐는 환생을 통해 모든 영웅을 부활시킬 수 있습니다."
                        )
                        .Pad(Sizes.Gap),
                    Kit.ButtonRow(
                        Kit.PlainButton("취소").Into(out view.closeButton),
                        Kit.DangerButton("확인").Into(out view.confirmButton)
                    )
                )
            )
            .Animate(
                out view.animator,
                states =>
                    states
                        .On(ConfirmTrigger, Clip.FadeOut().EventAtEnd(ConfirmMessage).Hold())
                        .On(CloseTrigger, Clip.FadeOut().EventAtEnd("close").Hold())
            );
}
