/*
 * Builds the panel's object tree and stores in the view's fields the box picture, the close button
 * and the item view, which stays hidden at first.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.SecretBox;

partial class SecretBoxOpenerPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(SecretBoxOpenerPanel view) =>
        BoxStage.Build(
            Kit.Display("보상"),
            BoxStage.Box(out view.boxImage, out _),
            Ui.View<ShinyItemView>().Hidden().Into(out view.shinyItemView),
            Kit.ButtonRow(Kit.PrimaryButton("닫기").Into(out view.closeButton))
        );
}
