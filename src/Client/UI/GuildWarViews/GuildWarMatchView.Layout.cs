/*
 * Lays out a past war as three columns: the player's guild, the outcome with its time, and the
 * opponent. Both guilds go through Side, so their columns take the same shape, and the out
 * arguments fill the fields that the other half of the class writes to.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.GuildViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarMatchView
{
    /// <summary>Narrow enough that twenty of the widest letters fit a side, shrunk; a long word of the outcome wraps.</summary>
    const float MiddleWidth = 220;
    /// <summary>
    /// Emblems are drawn at six tenths of their size to keep the list row low.
    /// </summary>
    const float EmblemScale = 0.6f;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarMatchView view) =>
        Kit.ListRow(
                Side(out view.myEmblemView, out view.myGuildProfileView, out view.myGuildScoreText),
                Ui.Column(
                        Kit.Title().Colored(Theme.PaleGold).Into(out view.resultText),
                        Kit.Small().Colored(Theme.Muted).Into(out view.createdTimeText)
                    )
                    .Gap(Sizes.TightGap)
                    .Centered()
                    .Width(MiddleWidth),
                Side(out view.opponentEmblemView, out view.opponentGuildProfileView, out view.opponentGuildScoreText)
            )
            .Middle();

    /// <summary>
    /// Both sides grow while the middle keeps its fixed width, so the outcome stays centred between
    /// them.
    /// </summary>
    static SceneObject Side(out GuildEmblemView emblem, out GuildProfileView profile, out Label score) =>
        Ui.Column(
                Ui.View<GuildEmblemView>().Scaled(EmblemScale).Into(out emblem),
                Ui.View<GuildProfileView>().Into(out profile),
                Kit.Heading().OneLine().Colored(Theme.Gold).Into(out score)
            )
            .Gap(0)
            .Centered()
            .Grow();
}
