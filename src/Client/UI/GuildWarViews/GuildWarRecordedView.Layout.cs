/*
 * Lays out a battle row with the description and time on the left and the outcome as a button on
 * the right.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarRecordedView
{
    /// <summary>
    /// Fixed, so that the outcome buttons line up from row to row whatever their word.
    /// </summary>
    const float ResultWidth = 200;

    /// <summary>
    /// The cover starts hidden and cannot be touched, so it shades the outcome without taking the
    /// button's presses.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarRecordedView view) =>
        Kit.ListRow(
                Kit.Lines(
                        Kit.Body().Left().Into(out view.descriptionText),
                        Kit.Small().Left().Colored(Theme.Muted).Into(out view.createdTimeText)
                    )
                    .Grow(),
                Ui.Stack(
                        Kit.Title().OneLine().Into(out view.resultText),
                        Kit.Cover().Faded(0.4f).Untouchable().Hidden().Into(out view.dim)
                    )
                    .Width(ResultWidth)
                    .Height(Sizes.Button)
                    .Background(Skins.Well)
                    .Pressable()
                    .Into(out view.resultButton)
            )
            .Middle();
}
