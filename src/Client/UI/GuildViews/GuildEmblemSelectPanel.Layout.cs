/*
 * Lays out the emblem picker as a dialog with two tabs, one grid that both share, and a confirm
 * button.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildViews;

partial class GuildEmblemSelectPanel
{
    /// <summary>
    /// Ten choices and two fillers make three full rows of four.
    /// </summary>
    const int Columns = 4;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildEmblemSelectPanel view) =>
        Kit.Dialog(
                "길드 마크",
                Kit.Tabs(Kit.Tab("마크").Into(out view.markToggle), Kit.Tab("색상").Into(out view.frameToggle)),
                Ui.Grid(Columns, Sizes.ItemCell).Gap(Sizes.Gap).Centered().Into(out view.grid),
                Kit.ButtonRow(Kit.PrimaryButton("선택").Into(out view.selectButton))
            )
            .Into(out view.closeButton);
}
