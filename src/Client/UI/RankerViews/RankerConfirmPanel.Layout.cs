/*
 * Lays out a small popup with three buttons: the profile, the nickname with its ticket icon and
 * count, and closing. The captions of the first two are left to the code that fills the labels.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankerViews;

partial class RankerConfirmPanel
{
    /// <summary>
    /// The nickname button is a row made pressable, since it holds a label, an icon and a count.
    /// The order of its calls matters: Into after Background stores the image, and Into after
    /// Pressable stores the button.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(RankerConfirmPanel view) =>
        Kit.Popup(
                Kit.PlainButton().Into(out view.profileButton).Into(out view.profileText).Stretch(),
                Ui.Row(
                        Kit.Body().Grow().Into(out view.nickNameText),
                        Ui.Image(Assets.GetSprite(PreloadAtlas.Item, "NicknameTicket")).Size(Sizes.SmallIcon),
                        Kit.Number().Into(out view.ticketCountText)
                    )
                    .Gap(Sizes.TightGap)
                    .Middle()
                    .Pad(Sizes.Gap)
                    .Height(Sizes.Button)
                    .Stretch()
                    .Background(Skins.Button(Tone.Primary))
                    .Into(out view.nickNameBgImage)
                    .Pressable()
                    .Into(out view.nickNameButton),
                Kit.ButtonRow(Kit.PlainButton("닫기").Into(out view.closeButton))
            )
            .Gap(Sizes.Gap)
            .WindowSize(Sizes.Bubble);
}
