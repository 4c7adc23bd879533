/*
 * Lays out the popup of a finished event: portrait and headings with a close button, the script,
 * the chosen option marked with a check, and the rewards. Labels and containers go into the view's
 * fields here, and OnInitializeView fills them.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.JournalViews.ResultPanel;

partial class ScenarioResultPanel
{
    /// <summary>
    /// The reward section is built hidden, since OnInitializeView turns it on only for a draw that
    /// gave an item.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ScenarioResultPanel view) =>
        Kit.Popup(
                Ui.Row(
                    Kit.Portrait(Sizes.ItemCell).Into(out view.npcImage),
                    Kit.Lines(
                        Kit.Caption().Colored(Theme.Sky).Into(out view.titlePrefixText),
                        Kit.Heading().Into(out view.titleText),
                        Kit.Caption().Into(out view.subtitleText)
                    ),
                    Kit.CloseButton().WhenClicked(view.Escape)
                ),
                Kit.List(Ui.Column().Into(out view.descriptionTransform)),
                Kit.ListRow(
                        Kit.Icon(Glyph.CheckBold).Colored(Theme.Good),
                        Kit.Lines(Kit.Body().Into(out view.randomItemContentText))
                    )
                    .Set<Image>(row => row.Sprite = Skins.ChosenCard),
                Kit.Section("보상", Ui.Row().Centered().Into(out view.itemTransform))
                    .Hidden()
                    .Into(out view.rewardBlock)
            )
            .WhenBackdropClicked(view.Escape);
}
