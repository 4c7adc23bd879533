/*
 * Builds one mission row: a medal, the title with a help button, a progress bar with its count,
 * two item cells and the claim button. The two medals share one spot, and the view shows the one
 * that fits the mission. The cells have a fixed size and start empty for the view to fill.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildQuests;

partial class GuildQuestItemView
{
    /// <summary>
    /// The view keeps its urged objects in an array, so the medal is caught in a local first and
    /// the Set callback wraps it. Anything else that should show only on urged missions must join
    /// that array.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildQuestItemView view) =>
        Kit.ListRow(
                Ui.Stack(
                        Kit.Medal(Glyph.AlertDecagram, Theme.Red).Into(out var urged),
                        Kit.Medal(Glyph.ShieldStar, Theme.Purple).Into(out view.normalObject)
                    )
                    .Set<Engine.Component>(_ => view.urgedObjects = [urged]),
                Kit.Lines(
                        Ui.Row(
                                Kit.Heading().OneLine().Left().Grow().Into(out view.titleText),
                                Kit.IconButton(Glyph.HelpCircleOutline, Tone.Quiet).Into(out view.helpButton)
                            )
                            .Middle(),
                        Kit.Bar(Theme.Gold, Sizes.Bar, Kit.Small().OneLine().Into(out view.scoreText))
                            .Into(out view.progressImage),
                        Ui.Row(
                                Ui.Stack().Size(Sizes.SmallCell).Into(out view.itemContainer),
                                Ui.Stack().Size(Sizes.SmallCell).Into(out view.rewardContainer)
                            )
                            .Gap(Sizes.Gap)
                    )
                    .Grow(),
                Kit.ClaimButton().Into(out view.rewardButton)
            )
            .Middle();
}
