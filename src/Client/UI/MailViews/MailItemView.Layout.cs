using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MailViews;

partial class MailItemView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MailItemView view) =>
        Kit.ListRow(
                Kit.Slot(
                        Ui.Stack().Into(out view.itemContent),
                        Kit.Cover().Into(out view.itemDimObject),
                        Kit.CellCount().Into(out view.itemCountText)
                    )
                    .Size(Sizes.ItemCell),
                Kit.Lines(
                        Kit.Heading().OneLine().Left().Into(out view.titleText),
                        Ui.Row(
                                Kit.Icon(Glyph.ClockOutline, Sizes.SmallIcon).Into(out view.clockObject),
                                Kit.Caption().OneLine().Left().Grow().Into(out view.expireTimeText)
                            )
                            .Middle()
                    )
                    .Grow(),
                Kit.PrimaryButton().Compact().Into(out view.rewardButton).Into(out view.rewardButtonTitle)
            )
            .Middle();
}
