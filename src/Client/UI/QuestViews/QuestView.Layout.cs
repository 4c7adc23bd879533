/*
 * Builds one quest row: the item slot, the title over a progress bar, a check mark and the claim
 * button. The bar supplies both fill and score text, and the button both press and caption. Check
 * mark and dark cover start hidden until OnUpdateView finds the quest claimed.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.QuestViews;

partial class QuestView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(QuestView view) =>
        Kit.ListRow(
                Ui.Row(Ui.Stack().Size(Sizes.SmallCell).Into(out view.itemContainer)),
                Kit.Lines(
                    Kit.Body().OneLine().Ellipsis().Into(out view.titleText),
                    Kit.CountBar(Theme.Good).Into(out view.fillImage).Into(out view.scoreText)
                ),
                Kit.Icon(Glyph.CheckBold).Colored(Theme.Good).Hidden().Into(out view.rewardedObject),
                Kit.Button(Tone.Primary, "받기")
                    .Compact()
                    .Width(Sizes.LargeCell)
                    .Into(out view.rewardButton)
                    .Into(out view.rewardText)
            )
            .Holding(Ui.Block(Theme.Deep.WithAlpha(0.45f)).Fill().Hidden().Into(out view.dim));
}
