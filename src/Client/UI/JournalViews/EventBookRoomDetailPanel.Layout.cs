/*
 * Lays out the event popup: a heading with portrait, title and close button, a list for the
 * script, and a toggle group for the options. The close button and a click on the backdrop both
 * end in Escape.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews;

partial class EventBookRoomDetailPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(EventBookRoomDetailPanel view) =>
        Kit.Popup(
                Ui.Row(
                    Kit.Portrait(Sizes.ItemCell).Into(out view.npcImage),
                    Kit.Lines(Kit.Title().Into(out view.scenarioTitleText)),
                    Kit.CloseButton().WhenClicked(view.Escape)
                ),
                Kit.List(Ui.Column().Into(out view.middleTransform)),
                Kit.Section("자동 선택", Ui.Column().AsToggleGroup().Into(out view.toggleGroup))
            )
            .WhenBackdropClicked(view.Escape);
}
