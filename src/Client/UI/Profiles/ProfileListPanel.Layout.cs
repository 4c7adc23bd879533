/*
 * Builds the popup of the portrait chooser with a grid five cells wide that starts empty. The
 * panel's OnCreateView fills the grid and gives the confirm button and the backdrop the same save
 * action.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Profiles;

partial class ProfileListPanel
{
    const int Columns = 5;
    const float WindowHeight = 1800;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ProfileListPanel view) =>
        Kit.Popup(
                Kit.Title("프로필 이미지 선택"),
                Kit.List(Ui.Grid(Columns, Sizes.ItemCell).Centered().Into(out view.profileContent)),
                Kit.ButtonRow(Kit.PrimaryButton("확인").Into(out view.okButton))
            )
            .WindowSize(Sizes.Popup, WindowHeight)
            .BackdropInto(out view.closeButton)
            .Holding(Kit.Caption("터치하여 닫기").Dock(Anchor.Bottom, Sizes.HugeIcon).Animate(Clip.Blink()));
}
