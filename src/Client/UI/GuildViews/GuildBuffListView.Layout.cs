/*
 * Builds the page for picking a buff: an empty column for the rows and a confirm button below. The
 * column is also the toggle group, which allows nothing to be picked.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildViews;

partial class GuildBuffListView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildBuffListView view) =>
        Kit.Page(
                "크리스탈 능력 선택",
                Kit.List(Ui.Column().Gap(Sizes.Gap).AsToggleGroup(allowsAllOff: true).Into(out view.content))
                    .Into(out view.toggleGroup),
                Kit.ButtonRow(Kit.PrimaryButton("확인").Into(out view.confirmButton))
            )
            .Into(out view.closeButton);
}
