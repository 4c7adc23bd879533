using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Mails;

partial class DefenseMailItemView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseMailItemView view) =>
        Kit.ListRow(
                Kit.Slot(
                        Ui.Stack().Into(out view.itemContent),
                        Kit.Cover(Kit.CellCount().Into(out view.itemCountText)).Into(out view.itemDimObject)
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
