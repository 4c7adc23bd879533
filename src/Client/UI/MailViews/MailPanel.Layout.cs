/*
 * Lays out the mail page with its close button, two tabs and the host that shows the chosen tab's
 * list.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MailViews;

partial class MailPanel
{
    /// <summary>
    /// ChangeTab tells the tabs apart by these names, so the read toggle's must not contain
    /// UnreadToggleName.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MailPanel view) =>
        Kit.Page(
                "우편함",
                Kit.Tabs(
                    view.Tab(
                        Kit.Tab("안 읽은 메일", Glyph.EmailAlert)
                            .Named(UnreadToggleName)
                            .WithDot(out view.notificationIcon)
                    ),
                    view.Tab(Kit.Tab("읽은 메일", Glyph.EmailOpen).Named("ReadMailToggle"))
                ),
                view.TabHost()
            )
            .Into(out view.closeButton);
}
