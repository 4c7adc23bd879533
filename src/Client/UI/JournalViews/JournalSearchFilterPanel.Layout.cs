/*
 * Lays out the filter dialog: a grid of event groups and a pair of buttons for finished and
 * unfinished events, each under a caption with its own "All" button. There is no confirm or cancel
 * button. Clicking the dialog or its backdrop calls Escape, and closing hands over the choices.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews;

partial class JournalSearchFilterPanel
{
    const int Columns = 5;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(JournalSearchFilterPanel view) =>
        Kit.Dialog(
                "이벤트 검색",
                Group("만난 장소", out view.allNpcButton),
                Kit.List(Ui.Grid(Columns, Sizes.ItemCell).Gap(Sizes.WideGap).Into(out view.npcListView)),
                Group("완료/미완료", out view.allDisplayEventButton),
                Kit.ButtonRow(
                    ButtonExtension.Build("완료 이벤트 표시").Into(out view.completeEventButton),
                    ButtonExtension.Build("미완료 이벤트 표시").Into(out view.inCompleteEventButton)
                )
            )
            .WhenClicked(view.Escape)
            .WhenBackdropClicked(view.Escape);

    /// <summary>
    /// Returns the caption row and passes its button out, so that each section's "All" button can
    /// be wired separately.
    /// </summary>
    static SceneObject Group(string caption, out ButtonExtension allButton) =>
        Ui.Row(Kit.Section(caption).Grow(), ButtonExtension.Build(Local.Format("All")).Into(out allButton));
}
