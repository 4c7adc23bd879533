/*
 * Lays out the row chooser as a dialog and fills the view's fields through Into, which
 * OnCreateView and OnInitializeView then rely on.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.WorldBoss;

partial class WorldBossRowPanel
{
    /// <summary>
    /// The primary button is stored twice, as button and as label; its text stays unset until
    /// OnCreateView.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(WorldBossRowPanel view) =>
        Kit.Dialog(
                "월드보스",
                Ui.Scroll(Ui.Column().Gap(Sizes.TightGap).Stretch().Into(out view.toggleGroup)).Height(Sizes.Row * 4),
                Kit.Paragraph().Into(out view.descriptionText),
                Kit.ButtonRow(
                    Kit.PlainButton("닫기").Into(out view.closeButton),
                    Kit.PrimaryButton().Into(out view.enterButton).Into(out view.enterText)
                )
            )
            .WindowSize(Sizes.Popup)
            .WhenClicked(view.Escape);
}
