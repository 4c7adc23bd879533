/*
 * Lays out the question, a well for the goods and the two answer buttons. The well starts empty,
 * and OnInitializeView fills or hides it. The OK button comes from PriceTag, so it can carry the
 * price.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.ButtonViews;

partial class CostConfirmPopup
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(CostConfirmPopup view) =>
        Kit.Popup(
            Kit.Heading().Pad(Sizes.Gap, Sizes.Margin).Into(out view.contentText),
            Ui.Flow().Centered().Pad(Sizes.Margin).Background(Skins.Well).Into(out view.itemContainer),
            Kit.ButtonRow(
                Kit.PlainButton("취소").Into(out view.cancelButton),
                PriceTag.BuildButton(out view.okButtonTitleText, out view.okButtonCostText).Into(out view.okButton)
            )
        );
}
