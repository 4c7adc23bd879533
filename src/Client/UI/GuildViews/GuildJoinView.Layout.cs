/*
 * Lays out a guild's detail panel above the cancel and apply buttons. Both buttons are built here,
 * and ShowButtons decides which of them is seen.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildViews;

partial class GuildJoinView
{
    /// <summary>
    /// joinText is the apply button's own label, reworded by join type.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildJoinView view) =>
        Kit.Page(
                "길드 정보",
                Ui.View<GuildDetailPanel>().Grow().Into(out view.detailPanel),
                Kit.ButtonRow(
                    Kit.DangerButton("신청취소").Into(out view.cancelButton),
                    Kit.PrimaryButton("가입신청").Into(out view.joinButton).Into(out view.joinText)
                )
            )
            .Into(out view.closeButton);
}
