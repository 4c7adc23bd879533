/*
 * Lays out one row of the block list and fills BanView's fields; the name grows to take the width
 * that the profile and the button leave.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Profiles;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ChatViews;

partial class BanView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(BanView view) =>
        Kit.ListRow(
                Ui.View<ProfileView>().Into(out view.profileView),
                Kit.Heading().OneLine().Literal().Left().Grow().Into(out view.nickNameText),
                Kit.PlainButton("차단 해제").Compact().Into(out view.unblockButton)
            )
            .Middle();
}
