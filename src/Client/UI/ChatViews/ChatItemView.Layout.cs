/*
 * Lays out the item card of a chat line and fills ChatItemView's fields, which its Show method
 * later gives their sprites, name and colour.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ChatViews;

partial class ChatItemView
{
    /// <summary>
    /// The glow comes first in the stack so that it lies behind the frame and the icon. Its
    /// negative inset lets it reach one TightGap past the cell, while the icon stays as far inside.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChatItemView view) =>
        Ui.Row(
                Ui.Stack(
                        Ui.Image(fit: ImageFit.Stretch).Fill(-Sizes.TightGap).Into(out view.glowImage),
                        Ui.Image(fit: ImageFit.Stretch).Fill().Into(out view.frameImage),
                        Ui.Image().Fill(Sizes.TightGap).Into(out view.iconImage)
                    )
                    .Size(Sizes.ItemCell),
                Kit.Lines(
                    Kit.Body().OneLine().Ellipsis().Left().Literal().Into(out view.nameText),
                    Kit.Caption().OneLine().Ellipsis().Left().Into(out view.gradeText)
                )
            )
            .Middle()
            .Gap(Sizes.Gap)
            // The whole card opens the item, as a card looks like it does, not only its icon.
            .Pressable()
            .Into(out view.detailButton);
}
