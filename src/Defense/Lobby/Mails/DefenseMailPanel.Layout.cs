/*
 * Builds the mail box popup: a title row, two tabs and the host in which the chosen tab's list is
 * shown.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.MailViews;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Mails;

partial class DefenseMailPanel
{
    /// <summary>
    /// The tabs' order must match TabTitles, and the first one's name must hold UnreadToggleName,
    /// by which ChangeTab tells them apart. Their captions are empty until OnCreateView fills them.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseMailPanel view) =>
        Kit.Popup(
                Ui.Row(
                        Kit.Title().Into(out view.titleText).Grow(),
                        Kit.CloseButton().Named("closeButton").Into(out view.closeButton)
                    )
                    .Middle(),
                Kit.Tabs(
                    view.Tab(
                        Kit.Tab("", Glyph.EmailAlert)
                            .Named(MailPanel.UnreadToggleName)
                            .WithDot(out view.notificationIcon)
                    ),
                    view.Tab(Kit.Tab("", Glyph.EmailOpen).Named("ReadMailToggle"))
                ),
                view.TabHost().Height(MailHeight)
            )
            .WhenBackdropClicked(view.Escape);

    const float MailHeight = 1500;
}
