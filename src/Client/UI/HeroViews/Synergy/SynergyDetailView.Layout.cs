/*
 * Builds the popup's bubble: an icon beside title and description, and below them one text per
 * level, bound to the fields that OnInitializeView fills.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.HeroViews.Synergy;

partial class SynergyDetailView
{
    /// <summary>
    /// Upper limit of the levels shown. A synergy with two thresholds leaves the third text hidden
    /// by ShowLevel; a fourth threshold would have no text.
    /// </summary>
    const int LevelCount = 3;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(SynergyDetailView view) =>
        Kit.Bubble(
                Ui.Row(
                        Ui.Icon(Sizes.SmallCell).Into(out view.image),
                        Kit.Lines(
                            Kit.Title().Colored(Theme.PaleGold).Into(out view.titleText),
                            Kit.Caption().Into(out view.descriptionText)
                        )
                    )
                    .Gap(Sizes.WideGap),
                Ui.Column(Ui.Repeat(LevelCount, _ => Kit.Body().Pad(Sizes.Margin, Sizes.Gap).Background(Skins.Well)))
                    .Gap(Sizes.TightGap)
                    .IntoAll(out view.levelTexts)
            )
            .With<OutsidePressCloser>();
}
