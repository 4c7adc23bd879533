/*
 * Lays out the potion row: a cell with the icon and count, two lines of text, the switch and a
 * cover. Count, switch and cover go to fields of the view, and OnUpdateView sets their state from
 * the number of potions.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.ButtonViews;

partial class TimeWarpPotionView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(TimeWarpPotionView view) =>
        Kit.ListRow(
                Kit.Cell(
                        Kit.CellIcon(Assets.GetSprite(PreloadAtlas.Item, Game.TimeWarpPotionCode)),
                        Kit.CellCount().Into(out view.count)
                    )
                    .Size(Sizes.SmallCell),
                Kit.Lines(
                    Kit.Body("물약 사용"),
                    Kit.Caption(Local.Format("한 번에 {0}개를 사용합니다.", Game.ReservedPotionCount))
                ),
                Kit.Switch().Into(out view.toggle),
                Kit.Cover().Into(out view.dim)
            )
            .Touchable();
}
