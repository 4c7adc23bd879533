/*
 * Lays out a row of six priority tiles with a hint below it, and keeps an area at the top where
 * the dragged room type's detail view appears.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

partial class RoomPriorityView
{
    const int TileCount = 6;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(RoomPriorityView view) =>
        Ui.Column(
            Ui.Grid(TileCount, Ui.Repeat(TileCount, _ => Ui.View<RoomPriorityItemView>())).Into(out view.grid),
            Kit.Caption("끌어서 순서를 바꾸세요. 왼쪽의 방을 먼저 찾아갑니다."),
            Ui.Area().At(Anchor.Top, 0, Sizes.SmallButton).Into(out view.sourceContainer)
        );
}
