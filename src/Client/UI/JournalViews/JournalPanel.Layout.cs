/*
 * Builds the panel's tree from a header, three tabs and a host for the chosen tab's view, and
 * fills through out arguments the fields that the rest of the class uses. The first two tabs name
 * the same view type, so their order matters: ChangeTab tells discoveries from battles by
 * position.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.JournalViews;

partial class JournalPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(JournalPanel view) =>
        Kit.Page(
            Kit.Header(
                Kit.Title().OneLine().Left().Grow().Into(out view.titleText),
                Kit.IconButton(Glyph.Filter).Into(out view.detailSearchButton)
            ),
            Kit.Tabs(
                view.Tab<JournalRecordedRoomListPanel>(Kit.Tab("발견", Glyph.Compass).WithDot(out view.journalBadge)),
                view.Tab<JournalRecordedRoomListPanel>(Kit.Tab("전투", Glyph.SwordCross)),
                view.Tab<EventBookPanel>(Kit.Tab("도감", Glyph.BookOpenVariant))
            ),
            view.TabHost()
        );
}
