/*
 * Lays a scroll view and a note for an empty list in one well; the scroll's content starts bare,
 * and CreateCell fills it.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DungeonDeckViews;

partial class CheckableItemListView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(CheckableItemListView view) =>
        Ui.Stack(
                Ui.Scroll(Ui.Area()).Into(out view.scrollRect),
                Kit.EmptyNote("장비가 없습니다.").Into(out view.emptyNote)
            )
            .Background(Skins.Well)
            .Grow();
}
